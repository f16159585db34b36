/*
 * Checks how the drawing quality is chosen, kept and, when nothing usable is kept, measured.
 * Choose sets it at once and stores it; Apply, called at a start, either restores the stored name
 * or falls back to Low and starts a QualityProbe. Restarts are played by opening two hosts in turn
 * on the same data folder.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.Support;
using Game.UI.Menu;

namespace Game.Tests.Menu;

public sealed class GraphicsQualityTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each gets a folder of its own,
    /// while two hosts within one test share it.
    /// </summary>
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "parkour-races-quality-" + Guid.NewGuid().ToString("N"));

    public GraphicsQualityTests() => Directory.CreateDirectory(dataPath);

    public void Dispose() => Directory.Delete(dataPath, recursive: true);

    /// <summary>
    /// The probe is looked for in the persistent scene, which is where Apply puts it.
    /// </summary>
    private static bool ProbeRuns() => SceneObjects.In<QualityProbe>(SceneManager.PersistentScene).Count > 0;

    [Fact]
    public void A_chosen_quality_is_drawn_at_once_and_again_on_the_next_start_without_measuring()
    {
        using (new GameTestHost(dataPath))
        {
            GraphicsQuality.Choose(RenderQuality.High);
            Assert.Equal(RenderQuality.High, Runtime.Current.Rendering.Quality);
        }

        using var next = new GameTestHost(dataPath);
        // Low before Apply proves that High is read back from storage and not left over from the
        // first host.
        Assert.Equal(RenderQuality.Low, Runtime.Current.Rendering.Quality);
        GraphicsQuality.Apply();
        next.Host.Step();

        Assert.Equal(RenderQuality.High, Runtime.Current.Rendering.Quality);
        Assert.False(ProbeRuns());
    }

    [Fact]
    public void On_the_first_start_the_game_draws_at_low_and_measures_but_headless_nothing_is_drawn_so_nothing_is_kept()
    {
        using var game = new GameTestHost(dataPath);
        // Starts from High, so finding Low afterwards shows that Apply set it.
        Runtime.Current.Rendering.Quality = RenderQuality.High;

        GraphicsQuality.Apply();
        game.Host.StepSeconds(10f);

        Assert.Equal(RenderQuality.Low, Runtime.Current.Rendering.Quality);
        Assert.True(ProbeRuns());
        Assert.False(Preferences.HasKey(GraphicsQuality.Key));
    }

    [Fact]
    public void A_kept_name_that_is_no_quality_is_logged_and_measured_again()
    {
        using var game = new GameTestHost(dataPath);
        Preferences.SetString(GraphicsQuality.Key, "Ultra");
        using var log = new LogCapture("The setting " + GraphicsQuality.Key);

        GraphicsQuality.Apply();
        game.Host.Step();

        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("\"Ultra\"", StringComparison.Ordinal));
        Assert.Equal(RenderQuality.Low, Runtime.Current.Rendering.Quality);
        Assert.True(ProbeRuns());
        // The unreadable name stays stored; falling back to Low does not overwrite it.
        Assert.Equal("Ultra", Preferences.GetString(GraphicsQuality.Key));
    }
}
