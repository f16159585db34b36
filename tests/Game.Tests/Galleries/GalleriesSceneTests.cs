/*
 * Plays one purchase through the real galleries scene: the app's startup loads it, the player is
 * set on the pad of the fixed stand, and the stand's disappearance marks the sale. The profile's
 * money, its owned skins and the model on the player are then checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Content.Characters;
using Game.Content.Galleries;
using Game.Items.Galleries;
using Game.Persistence;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Galleries;

/// <summary>The stands' showcase as a player meets it: started like the app does, with the real player rig.</summary>
public sealed class GalleriesSceneTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static GameObject Root(string name)
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        // Single also fails the test when two roots share the name.
        return roots.Single(root => root.Name == name);
    }

    [Fact]
    public void Staying_on_the_fixed_stands_pad_buys_its_skin_and_the_player_wears_it()
    {
        GameStartup.Begin(GalleriesScene.Name);
        Assert.True(game.Host.StepUntil(() => SceneManager.GetActiveScene().Name == GalleriesScene.Name, 300));
        game.Host.StepSeconds(0.5f);
        var player = Root(PlayerRig.TemplateName).GetComponentInChildren<PlayerStateMachine>()!;
        var stand = Root("Stands").GetComponentInChildren<SkinPreviewWeapon>()!.skinPreview!;
        Assert.Equal(GalleriesScene.FixedSkin, stand.botSkinPreview!.currentSkin!.Key);
        DataStorage.Instance.PlayerData.money = 1000;

        var pad = stand.Transform.Position + (stand.Transform.Forward * 1.1f);
        // Dropped just above the pad with no leftover speed, so the player settles on it instead
        // of drifting off.
        player.Transform.Position = pad + new Vector3(0f, 0.2f, 0f);
        player.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        Assert.True(game.Host.StepUntil(() => !stand.GameObject.ActiveInHierarchy, 300), "the stand should be bought from its pad");

        // 1000 coins less the fixed skin's price of 250.
        Assert.Equal(750, DataStorage.Instance.PlayerData.money);
        Assert.Contains(GalleriesScene.FixedSkin, DataStorage.Instance.PlayerData.purchasedSkins);
        // The new model is looked for one frame after the stand goes.
        game.Host.Step();
        Assert.Equal(GalleriesScene.FixedSkin + Template.CloneSuffix, player.CurrentSkin!.Name);
    }
}
