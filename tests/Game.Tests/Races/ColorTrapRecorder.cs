using System.Globalization;
using Engine.Core;
using EventBusSystem;
using Game.Modes.ColorTrap;

namespace Game.Tests.Races;

/// <summary>Writes down what the colour-trap clock tells the HUD and the stage, with the seconds since the first cycle began.</summary>
internal sealed class ColorTrapRecorder : IColorTrapUIHandler, IColorTrapHandler, IDisposable
{
    private float? zero;

    public ColorTrapRecorder() => EventBus.Subscribe(this);

    public List<string> Events { get; } = [];

    /// <summary>The target colours in the order they were shown.</summary>
    public List<ColorTrapData.ColorTrap> Colours { get; } = [];

    public void Init() => Record("init");

    public void OnUpdate(int time) => Record("update " + time.ToString(CultureInfo.InvariantCulture));

    public void OnSetNewColor(ColorTrapData.ColorTrap newColor)
    {
        Colours.Add(newColor);
        Record("colour");
    }

    public void OnReset(ColorTrapData.ColorTrap newColor)
    {
        zero ??= Time.CurrentTime;
        Record("reset");
    }

    public void OnFade(int activeIndex) => Record("fade");

    public void Dispose() => EventBus.Unsubscribe(this);

    private void Record(string what) =>
        Events.Add(what + " @" + (Time.CurrentTime - (zero ?? Time.CurrentTime)).ToString("0.0", CultureInfo.InvariantCulture));
}
