using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Monetisation;

/// <summary>
/// Keeps the controls at the bottom of a game screen clear of the banner: while the scene's
/// <see cref="banner"/> has it on screen, they stand <see cref="BannerCreator.ReservedHeight"/>
/// higher, and they come back down when it goes. What sits above them (<see cref="makingRoom"/>)
/// moves up as far as they do, but never into the band of <see cref="TopBand"/> canvas units
/// along the top of the screen, where the HUD's buttons and counters are.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    public const float TopBand = 160f;

    public BannerCreator? banner;

    /// <summary>The controls anchored to the bottom of the screen.</summary>
    public List<UiRect> lifted = [];

    /// <summary>Controls higher up the screen, in the way of the lifted ones on a wide, low screen.</summary>
    public List<UiRect> makingRoom = [];

    private readonly List<float> restingY = [];
    private readonly List<float> roomRestingY = [];

    protected override void Start()
    {
        Remember(lifted, restingY);
        Remember(makingRoom, roomRestingY);
    }

    protected override void LateUpdate()
    {
        var lift = banner is { isActive: true, isBlocked: false } ? BannerCreator.ReservedHeight : 0f;
        for (var i = 0; i < lifted.Count; i++)
        {
            Lift(lifted[i], restingY[i], lift);
        }

        for (var i = 0; i < makingRoom.Count; i++)
        {
            var rect = makingRoom[i];
            var restingTop = rect.CanvasRect.Y + (roomRestingY[i] - rect.AnchoredPosition.Y);
            Lift(rect, roomRestingY[i], Math.Clamp(restingTop - TopBand, 0f, lift));
        }
    }

    private static void Remember(List<UiRect> rects, List<float> resting)
    {
        for (var i = 0; i < rects.Count; i++)
        {
            resting.Add(rects[i].AnchoredPosition.Y);
        }
    }

    private static void Lift(UiRect rect, float restingY, float lift) => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, restingY - lift);
}
