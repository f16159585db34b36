using Engine.Core;
using Game.Bots;
using Game.Modes;

namespace Game.Content.Races;

/// <summary>Makes a map piece a stage of the regular parkour mode, as the editor binds one.</summary>
internal static class RegularStages
{
    /// <summary>
    /// Puts the mode's rules and a waypoint graph on <paramref name="piece"/>'s object, binds the
    /// piece's start, ad checkpoint and end to the rules, and names <paramref name="plate"/> its
    /// start plate; bots appear on top of <paramref name="spawnArea"/>.
    /// </summary>
    public static RegularGameModeHelper Bind(MapPiece piece, MapFinish plate, GameObject spawnArea)
    {
        var graph = piece.GameObject.AddComponent<BotsController>();
        var rules = piece.GameObject.AddComponent<RegularGameModeHelper>();
        rules.spawnArea = spawnArea;
        rules.botsController = graph;
        piece._MapStart = plate;
        piece.botController = graph;
        piece.onStart = rules.OnActivate;
        piece.onEndOffset = rules.OnDeactivateOffset;
        piece.onEnd = rules.OnDeactivate;
        return rules;
    }
}
