/*
 * Checks what happens when a skin costs more than the player holds and the coin shop scene was
 * never registered: the purchase is refused with a logged error, and the game is not paused.
 */
using Engine.Core;
using Game.Content.Galleries;
using Game.Items;
using Game.Tests.Support;
using static Game.Tests.Galleries.GalleryGame;

namespace Game.Tests.Galleries;

public sealed class CoinShopTests : IDisposable
{
    private readonly GalleryGame game = new(withCoinShop: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_the_coin_shop_in_the_build_too_few_coins_leave_the_game_running_and_say_why()
    {
        using var errors = new LogCapture("[Shop]");
        var stand = SkinStands.Build(new GameObject("Gallery").Transform, System.Numerics.Vector3.Zero, 0f);
        // 500 coins against the 50 the player starts with forces the coin shop path.
        stand.Init(Skin("Dear", SkinsData.Type.Cube, cost: 500));

        stand.botSkinPreview!.Buy();
        game.Host.Step();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Empty(game.Player.Told);
        Assert.Contains(errors.Lines, line => line.Level == LogLevel.Error);
        Assert.True(IsStanding(stand));
    }
}
