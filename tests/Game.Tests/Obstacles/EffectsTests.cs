/*
 * Drives the electric surface, trigger relay, squish, beacon, coin arrow, flag and flicker
 * components through a headless ObstacleWorld and checks the values they leave behind. xUnit
 * builds a new instance for each test, so each starts with its own world and is followed by
 * Dispose. A test sets fields or calls a factory, usually runs a frame to start the components,
 * then moves the clock with RunFor or RunTo. The clock only goes forward, so the checks inside a
 * test depend on the order of the waits before them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Game.Content.Obstacles;
using Game.Effects;
using Game.Obstacles;

namespace Game.Tests.Obstacles;

/// <summary>Sparks on a surface, trigger relays and the small animations of the level props.</summary>
public sealed class EffectsTests : IDisposable
{
    private readonly ObstacleWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A surface 6 m by 4 m centred on (5, 2, 3), its sparks counted.</summary>
    private Electricity Sparking(List<GameObject> sparks)
    {
        // The electricity sits at the origin and the surface elsewhere, so a point taken from the
        // wrong transform would fall outside the expected area.
        var electricity = ObstacleWorld.Thing("Electric floor", Vector3.Zero).AddComponent<Electricity>();
        var surface = ObstacleWorld.Thing("Surface", new Vector3(5f, 2f, 3f));
        // The plane mesh is 10 m square at scale 1, so 0.6 by 0.4 gives the 6 m by 4 m surface.
        surface.Transform.LocalScale = new Vector3(0.6f, 1f, 0.4f);
        electricity.meshFilter = surface.AddComponent<MeshFilter>();
        electricity.meshFilter.Mesh = Mesh.Plane;
        // The template hands each spark it makes to the caller's list, which is how the tests
        // count them without searching the scene.
        electricity.particlePrefab = new Template("Spark", sparks.Add);
        world.Host.Step();
        return electricity;
    }

    [Fact]
    public void Switched_on_sparks_come_every_half_second_however_often_it_is_switched_on_and_once_off_they_stay_off()
    {
        var sparks = new List<GameObject>();
        var electricity = Sparking(sparks);
        // A whole second without a spark shows that the component does nothing until it is
        // switched on.
        world.RunFor(1f);
        Assert.Empty(sparks);

        electricity.ToggleElectricity(true);
        // The second call must not start a second run of sparks. With two runs going, the count
        // below would be six instead of three.
        electricity.ToggleElectricity(true);
        // At once, and then each time half a second of the frames has passed.
        world.RunFor(1.1f);
        // Sparks fall at 0, 0.5 and 1.0 s. The wait of 1.1 s ends well clear of the next one at
        // 1.5 s, so a frame of lateness cannot change the count.
        Assert.Equal(3, sparks.Count);
        Assert.All(sparks, spark => Assert.Same(electricity.Transform, spark.Transform.Parent));

        electricity.ToggleElectricity(false);
        world.RunFor(1f);
        // Switching off is final: this call is ignored, so the count stays at three for another
        // second.
        electricity.ToggleElectricity(true);
        world.RunFor(1f);
        Assert.Equal(3, sparks.Count);
    }

    [Fact]
    public void Sparks_land_all_over_the_surface_and_at_the_origin_without_one()
    {
        var electricity = Sparking([]);
        // Four hundred points are enough to judge the spread, as each quarter of the surface
        // should then get about a hundred.
        var points = Enumerable.Range(0, 400).Select(_ => electricity.RandomPointOnSurface()).ToList();

        Assert.All(points, point =>
        {
            // Half the size either side of the centre: 5 ± 3 gives 2 to 8 for X, and 3 ± 2 gives 1
            // to 5 for Z. Y stays at the surface's own height.
            Assert.InRange(point.X, 2f, 8f);
            Assert.Equal(2f, point.Y, 0.0001f);
            Assert.InRange(point.Z, 1f, 5f);
        });
        foreach (var (x, z) in new[] { (3.5f, 2f), (6.5f, 2f), (3.5f, 4f), (6.5f, 4f) })
        {
            // Each pair is the centre of a quarter that is 3 m by 2 m, so (3.5, 2) covers X from 2
            // to 5 and Z from 1 to 3.
            var inQuarter = points.Count(point => MathF.Abs(point.X - x) < 1.5f && MathF.Abs(point.Z - z) < 1f);
            // The points are random, so the band is wide: 40 either side of 100 is more than four
            // standard deviations (about 8.7), yet points bunched in one corner would still fail.
            Assert.InRange(inQuarter, 60, 140);
        }

        electricity.meshFilter = null;
        Assert.Equal(Vector3.Zero, electricity.RandomPointOnSurface());
    }

    [Fact]
    public void A_relay_tells_of_the_player_coming_in_and_going_out_and_of_nobody_else()
    {
        var calls = new List<string>();
        var relay = LevelProps.Relay(null, Vector3.Zero, 1f);
        relay.onEnter = () => calls.Add("in");
        relay.onExit = () => calls.Add("out");
        var bot = ObstacleWorld.Visitor("Bot", new Vector3(10f, 0f, 0f)).Transform;
        var player = ObstacleWorld.Visitor("Player", new Vector3(-10f, 0f, 0f)).Transform;

        // The bot goes first and makes the same trip as the player. A call made for it would add
        // entries to the list and break the exact match below.
        foreach (var visitor in new[] { bot, player })
        {
            var away = visitor.Position;
            visitor.Position = Vector3.Zero;
            // The visitor must stay inside for some physics steps, because the trigger sees it
            // only when physics runs, not when its position is set.
            world.RunFor(0.2f);
            visitor.Position = away;
            world.RunFor(0.2f);
        }

        Assert.Equal(["in", "out"], calls);
    }

    [Fact]
    public void A_squish_squashes_from_its_rest_scale_and_springs_back_starting_over_when_played_again()
    {
        var squish = ObstacleWorld.Thing("Pad", Vector3.Zero).AddComponent<SquishAnimation>();
        squish.scaleIn = new Vector3(2f, 0.5f, 2f);
        squish.durationIn = 0.5f;
        squish.easeIn = Engine.Tweening.Ease.Linear;
        squish.durationOut = 0.5f;
        squish.easeOut = Engine.Tweening.Ease.Linear;
        // This scale is thrown away: Play puts the rest scale of one back at once, before the
        // squash begins.
        squish.Transform.LocalScale = new Vector3(3f);

        squish.Play();
        Assert.Equal(Vector3.One, squish.Transform.LocalScale);
        world.RunFor(0.25f);
        // Halfway through a linear squash from (1, 1, 1) to (2, 0.5, 2). The next check, 0.75 s
        // in, is halfway back and so expects the same numbers.
        Near.Equal(new Vector3(1.5f, 0.75f, 1.5f), squish.Transform.LocalScale, 0.05f, what: "squashing");
        world.RunFor(0.5f);
        Near.Equal(new Vector3(1.5f, 0.75f, 1.5f), squish.Transform.LocalScale, 0.05f, what: "springing back");

        // Played while still springing back. Squashing from the current 1.5 would give 1.75 after
        // 0.25 s, so the 1.5 expected below proves that it starts from rest again.
        squish.Play();
        world.RunFor(0.25f);
        Near.Equal(new Vector3(1.5f, 0.75f, 1.5f), squish.Transform.LocalScale, 0.05f, what: "squashing again");
        world.RunFor(1f);
        Assert.Equal(Vector3.One, squish.Transform.LocalScale);
    }

    [Fact]
    public void A_beacon_swells_to_1_4_times_in_0_8_s_and_back_for_ever()
    {
        var beacon = LevelProps.Beacon(null, Vector3.Zero);
        var glow = beacon.target!;

        foreach (var (seconds, scale) in new[] { (0.8f, 1.4f), (1.6f, 1f), (2.4f, 1.4f), (3.2f, 1f) })
        {
            // The extra 0.02 s is one frame, so the turning point has been reached even if the
            // swelling began a frame late. The scale hardly changes in that time.
            world.RunTo(seconds + 0.02f);
            Assert.Equal(scale, glow.LocalScale.X, 0.02f);
        }
    }

    [Fact]
    public void An_arrow_starts_hidden_fades_in_bouncing_when_shown_and_fades_out_still_when_hidden()
    {
        var coin = ObstacleWorld.Thing("Collectable", Vector3.Zero);
        var marker = CoinPickups.Arrow(coin.Transform);
        var arrow = marker.arrow!;
        // The arrow's visible part is its first child. Its colour has to follow the canvas group's
        // alpha, so both are checked at each stage.
        var paint = arrow.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        world.Host.Step();
        Assert.Equal(0f, marker.canvasGroup!.Alpha);
        Assert.Equal(0f, paint.SharedMaterial!.Color.A);

        marker.SetVisibility(true);
        world.RunFor(0.8f);
        Assert.Equal(1f, marker.canvasGroup.Alpha);
        Assert.Equal(1f, paint.SharedMaterial.Color.A);
        // One bounce takes 1.6 s: at 0.8 s the arrow is at its far point, 38 down and 1.12 times
        // as large, and at 1.6 s it is back at 0.
        Assert.Equal(-38f, arrow.LocalPosition.Y, 1f);
        Assert.Equal(1.12f, arrow.LocalScale.X, 0.01f);
        world.RunFor(0.8f);
        Assert.Equal(0f, arrow.LocalPosition.Y, 1f);

        // Another 0.4 s leaves the arrow partway through a bounce, so one that went on bouncing or
        // jumped home when hidden would not match the held position.
        world.RunFor(0.4f);
        marker.SetVisibility(false);
        var held = arrow.LocalPosition;
        world.RunFor(0.6f);
        Assert.Equal(0f, marker.canvasGroup.Alpha);
        Assert.Equal(held, arrow.LocalPosition);
    }

    [Fact]
    public void Flags_start_their_animations_at_random_points_or_idle_and_builder_markers_vanish_at_once()
    {
        var waving = Enumerable.Range(0, 3).Select(i => LevelProps.WavingFlag(null, new Vector3(i * 3f, 0f, 0f), Color.Red)).ToList();
        var still = LevelProps.StillFlag(null, new Vector3(0f, 0f, 10f), Color.Blue);
        var marker = LevelProps.BuilderMarker(null, Vector3.Zero);
        world.Host.Step();

        Assert.All(waving, flag => Assert.True(flag.anim!.IsPlaying("Wave")));
        // Three different offsets show that the flags do not wave in step.
        Assert.Equal(3, waving.Select(flag => flag.offsetAnim).Distinct().Count());
        // One frame has run since the animation was started at its offset, so the playing time may
        // be ahead of it by a little but never behind.
        Assert.All(waving, flag => Assert.InRange(flag.anim!.GetCurrentNormalizedTime() - flag.offsetAnim, 0f, 0.05f));
        Assert.True(still.anim!.IsPlaying("Idle"));
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void An_electric_floor_lies_dark_until_its_sparks_run_flickers_while_they_do_allocating_nothing_and_goes_dark_for_good_when_switched_off()
    {
        var floor = ElectricFloors.Floor(null, Vector3.Zero, new Vector2(4f, 3f));
        var surface = floor.flicker!.Surface!;
        world.Host.Step();
        Assert.Equal(Color.Black, surface.Glow);
        Assert.Equal(0f, surface.Crest.A);

        floor.ToggleElectricity(true);
        var glows = new HashSet<Color>();
        for (var i = 0; i < 30; i++)
        {
            world.Host.Step();
            glows.Add(surface.Glow);
        }

        // Black stands for switched off, so it must not turn up in a single frame while the sparks
        // run, however low the flicker dips.
        Assert.DoesNotContain(Color.Black, glows);
        Assert.True(glows.Count >= 3, glows.Count + " different glows in half a second");
        Assert.True(surface.Crest.A > 0f);

        floor.ToggleElectricity(false);
        world.RunFor(0.2f);
        // As with the bare component, switching on after switching off has no effect, and the
        // surface stays dark.
        floor.ToggleElectricity(true);
        world.RunFor(0.2f);
        Assert.Equal(Color.Black, surface.Glow);
        Assert.Equal(0f, surface.Crest.A);

        var flicker = ObstacleWorld.Thing("Flicker", Vector3.Zero).AddComponent<SurfaceFlicker>();
        flicker.Surface = new MovingSurface();
        flicker.Glow = Color.White;
        // One frame runs before the measurement, so what the flicker allocates while starting is
        // not counted.
        world.Host.Step();
        // Whole frames are measured, so an allocation anywhere in the frame loop fails this too,
        // not only one in the flicker.
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                world.Host.Step();
            }
        }));
    }
}
