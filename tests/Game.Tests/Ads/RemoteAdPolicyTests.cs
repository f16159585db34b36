/*
 * Runs the game against a small HTTP server and checks what the fetched settings do to the flag
 * that lets ads show. Each test starts the game with a host to ask, steps it in WaitForTheFetch
 * until the background fetch has ended, then reads the policy flag and the captured log. The flag
 * goes off only for a readable object whose can_view is false or absent. A bad status, an
 * unreadable body, silence or an unusable address leaves it on and logs an error.
 */
using System.Diagnostics;
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>The remote ad policy fetched from a real HTTP server on 127.0.0.1.</summary>
public sealed class RemoteAdPolicyTests
{
    // The host that never answers is given up on after two seconds; one that answers gets longer,
    // as the suite runs many games at once and a busy machine can hold a request up for a while.
    private const float TimeoutSeconds = 2f;
    private const float AnsweringHostTimeoutSeconds = 10f;

    [Theory]
    [InlineData(200, "{\"can_view\": true}", true, null)]
    [InlineData(200, "{\"can_view\": false}", false, null)]
    [InlineData(200, "{}", false, null)]
    [InlineData(200, "{\"other\": 1}", false, null)]
    [InlineData(200, "ads are fine today", true, "[Ads] The remote settings cannot be read and change nothing: ")]
    [InlineData(200, "{\"can_view\": \"no\"}", true, "[Ads] The remote settings cannot be read and change nothing: ")]
    [InlineData(200, "null", true, "[Ads] The remote settings are empty and change nothing.")]
    [InlineData(500, "{\"can_view\": false}", true, "Failed to fetch remote settings: Response status code does not indicate success: 500")]
    [InlineData(200, null, true, "Failed to fetch remote settings: No answer within 2 s.")]
    public void The_remote_document_can_only_switch_ads_off_and_any_failure_is_logged_and_changes_nothing(int status, string? body, bool adsStayOn, string? error)
    {
        using var server = new PolicyServer(status, body);
        using var log = new LogCapture(string.Empty);
        using var game = new AdsTestGame(settings =>
        {
            // The slash added here must not reach the request: the path checked below is still
            // exactly "/settings".
            settings.adPolicyHost = server.Host + "/";
            // The silent host is the row with a null body. The message expected there names 2 s,
            // so that row has to run with TimeoutSeconds.
            settings.adPolicyTimeoutSeconds = body is null ? TimeoutSeconds : AnsweringHostTimeoutSeconds;
        }, () => new FakeAds());

        WaitForTheFetch(game);

        Assert.Equal(adsStayOn, AdsTestGame.Policy.isCanShowAds);
        Assert.Equal(["GET /settings HTTP/1.1"], server.Requests);
        var errors = log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message).ToList();
        if (error is null)
        {
            Assert.Empty(errors);
        }
        else
        {
            // Only the start is compared, because the rest can be exception text that varies.
            Assert.Contains(errors, message => message.StartsWith(error, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void An_unreachable_host_is_logged_and_ads_stay_as_configured()
    {
        // Starting a server and closing it again gives a well-formed local address where nothing
        // listens any more, so the connection itself fails.
        var closed = new PolicyServer(200, "{}");
        var host = closed.Host;
        closed.Dispose();
        using var log = new LogCapture("Failed to fetch remote settings: ");
        using var game = new AdsTestGame(settings => settings.adPolicyHost = host, () => new FakeAds());

        WaitForTheFetch(game);

        Assert.True(AdsTestGame.Policy.isCanShowAds);
        Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, log.Lines[0].Level);
    }

    [Fact]
    public void A_host_that_is_not_a_web_address_is_logged_without_a_request()
    {
        using var log = new LogCapture("Failed to fetch remote settings: ");
        using var game = new AdsTestGame(settings => settings.adPolicyHost = "file:///etc", () => new FakeAds());

        WaitForTheFetch(game);

        Assert.True(AdsTestGame.Policy.isCanShowAds);
        Assert.Equal(["Failed to fetch remote settings: \"file:///etc/settings\" is not an http or https address"], log.Lines.Select(line => line.Message));
    }

    /// <summary>The answer comes in real time, off the main thread; the game keeps stepping while it waits, as it would in play.</summary>
    private static void WaitForTheFetch(AdsTestGame game)
    {
        var clock = Stopwatch.StartNew();
        // The limit is twice the longest timeout, 20 s, so a fetch that keeps to its own timeout
        // ends well before the loop gives up.
        while (AdsTestGame.Policy.remoteSettingsFetch is { IsRunning: true } && clock.Elapsed < TimeSpan.FromSeconds(2 * AnsweringHostTimeoutSeconds))
        {
            game.Host.Step();
            Thread.Sleep(5);
        }

        Assert.False(AdsTestGame.Policy.remoteSettingsFetch!.IsRunning, "The fetch should finish.");
    }
}
