/*
 * Stands in for a sound device in mixer tests by keeping a table of sounding voices and a log of
 * calls. Play hands out a handle, and later calls find the voice by it. A handle that was never
 * given out or has been stopped throws, so a mixer that misuses one fails the test.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A backend that hears nothing and remembers everything: what each voice plays, at what gain and pitch, and every call.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Sounding> voices = new();
    /// <summary>
    /// Goes up only when a voice is granted and is not reused after a stop, so a stale handle
    /// cannot reach a newer voice.
    /// </summary>
    private int nextHandle;

    public bool IsAudible => true;

    /// <summary>When set, the backend runs out of voices and makes no sound.</summary>
    public bool Exhausted { get; set; }

    public List<string> Calls { get; } = new();

    /// <summary>The voices started and not yet stopped.</summary>
    public IReadOnlyDictionary<int, Sounding> Voices => voices;

    public int Play(AudioClip clip, float gain, float pitch)
    {
        // Logged before the check, so a refused play still shows in the calls.
        Calls.Add("play " + clip.Name);
        if (Exhausted)
        {
            return IAudioBackend.NoVoice;
        }

        voices[nextHandle] = new Sounding(clip) { Gain = gain, Pitch = pitch };
        return nextHandle++;
    }

    public void Restart(int voice) => Record("restart", voice).Restarts++;

    public void Pause(int voice) => Record("pause", voice).Paused = true;

    public void Resume(int voice) => Record("resume", voice).Paused = false;

    /// <summary>
    /// Gain and pitch changes are checked but not logged; tests read them from the voice.
    /// </summary>
    public void SetGain(int voice, float gain) => voices[Checked(voice)].Gain = gain;

    public void SetPitch(int voice, float pitch) => voices[Checked(voice)].Pitch = pitch;

    public void Stop(int voice)
    {
        // Must come before the removal, because the log entry takes the clip's name from the
        // table.
        Record("stop", voice);
        voices.Remove(voice);
    }

    public void Dispose() => Calls.Add("dispose");

    /// <summary>
    /// Logs the call with the clip's name and returns the voice for the caller to change. A bad
    /// handle throws before anything is logged.
    /// </summary>
    private Sounding Record(string call, int voice)
    {
        Calls.Add(call + " " + voices[Checked(voice)].Clip.Name);
        return voices[voice];
    }

    private int Checked(int voice) =>
        voices.ContainsKey(voice) ? voice : throw new InvalidOperationException("Voice " + voice + " is not playing on this backend.");

    public sealed class Sounding(AudioClip clip)
    {
        public AudioClip Clip { get; } = clip;

        public float Gain { get; set; }

        public float Pitch { get; set; }

        public bool Paused { get; set; }

        public int Restarts { get; set; }
    }
}
