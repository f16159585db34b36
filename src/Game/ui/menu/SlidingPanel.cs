using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Menu;

/// <summary>
/// A menu panel that slides in from one side of the screen and back out past it. How far in it
/// is, 0 (out) to 1 (in), is what slides; where that puts the panel follows the screen, so a
/// panel out of sight stays out of sight on any window shape and after a resize.
/// </summary>
public sealed class SlidingPanel
{
    private readonly Func<float> getShown;
    private readonly Action<float> setShown;
    private float shown;
    private Canvas? canvas;

    /// <param name="block">The panel.</param>
    /// <param name="side">-1 to leave past the left edge, 1 past the right.</param>
    public SlidingPanel(UiRect block, float side)
    {
        Block = block;
        Side = side;
        getShown = () => shown;
        setShown = value =>
        {
            shown = value;
            Apply();
        };
    }

    public UiRect Block { get; }

    public float Side { get; }

    /// <summary>0 out of sight, 1 in its place.</summary>
    public float Shown => shown;

    /// <summary>Puts the panel <paramref name="target"/> of the way in at once.</summary>
    public void Place(float target)
    {
        Tweens.Kill(Block);
        setShown(target);
    }

    /// <summary>Slides the panel to <paramref name="target"/> of the way in over <paramref name="seconds"/>.</summary>
    public void Slide(float target, float seconds)
    {
        Tweens.Kill(Block);
        Tweens.To(getShown, setShown, target, seconds)
            .SetEase(Ease.InOutQuad)
            .SetTarget(Block)
            .SetLink(Block.GameObject);
    }

    /// <summary>Where the panel stands for how far in it is, on the screen as it is now.</summary>
    public void Apply() => Block.AnchoredPosition = new Vector2((1f - shown) * Side * OutDistance(), 0f);

    /// <summary>Far enough to take the whole panel past the edge from wherever it stands when in: the screen's width and the panel's own.</summary>
    private float OutDistance()
    {
        canvas ??= Block.GetComponentInParent<Canvas>();
        var across = canvas is null ? 0f : canvas.SizeOn(Runtime.Current.Screen).X;
        var width = ((Block.AnchorMax.X - Block.AnchorMin.X) * across) + MathF.Abs(Block.SizeDelta.X);
        return across + width + MenuController.OffScreenMargin;
    }
}
