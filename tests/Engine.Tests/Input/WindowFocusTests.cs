/*
 * Takes the focus away from a headless host's input and gives it back, stepping frames after each
 * change, and checks what behaviours hear and what the game reads from the static input and
 * application state.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class WindowFocusTests
{
    [Fact]
    public void Losing_the_window_focus_releases_the_input_and_tells_every_behaviour_once_and_regaining_it_tells_them_again()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("Listener").AddComponent<PauseListener>();
        host.Input.Hold(Key.W);
        host.Step(2);
        Assert.True(GameInput.GetKey(Key.W));
        Assert.Empty(listener.Heard);

        host.Input.HasFocus = false;
        host.Step(3);
        // Three frames without focus bring one call, because the change is reported and not the
        // state.
        Assert.Equal([true], listener.Heard);
        Assert.True(Application.IsPaused);
        Assert.False(GameInput.GetKey(Key.W));
        Assert.False(host.Runtime.Input.HasFocus);

        host.Input.HasFocus = true;
        host.Step();
        Assert.Equal([true, false], listener.Heard);
        Assert.False(Application.IsPaused);
        // The host's input was never told to let go of W, so the key reads as down again without a
        // new Hold.
        Assert.True(GameInput.GetKey(Key.W));
    }

    private sealed class PauseListener : Behaviour
    {
        public List<bool> Heard { get; } = [];

        protected override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }
}
