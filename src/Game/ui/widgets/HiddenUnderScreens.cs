using Engine.Core;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>
/// Hides a piece of the HUD (a tip, a button) while any of the full-screen <see cref="screens"/>
/// shows over it, so a lose, win, level or pause screen reads on its own; it comes back when they
/// are gone. A screen shows while it is active and not faded out.
/// </summary>
public sealed class HiddenUnderScreens : Behaviour
{
    public List<GameObject> screens = [];

    public CanvasGroup? group;

    public bool IsCovered { get; private set; }

    protected override void LateUpdate()
    {
        if (group is null)
        {
            return;
        }

        IsCovered = ScreenCover.AnyShows(screens);
        group.Alpha = IsCovered ? 0f : 1f;
        group.Interactable = !IsCovered;
        group.BlocksRaycasts = !IsCovered;
    }
}
