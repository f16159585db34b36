using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Content.Hud;

/// <summary>
/// Stacks the shown buttons of a card top to bottom each time the card's screen shows, and fits
/// the card's height to them, so a button that is hidden leaves no gap.
/// </summary>
internal sealed class ButtonColumn : Behaviour
{
    private static readonly Vector2 Top = new(0.5f, 0f);

    public UiRect? card;

    public List<UiRect> buttons = [];

    /// <summary>Where the first button's top sits below the card's top.</summary>
    public float firstTop;

    public float gap;

    /// <summary>Room under the last button.</summary>
    public float bottom;

    protected override void OnEnable()
    {
        if (card is null)
        {
            return;
        }

        var y = firstTop;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.GameObject.ActiveSelf)
            {
                button.Place(Top, new Vector2(0f, y), button.SizeDelta);
                y += button.SizeDelta.Y + gap;
            }
        }

        card.SizeDelta = new Vector2(card.SizeDelta.X, y - gap + bottom);
    }
}
