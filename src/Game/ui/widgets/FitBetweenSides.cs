using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>
/// Shrinks a panel centred at the top of the screen, on a screen too narrow for it, so that
/// <see cref="SideClearance"/> canvas units stay free at either side for the controls in the
/// corners; on a wide enough screen it keeps its own size. It follows a resize.
/// </summary>
public sealed class FitBetweenSides : Behaviour
{
    public float SideClearance { get; set; }

    /// <summary>The panel never gets smaller than this share of its size, to stay readable.</summary>
    public float MinimumScale { get; set; } = 0.5f;

    private Canvas? canvas;
    private UiRect? rect;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        canvas ??= GetComponentInParent<Canvas>();
        rect ??= GetComponent<UiRect>();
        if (canvas is null || rect is null || rect.SizeDelta.X <= 0f)
        {
            return;
        }

        var free = canvas.SizeOn(Runtime.Current.Screen).X - (2f * SideClearance);
        var scale = Math.Clamp(free / rect.SizeDelta.X, MinimumScale, 1f);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
