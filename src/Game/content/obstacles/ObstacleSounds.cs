using Engine.Audio;
using Engine.Core;
using Game.UI;

namespace Game.Content.Obstacles;

/// <summary>The sounds of coins and quiz doors: registered once at start-up, each synthesised the first time it plays.</summary>
public static class ObstacleSounds
{
    public const string CoinPath = "Audios/Obstacles/Coin";
    public const string RightAnswerPath = "Audios/Obstacles/RightAnswer";
    public const string WrongAnswerPath = "Audios/Obstacles/WrongAnswer";

    public static void Register()
    {
        Add(CoinPath, Coin());
        Add(RightAnswerPath, RightAnswer());
        Add(WrongAnswerPath, WrongAnswer());
    }

    /// <summary>The sound at <paramref name="path"/>, at a pitch drawn from <paramref name="lowestPitch"/> to <paramref name="highestPitch"/>; null when it was never registered.</summary>
    internal static SimpleSound? Load(string path, float lowestPitch = 1f, float highestPitch = 1f) =>
        Resources.Load<AudioClip>(path) is { } clip ? new SimpleSound(clip) { pitchRange = new(lowestPitch, highestPitch) } : null;

    /// <summary>Two quick bright pings, a fourth apart.</summary>
    private static SoundRecipe Coin() => new(
        new Tone(Waveform.Square, 988f) { Duration = 0.05f, Envelope = Envelope.Hit(0.06f), Volume = 0.5f, Filter = Filter.LowPass(6000f) },
        new Tone(Waveform.Square, 1319f) { Start = 0.06f, Duration = 0.16f, Envelope = Envelope.Hit(0.25f), Volume = 0.5f, Filter = Filter.LowPass(6000f) })
    {
        Peak = 0.5f,
    };

    /// <summary>A rising major third, a cheerful "ta-da".</summary>
    private static SoundRecipe RightAnswer() => new(
        new Tone(Waveform.Triangle, 659f) { Duration = 0.12f, Envelope = Envelope.Hit(0.2f) },
        new Tone(Waveform.Triangle, 831f) { Start = 0.12f, Duration = 0.3f, Envelope = Envelope.Hit(0.45f) },
        new Tone(Waveform.Sine, 1662f) { Start = 0.12f, Duration = 0.3f, Envelope = Envelope.Hit(0.3f), Volume = 0.3f })
    {
        Peak = 0.6f,
    };

    /// <summary>A low buzz sliding down: the wrong door.</summary>
    private static SoundRecipe WrongAnswer() => new(
        new Tone(Waveform.Saw, 180f) { Duration = 0.45f, EndFrequency = 110f, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.15f), Filter = Filter.LowPass(900f) },
        new Tone(Waveform.Square, 90f) { Duration = 0.45f, EndFrequency = 55f, Envelope = new Envelope(0.01f, 0.1f, 0.8f, 0.15f), Volume = 0.4f, Filter = Filter.LowPass(500f) })
    {
        Peak = 0.6f,
    };

    private static void Add(string path, SoundRecipe recipe) =>
        Resources.Register(path, AudioClip.Synthesised(path[(path.LastIndexOf('/') + 1)..], recipe));
}
