/*
 * Drives one stand's price badge by hand and checks its purchase ring, its fade, its content and
 * when it hides from the camera. The constructor builds the badge and counts completed purchases
 * through its callback. Tests then stand in for the player by calling OnTryingToBuy and
 * OnPlayerNearbySet, and step the host so that time passes; the visibility tests also call OnSet
 * to give the badge a camera.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Content.Galleries;
using Game.Items;
using Game.Items.Galleries;
using static Game.Tests.Galleries.GalleryGame;

namespace Game.Tests.Galleries;

public sealed class PriceBadgeTests : IDisposable
{
    private readonly GalleryGame game = new();
    private readonly SkinPreviewUI badge;
    private int purchases;

    public PriceBadgeTests()
    {
        badge = SkinStands.Build(new GameObject("Gallery").Transform, new System.Numerics.Vector3(30f, 0f, 30f), 0f).skinPreviewUI!;
        badge.onComplete = () => purchases++;
    }

    public void Dispose() => game.Dispose();

    private float Ring => badge.slider!.Value;

    private static Camera LookingNorthFrom(System.Numerics.Vector3 eye)
    {
        // No rotation is set, so the camera keeps its default direction, along +Z in these tests.
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = eye;
        return camera;
    }

    private SkinPreviewUI StandAt(System.Numerics.Vector3 place, Camera camera)
    {
        var stand = SkinStands.Build(new GameObject("Gallery").Transform, place, 0f).skinPreviewUI!;
        stand.OnSet(camera);
        stand.OnPlayerNearbySet(true);
        return stand;
    }

    private static bool IsShown(SkinPreviewUI stand) => stand.screenAnchor!.GameObject.ActiveSelf;

    [Fact]
    public void Of_two_badges_on_one_spot_of_the_screen_only_the_nearer_shows_and_the_farther_comes_back_once_clear()
    {
        var camera = LookingNorthFrom(new System.Numerics.Vector3(30f, 2.5f, 20f));
        badge.OnSet(camera);
        badge.OnPlayerNearbySet(true);
        // Both stands lie straight ahead of the camera, 10 and 16 units away, so their badges
        // cover each other on screen.
        var behind = StandAt(new System.Numerics.Vector3(30f, 0f, 36f), camera);
        game.Host.Step(3);

        Assert.True(IsShown(badge));
        Assert.False(IsShown(behind));

        badge.Transform.Position += new System.Numerics.Vector3(8f, 0f, 0f);
        game.Host.Step(3);
        Assert.True(IsShown(badge) && IsShown(behind));
    }

    [Fact]
    public void A_badge_far_off_or_in_the_huds_band_at_the_top_of_the_screen_does_not_show()
    {
        var camera = LookingNorthFrom(new System.Numerics.Vector3(30f, 2.5f, 20f));
        // Past the limit by its depth alone; it sits to one side of the camera and the near one to
        // the other, so neither hides the other.
        var far = StandAt(new System.Numerics.Vector3(36f, 0f, 20f + PreviewBadge.MaxShownDistance + 5f), camera);
        var near = StandAt(new System.Numerics.Vector3(24f, 0f, 36f), camera);
        game.Host.Step(3);
        Assert.False(IsShown(far));
        Assert.True(IsShown(near));

        // The camera lowered until the near badge is seen just under the top edge, where the HUD's buttons are.
        var toBadge = near.Transform.Position - camera.Transform.Position;
        // Puts the badge 27 degrees above the camera's horizontal. With a depth of 16, for
        // example, 16 times tan 27 is about 8.2, so the camera ends that far below the badge.
        camera.Transform.Position += new System.Numerics.Vector3(0f, toBadge.Y - (toBadge.Z * MathF.Tan(27f * MathF.PI / 180f)), 0f);
        game.Host.Step(3);
        // Confirms the setup first: screen Y counts down from the top edge, so a small value lies
        // in the band.
        Assert.InRange(camera.WorldToScreenPoint(near.Transform.Position).Y, 0f, PreviewBadge.HudBand);
        Assert.False(IsShown(near));
    }

    [Fact]
    public void The_ring_fills_in_a_second_and_a_half_drains_as_fast_and_fills_on_from_where_it_stood()
    {
        // The ring takes 1.5 s: 1 s gives 0.67, and 0.5 s of draining leaves 0.33. The remaining
        // 0.67 needs about 1 s, so 0.95 s is just short and 0.1 s more completes it.
        badge.OnTryingToBuy(true);
        game.Host.StepSeconds(1f);
        Assert.Equal(0.67f, Ring, 0.02f);

        badge.OnTryingToBuy(false);
        game.Host.StepSeconds(0.5f);
        Assert.Equal(0.33f, Ring, 0.02f);

        badge.OnTryingToBuy(true);
        game.Host.StepSeconds(0.95f);
        Assert.Equal(0, purchases);
        game.Host.StepSeconds(0.1f);
        Assert.Equal(1, purchases);
        Assert.Equal(0f, Ring);

        // The buyer never let go, yet the ring must not complete a second purchase.
        game.Host.StepSeconds(2f);
        Assert.Equal(1, purchases);
    }

    [Fact]
    public void Leaving_before_the_ring_is_full_buys_nothing()
    {
        badge.OnTryingToBuy(true);
        game.Host.StepSeconds(1.4f);
        badge.OnTryingToBuy(false);
        game.Host.StepSeconds(3f);

        Assert.Equal(0, purchases);
        Assert.Equal(0f, Ring);
    }

    [Theory]
    [InlineData(PlayerObject.BuyType.ForMoney, BadgeIcons.CoinPath, 1f, true)]
    [InlineData(PlayerObject.BuyType.ForVideo, BadgeIcons.VideoPath, PreviewBadge.VideoScale, false)]
    public void A_badge_shows_the_way_to_pay_and_only_a_coin_price_in_words(PlayerObject.BuyType buyType, string icon, float scale, bool showsPrice)
    {
        var skin = Skin("Shown", SkinsData.Type.Roblox, buyType, 250);

        badge.SetSkin(skin, PreviewBadge.PriceText(buyType, skin.MoneyCost)!);

        Assert.Same(Resources.Load<Texture>(icon), badge.image!.Texture);
        Assert.Equal(scale, badge.canvasGroup!.Transform.LocalScale.X);
        Assert.Equal(showsPrice, badge.label!.GameObject.ActiveSelf);
        // The video badge still holds the text "Ad"; only its label is hidden.
        Assert.Equal(showsPrice ? "250" : "Ad", badge.label.Text);
    }

    [Fact]
    public void The_badge_fades_in_over_a_second_while_the_player_is_near_and_out_when_not()
    {
        badge.OnPlayerNearbySet(true);
        game.Host.StepSeconds(0.5f);
        // The range is wide because only a fade under way is checked here, not its exact curve.
        Assert.InRange(badge.canvasGroup!.Alpha, 0.2f, 0.95f);
        game.Host.StepSeconds(0.6f);
        Assert.Equal(1f, badge.canvasGroup.Alpha);
        Assert.True(badge.Enabled);

        badge.OnPlayerNearbySet(false);
        game.Host.StepSeconds(1.1f);
        Assert.Equal(0f, badge.canvasGroup.Alpha);
        Assert.False(badge.Enabled);
    }
}
