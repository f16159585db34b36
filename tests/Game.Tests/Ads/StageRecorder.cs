/*
 * Listens on the event bus from construction until Dispose and turns each callback into a line of
 * text, so a test can compare order and timing in one list. Dispose must run, or the recorder
 * stays subscribed and goes on recording.
 */
using System.Globalization;
using Engine.Core;
using EventBusSystem;
using Game.Monetisation;

namespace Game.Tests.Ads;

/// <summary>Writes down every countdown and banner event with the game time, in tenths of a second, since <see cref="Origin"/>.</summary>
internal sealed class StageRecorder : IAdOnStageHandler, IBannerHandler, IAdEventsHandler, IDisposable
{
    public StageRecorder()
    {
        Origin = Time.CurrentTime;
        EventBus.Subscribe(this);
    }

    public List<string> Events { get; } = [];

    public float Origin { get; set; }

    public void OnStart() => Record("start");

    public void OnStep(int step) => Record("step " + step);

    public void OnFinish() => Record("finish");

    public void OnSet(bool isActive) => Record("banner " + isActive);

    public void OnSetBlock(bool isBlockActive) => Record("block " + isBlockActive);

    public void OnRewardedStarted() => Record("full-screen ad requested");

    public void Dispose() => EventBus.Unsubscribe(this);

    private void Record(string name)
    {
        var since = MathF.Round((Time.CurrentTime - Origin) * 10f) / 10f;
        Events.Add(name + " @" + since.ToString("0.0", CultureInfo.InvariantCulture));
    }
}
