using System.Reflection;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

/// <summary>The window host opens the sound device after the window: here, under Xvfb, there usually is none.</summary>
public sealed class AudioWindowTests
{
    [Fact]
    public void The_window_opens_its_audio_plays_its_frames_and_closes_both_with_or_without_a_sound_device()
    {
        using var display = VirtualDisplay.Acquire();
        var probe = typeof(AudioWindowTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "WindowProbePath").Value!;

        var (exitCode, output) = ChildProcess.RunDll(probe, display.Display, "--frames", "10", "--hidden");

        Assert.True(exitCode == 0, "The probe exited with " + exitCode + ":\n" + output);
        Assert.Matches("Audio: (no sound device is ready; the game plays silent|sound device ready)", output);
    }
}
