/*
 * Checks that SoundHelper.Play reaches ITungSahurHandler subscribers through the EventBus. The
 * listener subscribes before Play is called and counts its notifications, so two plays must give
 * exactly two, with none dropped or merged.
 */
using Engine.Core;
using EventBusSystem;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Sound;

public sealed class SoundHelperTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class Listener : ITungSahurHandler
    {
        public int Appearances { get; private set; }

        public void OnAppearToAnimal() => Appearances++;
    }

    [Fact]
    public void Play_tells_every_listener_that_the_animal_appeared()
    {
        var listener = new Listener();
        EventBus.Subscribe(listener);
        var helper = new GameObject("Animal").AddComponent<SoundHelper>();

        helper.Play();
        helper.Play();

        Assert.Equal(2, listener.Appearances);
    }
}
