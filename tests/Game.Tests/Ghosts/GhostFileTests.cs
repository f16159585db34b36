/*
 * Checks ghost storage by making synthetic runs, saving them through GhostStore and comparing what
 * Load returns. Running builds the poses, and Spoiled turns a well-formed encoded ghost into one
 * of several bad ones. The HeadlessHost field supplies the data folder that GhostStore writes to,
 * so it must exist before any path is asked for and is disposed after each test.
 */
using System.Numerics;
using System.Text;
using Engine.Hosting;
using Engine.Storage;
using Game.Modes.Ghosts;
using Game.Tests.Support;

namespace Game.Tests.Ghosts;

/// <summary>Ghost files in a data folder: what is written comes back within its rounding, small, and every bad file is logged, kept aside and ignored.</summary>
public sealed class GhostFileTests : IDisposable
{
    private const string Race = "Race 1";

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A run of <paramref name="seconds"/>: running at 7 m/s along a winding way, jumping every two seconds, turning all the way round.</summary>
    private static GhostRun Running(float seconds)
    {
        var run = new GhostRun();
        // The upper bound is included, so a run holds one pose more than seconds times rate: at 20
        // poses a second, 600 s gives 12001.
        for (var i = 0; i <= seconds * GhostRun.SampleRate; i++)
        {
            var t = i * GhostRun.SampleSeconds;
            // The sine is positive for one second and clipped to zero for the next, which gives a
            // hop peaking at 1.4 m at t = 0.5 and then a second on the ground.
            var hop = MathF.Max(0f, MathF.Sin(t * MathF.PI)) * 1.4f;
            var motion = hop > 0.05f ? GhostMotion.None : GhostMotion.Grounded;
            // Yaw turns 37 degrees a second and wraps at 360, first after about 9.7 s, and every
            // 50th pose also crouches, so wrapping and combined flags both go through the file.
            run.Add(new GhostPose(new Vector3(MathF.Sin(t * 0.3f) * 40f, 3f + hop + (t * 0.02f), t * 7f), (t * 37f) % 360f, 0.5f + (0.5f * MathF.Sin(t)), motion | (i % 50 == 0 ? GhostMotion.Crouching : GhostMotion.None)));
        }

        return run;
    }

    [Fact]
    public void A_saved_ghost_loads_back_pose_by_pose_within_its_rounding_and_ten_minutes_of_running_stay_under_200_KB()
    {
        var run = Running(600f);
        Assert.True(GhostStore.Save(Race, run));
        Assert.InRange(new FileInfo(GhostStore.PathOf(Race)).Length, 1, 200 * 1024);

        var loaded = GhostStore.Load(Race)!;
        Assert.Equal(run.Count, loaded.Count);
        for (var i = 0; i < run.Count; i++)
        {
            var (sent, back) = (run.Poses[i], loaded.Poses[i]);
            Assert.True(Vector3.Distance(sent.Position, back.Position) < 0.01f, "pose " + i + " moved from " + sent.Position + " to " + back.Position);
            // Adding 540 before the remainder and taking off 180 gives the shortest signed turn.
            // Sent 359.8 and back 0.2: -359.6 + 540 = 180.4, less 180 is 0.4 degrees, not 359.6.
            Assert.True(MathF.Abs(((back.Yaw - sent.Yaw + 540f) % 360f) - 180f) < 1f, "pose " + i + " turned");
            Assert.Equal(sent.Motion, back.Motion);
            Assert.True(MathF.Abs(sent.Pace - back.Pace) <= 0.006f, "pose " + i + " changed pace");
        }
    }

    [Fact]
    public void A_run_left_going_past_an_hour_keeps_its_first_hour_in_a_buffer_no_bigger_and_saves_a_ghost_that_loads()
    {
        // Offers 4200 x 20 + 1 = 84001 poses, more than the run may keep.
        var run = Running(3600f + 600f);

        Assert.Equal(GhostRun.MostPoses, run.Count);
        // The capacity is checked as well as the count, because a list that grows by doubling
        // could reserve room well beyond the limit.
        Assert.Equal(GhostRun.MostPoses, run.Capacity);
        Assert.True(GhostStore.Save(Race, run));
        Assert.Equal(GhostRun.MostPoses, GhostStore.Load(Race)!.Count);
    }

    [Theory]
    [InlineData("damaged poses")]
    [InlineData("a wrong checksum")]
    [InlineData("cut short")]
    [InlineData("empty")]
    [InlineData("foreign")]
    [InlineData("a newer version")]
    [InlineData("another race's")]
    [InlineData("not text")]
    public void A_bad_ghost_file_is_logged_kept_aside_and_ignored_and_the_next_best_run_writes_a_good_one(string badness)
    {
        var path = GhostStore.PathOf(Race);
        var good = GhostFile.Encode(Race, Running(10f));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Spoiled(good, badness));
        // Keeps the exact bad bytes, since Load moves the file away and the copy set aside must
        // match them byte for byte.
        var original = File.ReadAllBytes(path);

        using var errors = new LogCapture("[Ghost] ");
        Assert.Null(GhostStore.Load(Race));
        Assert.Contains(errors.Lines, line => line.Level == Engine.Core.LogLevel.Error && line.Message.Contains(path, StringComparison.Ordinal));
        var copies = AtomicFile.DamagedCopies(path);
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(copies)));
        Assert.False(File.Exists(path), "The unreadable ghost should be out of the way of the next race.");
        // With the bad file gone, a second load is the plain case of a race without a ghost.
        Assert.Null(GhostStore.Load(Race));

        Assert.True(GhostStore.Save(Race, Running(3f)));
        Assert.Equal(Running(3f).Count, GhostStore.Load(Race)!.Count);
    }

    /// <summary>
    /// Makes the bad bytes for one theory row. A Replace that found nothing would leave the ghost
    /// good, and the test would then fail because Load returned a run.
    /// </summary>
    private static byte[] Spoiled(string good, string badness)
    {
        // The fourth line is the one altered. A '#' in front damages its text, whereas swapping
        // the first letter between A and B keeps it plausible, so only the checksum can give it
        // away.
        var lines = good.Split('\n');
        return badness switch
        {
            "damaged poses" => Encoding.UTF8.GetBytes(good.Replace(lines[3], "#" + lines[3][1..], StringComparison.Ordinal)),
            "a wrong checksum" => Encoding.UTF8.GetBytes(good.Replace(lines[3], (lines[3][0] == 'A' ? "B" : "A") + lines[3][1..], StringComparison.Ordinal)),
            "cut short" => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
            "empty" => [],
            "foreign" => Encoding.UTF8.GetBytes("{\n  \"money\": 50\n}"),
            "a newer version" => Encoding.UTF8.GetBytes(good.Replace(GhostFile.Format + " 1", GhostFile.Format + " 2", StringComparison.Ordinal)),
            "another race's" => Encoding.UTF8.GetBytes(good.Replace("\n" + Race + "\n", "\nRace 2\n", StringComparison.Ordinal)),
            "not text" => [0xFF, 0xFE, 0x00, 0x81, 0xC3],
            _ => throw new ArgumentOutOfRangeException(nameof(badness), badness, "No such badness."),
        };
    }

    [Theory]
    [InlineData("../PlayerData")]
    [InlineData("")]
    public void A_race_name_that_is_no_file_name_has_no_ghost_and_writes_nothing(string race)
    {
        // The race name becomes part of the path, so "../PlayerData" would climb out of the ghost
        // folder and an empty name would leave only the extension. Save must answer false instead
        // of throwing.
        Assert.False(GhostStore.Save(race, Running(1f)));
        Assert.Null(GhostStore.Load(race));
    }
}
