using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Races.Generated;
using Game.Core;

namespace Game.Content.Races.Quiz;

/// <summary>
/// Once the quiz track is laid, builds the game-show studio around it: a dark stage floor far
/// below with neon lines, tiers of cheering audience on both sides, giant screens beyond them
/// and spotlights high over the track. Laid out from a fixed seed.
/// </summary>
internal sealed class StudioScenery : SceneModule
{
    /// <summary>How far under the track's lowest ground the studio floor lies.</summary>
    public const float Depth = 16f;

    private const float StandsFrom = 16f;
    private const float StandSpacing = 10f;
    private const float ScreenSpacing = 44f;
    private const float BeamSpacing = 38f;
    private const float Margin = 60f;

    private static readonly Color[] Crowd =
    [
        Color.FromBytes(250, 90, 120), Color.FromBytes(90, 200, 250), Color.FromBytes(255, 220, 80),
        Color.FromBytes(140, 240, 140), Color.FromBytes(240, 240, 240), Color.FromBytes(200, 120, 250),
    ];

    /// <summary>The generated track's container.</summary>
    public Transform? track;

    public int seed = 10;

    private readonly Material floor = new(Color.FromBytes(30, 20, 48), "Studio floor");
    private readonly Material tier = new(Color.FromBytes(60, 40, 96), "Audience tier");
    private readonly Material tierEdge = QuizRace.Glowing(Color.FromBytes(255, 120, 200), "Tier light");
    private readonly Material neon = QuizRace.Glowing(Color.FromBytes(120, 220, 255), "Neon line");
    private readonly Material screenFrame = new(Color.FromBytes(20, 16, 30), "Screen frame");
    private readonly Material lamp = QuizRace.Glowing(Color.FromBytes(255, 246, 220), "Spotlight");
    private readonly Material[] people = new Material[Crowd.Length];
    private readonly Material[] screens =
    [
        QuizRace.Glowing(Color.FromBytes(255, 90, 160), "Screen"), QuizRace.Glowing(Color.FromBytes(90, 200, 255), "Screen"),
        QuizRace.Glowing(Color.FromBytes(255, 210, 80), "Screen"),
    ];

    private SceneryKit kit = null!;

    public override void OnInitialize()
    {
        if (track is null || !TrackBounds.TryMeasureGround(track, out var lowest, out var highest))
        {
            Log.Error("The quiz track has no ground to build the studio around.");
            return;
        }

        for (var i = 0; i < Crowd.Length; i++)
        {
            people[i] = new Material(Crowd[i], "Audience");
        }

        kit = new SceneryKit(seed);
        var level = lowest.Y - Depth;
        var start = lowest.Z - Margin;
        var end = highest.Z + Margin;
        kit.Shape("Studio floor", Mesh.Cube, new Vector3(0f, level - 0.5f, (start + end) / 2f), new Vector3(400f, 1f, end - start + 400f), floor);
        foreach (var x in (ReadOnlySpan<float>)[-9f, 9f, -28f, 28f])
        {
            kit.Shape("Neon line", Mesh.Cube, new Vector3(x, level + 0.02f, (start + end) / 2f), new Vector3(0.4f, 0.04f, end - start), neon);
        }

        for (var z = start; z < end; z += StandSpacing)
        {
            Stand(new Vector3(-StandsFrom, level, z), -1f);
            Stand(new Vector3(StandsFrom, level, z), 1f);
        }

        for (var z = start; z < end; z += ScreenSpacing)
        {
            Screen(new Vector3(-StandsFrom - 24f, level, z + (ScreenSpacing / 2f)));
            Screen(new Vector3(StandsFrom + 24f, level, z));
        }

        for (var z = lowest.Z + (BeamSpacing / 2f); z < highest.Z; z += BeamSpacing)
        {
            Spotlight(new Vector3(kit.Between(-3f, 3f), highest.Y + 14f, z));
        }
    }

    /// <summary>Four tiers rising away from the track on <paramref name="side"/>, seated with a cheering crowd.</summary>
    private void Stand(Vector3 foot, float side)
    {
        for (var step = 0; step < 4; step++)
        {
            var height = 6f + (step * 4f);
            var x = foot.X + (side * step * 3f);
            kit.Shape("Tier", Mesh.Cube, new Vector3(x, foot.Y + (height / 2f), foot.Z), new Vector3(3f, height, StandSpacing), tier);
            kit.Shape("Tier light", Mesh.Cube, new Vector3(x - (side * 1.45f), foot.Y + height - 0.15f, foot.Z), new Vector3(0.12f, 0.12f, StandSpacing), tierEdge);
            for (var seat = 0; seat < 3; seat++)
            {
                if (kit.Below(5) == 0)
                {
                    continue;
                }

                var at = new Vector3(x + kit.Between(-0.5f, 0.5f), foot.Y + height, foot.Z + ((seat - 1) * 3.2f) + kit.Between(-0.4f, 0.4f));
                var colour = people[kit.Below(people.Length)];
                // Blocky, like the runners: round fans by the thousand would cost the frame rate.
                kit.Shape("Fan", Mesh.Cube, at + new Vector3(0f, 0.75f, 0f), new Vector3(0.9f, 1.5f, 0.7f), colour);
                kit.Shape("Fan head", Mesh.Cube, at + new Vector3(0f, 1.9f, 0f), new Vector3(0.7f), colour);
            }
        }
    }

    /// <summary>A giant screen on stilts facing the track.</summary>
    private void Screen(Vector3 foot)
    {
        kit.Shape("Screen frame", Mesh.Cube, foot + new Vector3(0f, 24f, 0f), new Vector3(1f, 14f, 24f), screenFrame);
        var face = foot.X < 0f ? 0.55f : -0.55f;
        kit.Shape("Screen", Mesh.Cube, foot + new Vector3(face, 24f, 0f), new Vector3(0.2f, 12f, 22f), screens[kit.Below(screens.Length)]);
        kit.Shape("Screen stand", Mesh.Cube, foot + new Vector3(0f, 8.5f, 0f), new Vector3(1f, 17f, 2f), screenFrame);
    }

    /// <summary>A lamp high over the track in a dark housing, lighting the show.</summary>
    private void Spotlight(Vector3 lampAt)
    {
        kit.Shape("Spotlight housing", Mesh.Cube, lampAt + new Vector3(0f, 0.9f, 0f), new Vector3(2f, 1.2f, 2f), screenFrame);
        kit.Shape("Spotlight", Mesh.Cube, lampAt, new Vector3(1.6f, 0.6f, 1.6f), lamp);
    }
}
