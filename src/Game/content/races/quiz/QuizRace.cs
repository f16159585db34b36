using Engine.Core;
using Engine.Rendering;
using Game.Content.Races.Generated;
using Game.Core;
using Game.Obstacles;

namespace Game.Content.Races.Quiz;

/// <summary>
/// Builds a quiz race scene: a race whose track is generated when it starts, one question gate
/// per question (the first from its own piece), the stage arches numbered once the track is
/// laid, one fall volume under it all and the race's own scenery around it.
/// </summary>
internal static class QuizRace
{
    /// <param name="look">The race's sky, light and track colours.</param>
    /// <param name="gate">How its gates look and whether a sound button asks the questions.</param>
    /// <param name="ask">Hands the generator the race's questions.</param>
    /// <param name="scenery">Makes the module laying the scenery around the generated track.</param>
    public static void Build(RaceLook look, Func<TrackPaint, QuizGateLook> gate, Action<MapGenerationPlaymode> ask, Func<Transform, SceneModule> scenery)
    {
        var paint = new TrackPaint(look);
        RaceScene.Build(look, race =>
        {
            // At the origin unturned: the pieces are built in place there before they are moved.
            var container = new GameObject("Race track").Transform;
            var holder = new GameObject("Track generator");
            var generator = holder.AddComponent<MapGenerationPlaymode>();
            generator.container = container;
            generator.raceController = race;
            generator.isOcclusionEnabled = true;
            generator.isUsingQuizModules = true;
            var pieces = new QuizPieces(paint, gate(paint));
            generator.quizFirstPrefab = pieces.First();
            generator.quizPrefab = pieces.Next();
            ask(generator);
            var arches = holder.AddComponent<QuizStageArches>();
            arches.race = race;
            arches.paint = paint;
            var fall = holder.AddComponent<TrackFallVolume>();
            fall.track = container;
            return [generator, arches, fall, scenery(container)];
        });
    }

    /// <summary>A colour drawn at full strength whatever the light: lamps, screens, a lit button.</summary>
    public static Material Glowing(Color colour, string name)
    {
        var material = new Material(colour, name);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }
}
