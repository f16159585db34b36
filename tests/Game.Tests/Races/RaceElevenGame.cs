using Game.Content.Races.Generated;
using Game.Modes;

namespace Game.Tests.Races;

/// <summary>"Race 11" started by <see cref="RaceGame"/>, with the longer frame budget its generated track needs.</summary>
internal static class RaceElevenGame
{
    /// <summary>A generous budget: a play-through takes under 10,000 frames.</summary>
    public const int FrameBudget = 24000;

    public static List<MapPiece> Pieces => RaceGame.Race.MapPieces;

    /// <summary>With a <paramref name="savedStage"/>, the race goes on from that stage, as after an earlier visit.</summary>
    public static RaceGame Start(int seed = 1, int savedStage = 0, bool autoplay = true) =>
        new(RaceElevenScene.Name, seed, FrameBudget, autoplay, savedStage);
}
