/*
 * Checks which model a bot wears and where that model is placed. BotCourse registers two looks per
 * body style, so ruling out the player's current skin leaves exactly one and the random pick
 * becomes predictable. The player's style and skin are read from Preferences, which must be set
 * before the bot is spawned because it is dressed by then.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Storage;
using Game.Bots;
using Game.Player;

namespace Game.Tests.Bots;

/// <summary>Every bot's look: a random model of the player's body style that is not the player's own skin.</summary>
public sealed class BotLookTests : IDisposable
{
    private readonly BotCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// The stored skin name rules out its look with or without the clone suffix, and a style number
    /// of 7, which is none of the styles used here, gives a Roblox look as 0 does.
    /// </summary>
    [Theory]
    [InlineData(2, "Sausage A(Clone)", "Sausage B")]
    [InlineData(1, "Cube B", "Cube A")]
    [InlineData(0, "Roblox A(Clone)", "Roblox B")]
    [InlineData(7, "Roblox B(Clone)", "Roblox A")]
    public void A_bot_wears_the_other_look_of_the_players_style_and_takes_its_name_when_started(int playerType, string currentPlayer, string look)
    {
        Preferences.SetInt(SkinPreferences.PlayerType, playerType);
        Preferences.SetString(SkinPreferences.CurrentPlayer, currentPlayer);

        var bot = course.Spawn(new Vector3(3f, 0f, 4f));

        var model = Assert.Single(Children(bot.Transform));
        Assert.Equal(look + Template.CloneSuffix, model.Name);
        Assert.Equal(new Vector3(3f, 0f, 4f), model.Position);
        Assert.Same(model.GameObject.GetComponent<Animator>(), bot.animator);
        // The bot takes its model's name on Initialize, so the graph here needs only one point to
        // stand on.
        bot.Initialize(BotCourse.Graph("Graph", BotCourse.Point("stand", Vector3.Zero)).GetProperPoints(), false);
        Assert.Equal(model.Name, bot.Name);
    }

    [Fact]
    public void A_global_look_is_made_at_the_bots_pose_at_the_top_level()
    {
        var holder = new GameObject("Holder");
        holder.Transform.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Euler.ToQuaternion(0f, 90f, 0f));
        var skin = holder.AddComponent<BotSkin>();

        var animator = skin.SetNewSkin(isGlobal: true);

        Assert.NotNull(animator);
        Assert.Null(animator.Transform.Parent);
        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.Equal(new Vector3(1f, 2f, 3f), animator.Transform.Position);
        // The dot product of two unit quaternions is 1 when they are equal, so this allows for
        // rounding.
        Assert.True(Quaternion.Dot(holder.Transform.Rotation, animator.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void A_bot_with_no_look_to_wear_runs_bare()
    {
        var skin = new GameObject("Holder").AddComponent<BotSkin>();
        // This replaces the registered looks for this component alone with a style whose list is
        // empty.
        skin.skins = new Game.Items.SkinsData
        {
            skins = [new Game.Items.SkinsData.SkinGroup { type = Game.Items.SkinsData.Type.Roblox, list = [] }],
        };

        Assert.Null(skin.SetNewSkin(false));
        Assert.Equal(0, skin.Transform.ChildCount);
    }

    private static List<Transform> Children(Transform parent)
    {
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            children.Add(parent.GetChild(i));
        }

        return children;
    }
}
