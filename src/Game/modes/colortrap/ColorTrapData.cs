using Engine.Core;
using Engine.Rendering;

namespace Game.Modes.ColorTrap;

/// <summary>
/// The colours of a colour-trap floor and the shuffled bag they are drawn from. Every draw takes
/// the next colour of the bag and a new bag is shuffled once it is empty, so the colours come in
/// shuffled full sets: cells coloured one after another show every colour in nearly equal
/// numbers, and the target colour is drawn from the same bag.
/// </summary>
public sealed class ColorTrapData
{
    public List<ColorTrap> colors = [];

    public List<int> shuffledIndices = [];

    public int currentIndex;

    /// <summary>Refills the bag with every colour's index, shuffled; the position in it stays.</summary>
    public void ShuffleColors()
    {
        var count = colors.Count;
        shuffledIndices.Clear();
        for (var i = 0; i < count; i++)
        {
            shuffledIndices.Add(i);
        }

        for (var i = 0; i < count; i++)
        {
            var j = GameRandom.Range(i, count);
            (shuffledIndices[i], shuffledIndices[j]) = (shuffledIndices[j], shuffledIndices[i]);
        }
    }

    /// <summary>The next colour of the bag (shuffling a new one when it is used up) and its index.</summary>
    public int GetRandomColor(out ColorTrap color)
    {
        if (currentIndex >= shuffledIndices.Count)
        {
            ShuffleColors();
            currentIndex = 0;
        }

        var index = shuffledIndices[currentIndex];
        color = colors[index];
        currentIndex++;
        return index;
    }

    /// <summary>One colour: how the HUD shows it, how a cell wears it, and its mark.</summary>
    public sealed class ColorTrap
    {
        /// <summary>The colour the HUD shows.</summary>
        public Color color;

        /// <summary>What a cell of this colour wears: the colour with its symbol.</summary>
        public Material material = null!;

        /// <summary>What a cell of this colour wears while it blinks before it drops.</summary>
        public Material warningMaterial = null!;

        public CellSymbol symbol;

        /// <summary>The symbol alone, in the ink that reads on this colour, over a clear ground: the HUD draws it on the target colour.</summary>
        public Texture? symbolPicture;
    }
}
