using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Content;
using Game.Content.Races;
using Game.Content.Races.OpenWorld;
using Game.Modes;
using Game.Player;

namespace Game.Tests.Races;

/// <summary>The whole game started headless the way the app opens "Race 9": from start-up into the hill, entered as the level selection enters it.</summary>
internal sealed class RaceNineGame : IDisposable
{
    public RaceNineGame(int seed = 1)
    {
        Host = new HeadlessHost(randomSeed: seed);
        Host.Runtime.SystemLanguage = "en";
        GameStartup.Begin(RaceNineScene.Name);
        Assert.True(RaceLevels.Enter(RaceNineScene.Name));
    }

    public HeadlessHost Host { get; }

    /// <summary>The player the race placed last, once it has.</summary>
    public static PlayerStateMachine? Player => EngineObject.IsMissing(RaceController.instance) ? null : RaceGame.Find<PlayerInit>()?.playerStateMachine;

    public static Vector3 Feet => Player!.Rigidbody.Position;

    /// <summary>Runs until the race has placed its player, and returns it.</summary>
    public PlayerStateMachine Arrive()
    {
        Assert.True(Host.StepUntil(() => Player is not null, 600), "The race should place the player.");
        return Player!;
    }

    /// <summary>The spawn point the player stands on and faces up the hill from, or -1 when it is on none.</summary>
    public static int SpawnPointUnder(PlayerStateMachine player)
    {
        var feet = player.Rigidbody.Position;
        var facing = player.Transform.Forward;
        for (var i = 0; i < HillLayout.SpawnPoints.Count; i++)
        {
            var offset = HillLayout.SpawnPoints[i] - feet;
            if ((offset with { Y = 0f }).Length() < 0.3f && MathF.Abs(offset.Y) < 0.6f && facing.Z > 0.95f)
            {
                return i;
            }
        }

        return -1;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
