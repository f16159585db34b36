using System.Numerics;
using Game.Content.Obstacles;
using static Game.Content.Races.OpenWorld.HillLayout;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// The ways over the hill, laid with the bots' graph that follows them. The main way climbs
/// from the bots' plaza to the summit (a ramp, stairs, a ladder, a jump pad, more stairs), so
/// every point's first follower is the way up; from the summit it drops down the west side
/// terrace by terrace and runs round to the plaza again, so the bots roam for ever. Detours
/// branch off and rejoin it: a ladder to the first terrace and on to the lookout rock and its
/// bridge, a jump pad and a ramp further up, and the east bridge to the balls' run, which bots
/// may take down into the sink.
/// </summary>
internal static class HillWays
{
    private const int CoinsPerTrail = 3;

    public static void Build(HillPaths paths)
    {
        var route = paths.Route;
        var root = paths.Root;

        var plaza = paths.RunTo(BotPlaza);
        paths.RunTo(new Vector3(0f, 0f, -34.5f));
        var firstTerrace = paths.Ramp(new Vector3(0f, 0f, -33f), new Vector3(0f, 3f, -24f), 6f);
        paths.Stairs(new Vector3(0f, 3f, -17f), new Vector3(0f, 6.5f, -10f), 4f);
        var secondTerrace = paths.RunTo(new Vector3(0f, 6.5f, -8.5f));
        var thirdTerrace = paths.Ladder(new Vector3(0f, 6.5f, 2f), 3.5f);
        paths.JumpPad(new Vector3(3f, 10f, 11.5f), new Vector3(3f, 14f, 16.5f));
        var summitStairs = paths.RunTo(new Vector3(-2f, 14f, 14.5f), spread: false);
        paths.Stairs(new Vector3(-2f, 14f, 15.5f), new Vector3(-2f, 17.5f, 22f), 3f);
        paths.RunTo(Summit);

        paths.Drop(new Vector3(-5.4f, 17.5f, 28f), new Vector3(-8.3f, 14f, 28.5f));
        paths.Drop(new Vector3(-9.4f, 14f, 29f), new Vector3(-12.5f, 10f, 29.5f));
        paths.Drop(new Vector3(-17.4f, 10f, 30f), new Vector3(-21f, 6.5f, 30f));
        paths.Drop(new Vector3(-25.4f, 6.5f, 30f), new Vector3(-29f, 3f, 30f));
        paths.Drop(new Vector3(-35.4f, 3f, 30f), new Vector3(-39f, 0f, 30f));
        paths.RunTo(new Vector3(-42f, 0f, -39f));
        route.JoinAt(plaza);

        route.From(thirdTerrace);
        var fourthRamp = paths.RunTo(new Vector3(-7f, 10f, 2.7f), spread: false);
        paths.Ramp(new Vector3(-7f, 10f, 3.5f), new Vector3(-7f, 14f, 14f), 3f);
        route.JoinAt(summitStairs);

        route.From(secondTerrace);
        paths.JumpPad(new Vector3(-12f, 6.5f, -0.5f), new Vector3(-12f, 10f, 5f));
        route.JoinAt(fourthRamp);

        route.From(plaza);
        var westLadder = paths.Ladder(new Vector3(-14f, 0f, -24f), 3f);
        route.JoinAt(firstTerrace);

        route.From(westLadder);
        paths.RunTo(new Vector3(-31f, 3f, -14f));
        paths.Ladder(new Vector3(-31f, 3f, Lookout.Min.Y), Lookout.Top - Terraces[0].Top);
        paths.RunTo(new Vector3(-30f, 10f, 23f), spread: false);
        paths.Bridge(new Vector3(Lookout.Max.X, 10f, 23f), new Vector3(Terraces[2].Min.X, 10f, 23f), 2.5f);
        paths.RunTo(new Vector3(-12f, 10f, 2.8f), spread: false);
        route.JoinAt(fourthRamp);

        route.From(secondTerrace);
        paths.RunTo(new Vector3(16f, 6.5f, 0f));
        paths.RunTo(new Vector3(16f, 6.5f, 33f));
        paths.Bridge(new Vector3(Terraces[1].Max.X, 6.5f, 34f), new Vector3(BallPlatform.Min.X, 6.5f, 34f), 2.5f);
        paths.RunTo(new Vector3(BallRunTop.X, BallRunTop.Y, 32f), spread: false);
        var runFoot = paths.Ramp(BallRunTop, BallRunFoot, BallRunWidth);
        route.Branch(runFoot, BallSinkTop, Move.MoveToPit);
        paths.RunTo(new Vector3(40f, 0f, -12f));
        paths.RunTo(new Vector3(40f, 0f, -39f));
        route.JoinAt(plaza);

        CoinTrail(root, new Vector3(0f, 0.33f, -32f), new Vector3(0f, 2.67f, -25f));
        CoinTrail(root, new Vector3(0f, 3.5f, -16f), new Vector3(0f, 6.5f, -11f));
        CoinTrail(root, new Vector3(21.5f, 6.5f, 34f), new Vector3(29.5f, 6.5f, 34f));
        CoinTrail(root, new Vector3(-26.5f, 10f, 23f), new Vector3(-19.5f, 10f, 23f));
        CoinTrail(root, new Vector3(-2f, 14.5f, 16.5f), new Vector3(-2f, 17.5f, 21f));
    }

    /// <summary>A line of coins from over <paramref name="from"/> to over <paramref name="to"/>.</summary>
    private static void CoinTrail(Engine.Core.Transform root, Vector3 from, Vector3 to)
    {
        var lift = new Vector3(0f, CoinPickups.CoinHeight, 0f);
        for (var i = 0; i < CoinsPerTrail; i++)
        {
            CoinPickups.CoinAt(root, Vector3.Lerp(from, to, (float)i / (CoinsPerTrail - 1)) + lift);
        }
    }
}
