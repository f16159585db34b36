using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Quiz;

/// <summary>
/// "Race 13", the sound quiz: a chain of gates over a sunny lagoon. Before each gate a floor
/// button plays a sound; the right door shows what makes it. The questions come from
/// <see cref="SoundQuiz"/>'s database by the profile's seed, new after every win.
/// </summary>
public static class RaceThirteenScene
{
    public const string Name = "Race 13";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(132, 214, 250),
        SunColor = new Color(0.8f, 0.74f, 0.6f),
        AmbientSky = new Color(0.58f, 0.64f, 0.7f),
        AmbientGround = new Color(0.4f, 0.38f, 0.3f),
        FogStart = 80f,
        FogEnd = 260f,
        Platforms = [Color.FromBytes(250, 228, 176), Color.FromBytes(255, 170, 130), Color.FromBytes(250, 238, 210)],
        Trim = Color.FromBytes(255, 255, 255),
        Walls = Color.FromBytes(64, 190, 190),
        Ladders = Color.FromBytes(120, 80, 50),
        Arches = Color.FromBytes(255, 120, 90),
    };

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build() => QuizRace.Build(
        Look,
        paint => new QuizGateLook
        {
            Wall = paint.Walls,
            Frame = paint.Arches,
            Lights = QuizRace.Glowing(Color.White, "Shell trim"),
            Underside = new Material(Color.FromBytes(200, 170, 120), "Sandstone"),
            HasSoundButton = true,
            Button = new Material(Color.FromBytes(236, 64, 64), "Sound button"),
            ButtonPressed = QuizRace.Glowing(Color.FromBytes(120, 255, 150), "Sound button playing"),
        },
        generator => generator.autoQuizDatabase = SoundQuiz.Create(),
        track =>
        {
            var lagoon = track.GameObject.AddComponent<LagoonScenery>();
            lagoon.track = track;
            return lagoon;
        });
}
