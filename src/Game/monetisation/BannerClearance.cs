using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Monetisation;

/// <summary>
/// Keeps the controls at the bottom of a game screen clear of the banner: while the scene's
/// <see cref="banner"/> has it on screen, they stand <see cref="BannerCreator.ReservedHeight"/>
/// higher, and they come back down when it goes.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    public BannerCreator? banner;

    /// <summary>The controls anchored to the bottom of the screen.</summary>
    public List<UiRect> lifted = [];

    private readonly List<float> restingY = [];

    protected override void Start()
    {
        for (var i = 0; i < lifted.Count; i++)
        {
            restingY.Add(lifted[i].AnchoredPosition.Y);
        }
    }

    protected override void LateUpdate()
    {
        var lift = banner is { isActive: true, isBlocked: false } ? BannerCreator.ReservedHeight : 0f;
        for (var i = 0; i < lifted.Count; i++)
        {
            var rect = lifted[i];
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, restingY[i] - lift);
        }
    }
}
