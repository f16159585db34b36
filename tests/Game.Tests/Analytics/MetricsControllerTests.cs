/*
 * Drives the metrics controller inside a stepped game and checks what it writes to the two local
 * analytics files and to the log. StartModules brings up the profile storage and the controller
 * but stops before the secondary service is ready; StartAndResolve goes on until it is. The
 * primary service buffers its events, so tests pause the game before reading its file. The
 * captured log takes only messages with the controller's prefix, which lets tests count errors
 * exactly.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Analytics;
using Game.Core;
using Game.Persistence;
using Game.Platform;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Analytics;

public sealed class MetricsControllerTests : IDisposable
{
    /// <summary>
    /// The key has the form of a UUID, which activation demands; the test with a bad key shows
    /// start up failing without it.
    /// </summary>
    private const string ApiKey = "5f3c9a2e-7b1d-4e8a-9c6f-2d4b8e1a7c3f";

    private readonly GameTestHost game = new();
    private readonly LogCapture log = new("[Metrics] ");

    public void Dispose()
    {
        log.Dispose();
        game.Dispose();
    }

    private static MetricsController Metrics => MetricsController.Instance;

    /// <summary>Starts the profile and the analytics modules; the secondary service is resolved on the next frame.</summary>
    private void StartModules(string apiKey = ApiKey)
    {
        // Set before the modules start, because the key takes effect during start up.
        GameSettings.Current = new GameSettings { analyticsApiKey = apiKey };
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        var metrics = new GameObject("MetricsController").AddComponent<MetricsController>();
        metrics.Priority = 60;
        // The new object is dropped on purpose: constructing it is what hands the modules to the
        // static StartInitialize.
        _ = new ModuleManager([storage, metrics]);
        ModuleManager.StartInitialize();
        // Waits for the controller only, not for the secondary service, so a test can act in the
        // gap before that service is ready.
        Assert.True(game.Host.StepUntil(static () => MetricsController.InstanceOrNull is not null, 10));
    }

    private void StartAndResolve()
    {
        StartModules();
        Assert.True(game.Host.StepUntil(static () => MetricsController.Initialized() && Metrics.isSecondaryReady, 10));
    }

    private List<string> Messages() => log.Lines.Select(l => l.Message).ToList();

    [Fact]
    public void Every_event_reaches_the_primary_service_and_by_name_the_secondary_one_once_it_is_ready()
    {
        StartModules();
        // Sent before the secondary service is ready, so this event is missing from the secondary
        // list checked below.
        Metrics.Send("game_mode", new Dictionary<string, object> { ["mode_name"] = "maze" });
        Assert.False(Metrics.isSecondaryReady);

        game.Host.Step();
        Assert.True(Metrics.isSecondaryReady);
        Assert.NotNull(Metrics.app);
        Metrics.Send("stage_start_maze", new Dictionary<string, object> { ["stage_number"] = 3 });
        Metrics.Send("completed_maze");
        // Pausing flushes the primary buffer; without it the file would hold only the activation.
        game.Host.Runtime.SetPaused(true);

        // An event sent without parameters is written with the text "null", while a test event of
        // form none has no parameter text at all.
        Assert.Equal(new[] { "activation", "game_mode {\"mode_name\":\"maze\"}", "stage_start_maze {\"stage_number\":3}", "completed_maze null" }, AnalyticsFiles.Primary());
        Assert.Equal(new[] { "stage_start_maze", "completed_maze" }, AnalyticsFiles.Secondary());
        Assert.Contains("[Metrics] Sending stage_start_maze with parameters: {\"stage_number\":3}", Messages());
        Assert.Contains("[Metrics] Sending completed_maze", Messages());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Events_wait_in_the_buffer_until_the_game_pauses_resumes_or_quits_or_fifty_have_gathered()
    {
        StartAndResolve();
        Metrics.Send("one");
        // The one line is the activation, which does not wait for a flush; "one" is still in the
        // buffer.
        Assert.Single(AnalyticsFiles.Primary());

        game.Host.Runtime.SetPaused(true);
        Assert.Equal(2, AnalyticsFiles.Primary().Count);
        Metrics.Send("two");
        game.Host.Runtime.SetPaused(false);
        Assert.Equal(3, AnalyticsFiles.Primary().Count);

        // Stops one short of the threshold. With a threshold of 50, 49 events stay buffered and
        // the file keeps its 3 lines; the next Send makes 50 and the file jumps to 53.
        for (var i = 0; i < PrimaryAnalyticsService.FlushThreshold - 1; i++)
        {
            Metrics.Send("many");
        }

        Assert.Equal(3, AnalyticsFiles.Primary().Count);
        Metrics.Send("many");
        Assert.Equal(3 + PrimaryAnalyticsService.FlushThreshold, AnalyticsFiles.Primary().Count);

        Metrics.Send("last");
        // The path comes from the running engine, so it is read before the shutdown and passed on
        // afterwards.
        var folder = AnalyticsFiles.Folder;
        game.Host.Loop.Shutdown();
        Assert.Equal("last null", AnalyticsFiles.Primary(folder)[^1]);
    }

    [Fact]
    public void The_first_start_of_a_profile_is_reported_once_and_the_profile_remembers_it()
    {
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();

        // Asking has a side effect: the first call answers true, clears the flag and saves the
        // profile, so later calls answer false and the file read below already holds the change.
        Assert.True(MetricsController.IsFirstLaunch());
        Assert.False(MetricsController.IsFirstLaunch());
        Assert.False(MetricsController.IsFirstLaunch());
        var saved = ProfileJson.Read(File.ReadAllText(Path.Combine(Application.PersistentDataPath, DataStorage.FileName)));
        Assert.False(saved.isFirstLaunchMetrics);
    }

    [Fact]
    public void With_a_key_that_is_not_a_uuid_start_up_goes_on_and_every_event_and_flush_is_dropped_with_an_error()
    {
        const string badKey = "not-a-valid-analytics-key";
        StartModules(badKey);
        // Initialized becomes true even though activation failed, so a bad key cannot hold up the
        // modules that wait for this one.
        Assert.True(game.Host.StepUntil(MetricsController.Initialized, 10));
        game.Host.Step(2);

        Metrics.Send("game_mode", new Dictionary<string, object> { ["mode_name"] = "maze" });
        Metrics.TestSend("test_01_no_parameters", null, MetricsController.testType.none);
        game.Host.Runtime.SetPaused(true);

        Assert.Empty(AnalyticsFiles.Primary());
        Assert.Empty(AnalyticsFiles.Secondary());
        Assert.False(Metrics.isSecondaryReady);
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // One error comes from start up, then one each from Send, TestSend and the flush on pause:
        // 1 + 3 = 4.
        Assert.Equal(4, errors.Count);
        Assert.StartsWith("[Metrics] The analytics services could not be started", errors[0], StringComparison.Ordinal);
        Assert.All(errors.Skip(1), e => Assert.StartsWith("[Metrics] The primary analytics service is not activated", e, StringComparison.Ordinal));
        // The error must not quote the key, even a malformed one.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(badKey, StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Message.StartsWith("[Metrics] Sending", StringComparison.Ordinal));
    }

    [Fact]
    public void When_the_analytics_folder_cannot_be_made_the_failures_are_logged_and_play_goes_on()
    {
        // A plain file at the folder's path makes creating the folder fail whatever rights the
        // account has.
        File.WriteAllText(AnalyticsFiles.Folder, "not a folder");
        // Failed writes are logged under another prefix than the controller's own messages, so
        // they need a second capture.
        using var writes = new LogCapture("[Analytics] ");
        StartModules();
        Assert.True(game.Host.StepUntil(MetricsController.Initialized, 10));
        game.Host.Step(2);

        Metrics.Send("completed_maze");
        // An impression is written to the secondary file without waiting for that service to be
        // ready, which is why an error naming its file is expected too.
        Metrics.CollectImpression("3f9a1c7e5b2d4a60", new AdInfo("Local", "3f9a1c7e5b2d4a60", "ad_checkpoint", 0.002, "INTER"));
        game.Host.Runtime.SetPaused(true);

        Assert.False(Metrics.isSecondaryReady);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message == "[Metrics] Could not resolve all dependencies of the secondary analytics service: UnavailableMissing");
        Assert.Contains(writes.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(SecondaryAnalyticsService.FileName, StringComparison.Ordinal));
        Assert.Contains(writes.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(PrimaryAnalyticsService.FileName, StringComparison.Ordinal));
        Assert.Contains("[Metrics] Sending completed_maze", Messages());
    }

    /// <summary>
    /// The last row expects a type name because that form passes the dictionary's ToString text,
    /// which loses the contents. The slashes form is the compact object wrapped once more as a JSON
    /// string.
    /// </summary>
    [Theory]
    [InlineData(MetricsController.testType.none, null)]
    [InlineData(MetricsController.testType.format, "{\"test_param_1\":\"string_value\",\"test_param_2\":10}")]
    [InlineData(MetricsController.testType.formatWithSlashes, "\"{\\\"test_param_1\\\":\\\"string_value\\\",\\\"test_param_2\\\":10}\"")]
    [InlineData(MetricsController.testType.dictionary, "System.Collections.Generic.Dictionary`2[System.String,System.Object]")]
    public void A_test_event_goes_to_the_primary_service_only_in_the_form_asked_for(MetricsController.testType form, string? parametersText)
    {
        StartAndResolve();

        Metrics.TestSend("test_event", new Dictionary<string, object> { ["test_param_1"] = "string_value", ["test_param_2"] = 10 }, form);
        game.Host.Runtime.SetPaused(true);

        Assert.Equal(parametersText is null ? "test_event" : "test_event " + parametersText, AnalyticsFiles.Primary()[^1]);
        Assert.Empty(AnalyticsFiles.Secondary());
        // The capture stays empty because a test event, unlike Send, logs no "Sending" line.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_test_event_in_an_unknown_form_is_refused()
    {
        StartAndResolve();

        // The cast makes a value outside the enum's named forms, which has to be refused rather
        // than sent in some default form.
        Assert.Throws<ArgumentOutOfRangeException>(() => Metrics.TestSend("test_event", null, (MetricsController.testType)7));
    }

    [Fact]
    public void An_event_whose_parameters_cannot_be_written_is_still_reported_with_an_empty_object()
    {
        StartAndResolve();

        // JSON has no number for infinity, so formatting fails and falls back to "{}"; the event
        // name still goes out.
        Metrics.Send("bonus", new Dictionary<string, object> { ["session_count"] = float.PositiveInfinity });
        game.Host.Runtime.SetPaused(true);

        Assert.Equal("bonus {}", AnalyticsFiles.Primary()[^1]);
        Assert.Contains("[Metrics] Sending bonus with parameters: {}", Messages());
    }

    [Fact]
    public void An_impression_goes_to_the_secondary_service_only_with_its_typed_parameters_ready_or_not()
    {
        StartModules();
        Assert.False(Metrics.isSecondaryReady);

        Metrics.CollectImpression("8b4e2f1a6c9d3e57", new AdInfo("LocalNetwork", "8b4e2f1a6c9d3e57", "skip_level", 0.0125, "REWARDED"));
        game.Host.Runtime.SetPaused(true);

        Assert.Equal(
            new[] { "ad_impression {\"ad_platform\":\"local_mediation\",\"ad_source\":\"LocalNetwork\",\"ad_unit_name\":\"8b4e2f1a6c9d3e57\",\"ad_format\":\"REWARDED\",\"currency\":\"USD\",\"value\":0.0125}" },
            AnalyticsFiles.Secondary());
        Assert.Equal(new[] { "activation" }, AnalyticsFiles.Primary());
        // The log shows only the first and last two characters of the unit id, while the record in
        // the file keeps it whole.
        Assert.Contains("[Metrics] Impression of the REWARDED unit 8b************57", Messages());
    }

    [Fact]
    public void A_button_carrying_a_ui_metric_reports_its_name_when_pressed()
    {
        StartAndResolve();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var image = UiRect.Create("Shop button", canvas.Transform).GameObject.AddComponent<Image>();
        image.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        image.GameObject.AddComponent<Button>();
        image.GameObject.AddComponent<UIMetric>().buttonName = "open_shop";
        game.Host.Step();

        canvas.Raycast(Vector2.Zero, game.Host.Runtime.Screen);
        // The press goes through the game's input rather than a direct call, so the test also
        // covers the link from Button to UIMetric.
        game.Host.Input.Click(image.Rect.ScreenRect.Center);
        game.Host.Step(2);
        game.Host.Runtime.SetPaused(true);

        Assert.Equal("ui_navigation {\"button\":\"open_shop\"}", AnalyticsFiles.Primary()[^1]);
    }

    [Fact]
    public void A_metric_sender_reports_the_event_it_was_set_to_and_refuses_to_send_none()
    {
        StartAndResolve();
        var sender = new GameObject("Sender").AddComponent<MetricSender>();

        // Sent before any event is set: this logs an error and writes nothing, so the file goes
        // straight from the activation to the event set next.
        sender.Send();
        sender.Set("completed_parkour_lite");
        sender.Send();
        game.Host.Runtime.SetPaused(true);

        Assert.Equal(new[] { "activation", "completed_parkour_lite null" }, AnalyticsFiles.Primary());
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("has no event to send", StringComparison.Ordinal));
    }
}
