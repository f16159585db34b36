/*
 * Checks that the autoplay's route planner collects characters by distance along the waypoints,
 * including one that can be reached only by climbing. The test lays a small graph round the ladder
 * wall, places three characters on it and lets the pilot follow a CollectRoute built from both.
 * While the course steps, it records the order in which characters are taken, then compares that
 * order and checks that the ladder was used.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Collect;
using Game.Items;
using Game.Items.Galleries;
using Game.Modes.Autoplay;
using Game.Modes.Collect;
using Game.Player;
using Game.Tests.Galleries;
using Game.Tests.Player;
using Game.Tests.Races;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Tests.Collect;

/// <summary>The play-through driver planning its own way to every character of a collect race, over a small map by the test course's ladder wall.</summary>
public sealed class CollectRouteTests : IDisposable
{
    /// <summary>
    /// The waypoints are written relative to the course's own wall, so they stay on it if the wall
    /// is moved or resized.
    /// </summary>
    private const float Lane = PlayerCourse.LadderLane;
    private const float Top = PlayerCourse.LadderWallTop;

    private readonly PilotCourse course = new();

    public void Dispose() => course.Dispose();

    [Fact]
    public void The_pilot_plans_its_way_to_each_character_in_turn_up_the_ladder_and_off_the_roof_until_all_are_collected()
    {
        // Two ways round the wall: up its ladder and over the roof, or round on the ground.
        var graph = PilotCourse.Graph(
            PilotCourse.Point("west", new Vector3(Lane - 6f, 0f, 0f), Move.Run, "south"),
            PilotCourse.Point("south", new Vector3(Lane, 0f, 0f), Move.Run, "west", "foot", "east"),
            PilotCourse.Point("foot", new Vector3(Lane, 0f, PlayerCourse.LadderWallFace - 1f), Move.Run, "south", "top"),
            PilotCourse.Point("top", new Vector3(Lane, Top, PlayerCourse.LadderWallFace + 0.9f), Move.Ladder, "roof"),
            PilotCourse.Point("roof", new Vector3(Lane, Top, PlayerCourse.LadderWallFace + 5f), Move.Run, "top", "drop"),
            PilotCourse.Point("drop", new Vector3(Lane + 4f, 0f, PlayerCourse.LadderWallFace + 5f), Move.Fall, "east"),
            PilotCourse.Point("east", new Vector3(Lane + 4f, 0f, 0f), Move.Run, "south", "drop"));
        // Picks west, roof and drop, which therefore become Character 1, 2 and 3.
        var collect = Characters(graph.points[0].transform, graph.points[4].transform, graph.points[5].transform);
        var taken = new List<string>();
        // The route is built in a callback because it plans from the position of the player that
        // Fly passes in. The start is 3 m behind the south waypoint.
        course.Fly(new Vector3(Lane, 0f, -3f), player => new CollectRoute(graph.GetProperPoints(), collect, player.Rigidbody.Position));

        Assert.True(course.Course.StepUntil(() =>
        {
            // The condition also does the recording: each time it is checked it adds the newly
            // collected names, so the list keeps the order of collection. It relies on the names
            // being distinct.
            taken.AddRange(collect.spawned.Where(character => character.isCollected && !taken.Contains(character.Name)).Select(character => character.Name));
            return course.Pilot.IsAtRouteEnd;
        }, 40f), "The pilot should collect them all; the feet are at " + course.Feet + " after " + string.Join(", ", taken));

        Assert.All(collect.spawned, character => Assert.True(character.isCollected));
        Assert.True(collect.IsWon);
        // The drop waypoint leads only to east, so the roof cannot be reached from there directly;
        // the way is back by east, south and foot, then up.
        Assert.True(course.WasIn<LadderState>(), "The way to the character on the roof is up the ladder.");
        // Nearest along the way first: west on the ground, then round the wall, then up onto the roof.
        Assert.Equal(["Character 1", "Character 3", "Character 2"], taken);
    }

    /// <summary>A collect race with one character on each of <paramref name="points"/>, named in their order.</summary>
    private static CollectableController Characters(params Transform[] points)
    {
        var gallery = new GameObject("Galleries").AddComponent<GalleryController>();
        gallery.availableSkins.Add(GalleryGame.Skin("Skin", SkinsData.Type.Cube, PlayerObject.BuyType.ForVideo));
        var collect = new GameObject("Collectables").AddComponent<CollectableController>();
        collect.collectPrefab = CollectableTemplates.Create(isCage: false);
        collect.galleryController = gallery;
        // Gives each of the few points a character, where the race would otherwise aim for thirty.
        collect.isForEveryPoint = true;
        collect.tutorialPoint = points[0];
        collect.SetList([.. points]);
        collect.OnInitialize();
        for (var i = 0; i < collect.spawned.Count; i++)
        {
            var character = collect.spawned[i];
            character.isChangeSkin = false;
            // The race may place characters in another order than the points, so each is named
            // after the point it stands on: one on the second point given becomes "Character 2".
            character.GameObject.Name = "Character " + (Array.IndexOf(points, NearestPoint(points, character.Transform.Position)) + 1);
        }

        return collect;
    }

    /// <summary>
    /// MinBy gives null only for an empty array, and Characters has already read the first point by
    /// then.
    /// </summary>
    private static Transform NearestPoint(Transform[] points, Vector3 at) => points.MinBy(point => Vector3.Distance(point.Position, at))!;
}
