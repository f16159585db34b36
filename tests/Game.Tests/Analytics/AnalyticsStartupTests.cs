/*
 * Boots the whole game twice over one data folder and reads back the activation record each run
 * writes. The folder outlives each game host, so the second run finds the profile the first one
 * saved and reports itself as an update. The two calls must therefore stay in this order.
 */
using System.Text.Json;
using Engine.Core;
using Game.Content;
using Game.Core;
using Game.Persistence;
using Game.Tests.Support;

namespace Game.Tests.Analytics;

public sealed class AnalyticsStartupTests : IDisposable
{
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "parkour-races-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(dataPath, recursive: true);

    [Fact]
    public void Start_up_activates_the_primary_service_once_per_run_and_only_the_first_run_counts_as_a_new_install()
    {
        Assert.False(StartGame(run: 1).GetProperty("firstActivationAsUpdate").GetBoolean());
        Assert.True(StartGame(run: 2).GetProperty("firstActivationAsUpdate").GetBoolean());
    }

    /// <summary>Boots the game in the shared data folder up to the menu; returns this run's activation record.</summary>
    private JsonElement StartGame(int run)
    {
        // Disposed when the method returns, so the first game has ended before the second opens
        // the same folder.
        using var game = new GameTestHost(dataPath);
        GameStartup.Begin();
        Assert.True(game.Host.StepUntil(static () => SceneManager.GetActiveScene().Name == SceneNames.Menu, 180));

        var activations = AnalyticsFiles.PrimaryRecords().Where(static r => r.TryGetProperty("activation", out _)).ToList();
        // Records gather in one file across runs: one after run 1, two after run 2, with the
        // newest last.
        Assert.Equal(run, activations.Count);
        var activation = activations[^1].GetProperty("activation");
        Assert.Equal(300, activation.GetProperty("sessionTimeout").GetInt32());
        Assert.True(activation.GetProperty("crashReporting").GetBoolean());
        Assert.Equal(GameSettings.Mask(GameSettings.Current.analyticsApiKey), activation.GetProperty("apiKey").GetString());
        Assert.False(ProfileJson.Read(File.ReadAllText(Path.Combine(dataPath, DataStorage.FileName))).isFirstLaunchMetrics);
        Assert.True(Game.Analytics.MetricsController.Instance.isSecondaryReady);
        return activation.Clone();
    }
}
