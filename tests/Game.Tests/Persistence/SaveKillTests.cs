using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine.Storage;
using Game.Persistence;

namespace Game.Tests.Persistence;

/// <summary>
/// A game killed at a random moment while it saves: a child process saves the profile and the
/// preferences in a loop and is killed, again and again; after each kill both files load with
/// the last save the child reported or the one it was making.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 120;
    private const int FirstSave = 51;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "save-kill-" + Guid.NewGuid().ToString("N"));

    public SaveKillTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string ProfilePath => Path.Combine(folder, DataStorage.FileName);

    private string PreferencesPath => Path.Combine(folder, "preferences.json");

    private static string SaveLoopPath => typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(a => a.Key == "SaveLoopPath").Value!;

    [Fact]
    public void After_every_kill_the_profile_and_the_preferences_hold_the_last_save_or_the_one_before()
    {
        var random = new Random(18);
        for (var kill = 0; kill < Kills; kill++)
        {
            var reported = SaveUntilKilled(TimeSpan.FromMilliseconds(random.Next(0, 30)));

            var profile = new ProfileStore(ProfilePath);
            var money = profile.Load(out var loaded).money;
            var preferences = new PreferenceStore(PreferencesPath);

            Assert.True(loaded, "kill " + kill + ": the profile did not load");
            Assert.InRange(money, reported, reported + 1);
            Assert.InRange(preferences.GetInt("Saves"), reported, reported + 1);
            Assert.Equal((FileNotice.None, FileNotice.None), (profile.Notice, preferences.Notice));
        }

        Assert.Empty(AtomicFile.DamagedCopies(ProfilePath));
        Assert.Empty(AtomicFile.DamagedCopies(PreferencesPath));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>Starts the child, lets it save for <paramref name="after"/> past its first save, kills it, and returns the last save it reported.</summary>
    private int SaveUntilKilled(TimeSpan after)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        using var child = new Process
        {
            StartInfo = new ProcessStartInfo(dotnet, [SaveLoopPath, folder])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
            },
        };
        using var firstSave = new ManualResetEventSlim();
        var reported = FirstSave - 1;
        child.OutputDataReceived += (_, line) =>
        {
            if (!string.IsNullOrEmpty(line.Data))
            {
                reported = int.Parse(line.Data, CultureInfo.InvariantCulture);
                firstSave.Set();
            }
        };
        child.Start();
        child.BeginOutputReadLine();
        var saving = firstSave.Wait(TimeSpan.FromSeconds(30));
        Thread.Sleep(after);
        child.Kill();

        // Without a time limit, the wait also lasts until every line the child wrote has been handled.
        child.WaitForExit();
        Assert.True(saving, "The save loop did not make its first save.");
        return reported;
    }
}
