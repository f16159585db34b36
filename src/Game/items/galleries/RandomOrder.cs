using Engine.Core;

namespace Game.Items.Galleries;

/// <summary>Puts a list in a random order, every order equally likely, drawn from the engine's random source.</summary>
internal static class RandomOrder
{
    public static void Shuffle<T>(List<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = GameRandom.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
