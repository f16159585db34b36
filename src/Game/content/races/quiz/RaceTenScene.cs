using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Quiz;

/// <summary>
/// "Race 10", the picture quiz: a game-show studio where every stage ends at a gate of two
/// doors under a question's picture; the door with the right picture lets the player through,
/// the other is a trap. The questions are <see cref="PictureQuiz"/>'s, always in the same order.
/// </summary>
public static class RaceTenScene
{
    public const string Name = "Race 10";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(34, 18, 58),
        SunDirection = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0.2f, -1f, 0.45f)),
        SunColor = new Color(0.72f, 0.66f, 0.74f),
        AmbientSky = new Color(0.5f, 0.42f, 0.62f),
        AmbientGround = new Color(0.26f, 0.2f, 0.32f),
        FogStart = 60f,
        FogEnd = 190f,
        Platforms = [Color.FromBytes(90, 170, 250), Color.FromBytes(250, 110, 170), Color.FromBytes(255, 200, 70), Color.FromBytes(160, 110, 240)],
        Trim = Color.FromBytes(255, 240, 200),
        Walls = Color.FromBytes(70, 44, 128),
        Ladders = Color.FromBytes(255, 200, 70),
        Arches = Color.FromBytes(255, 196, 60),
    };

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build() => QuizRace.Build(
        Look,
        paint => new QuizGateLook
        {
            Wall = paint.Walls,
            Frame = paint.Arches,
            Lights = QuizRace.Glowing(Color.FromBytes(255, 226, 120), "Stage lights"),
            Underside = new Material(Color.FromBytes(40, 26, 70), "Stage underside"),
        },
        generator => generator.quizData = PictureQuiz.Create(),
        track =>
        {
            var studio = track.GameObject.AddComponent<StudioScenery>();
            studio.track = track;
            return studio;
        });
}
