using Engine.Core;
using Game.Items;
using Game.Items.Galleries;

namespace Game.Modes.Collect;

/// <summary>Which point gets which skin when a collect race places its characters.</summary>
internal static class CollectOrder
{
    /// <summary>The tutorial point first when there is one, then every point in a random order.</summary>
    public static List<Transform> Points(Transform? tutorialPoint, IReadOnlyList<Transform> points)
    {
        var shuffled = new List<Transform>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            if (!ReferenceEquals(points[i], tutorialPoint))
            {
                shuffled.Add(points[i]);
            }
        }

        RandomOrder.Shuffle(shuffled);
        if (tutorialPoint is not null)
        {
            shuffled.Insert(0, tutorialPoint);
        }

        return shuffled;
    }

    /// <summary>The first <paramref name="count"/> entries of <paramref name="skins"/> repeated in their order: 1, 2, 3, 1, 2, 3 ...</summary>
    public static List<PlayerObject> Skins(IReadOnlyList<PlayerObject> skins, int count)
    {
        var list = new List<PlayerObject>(count);
        for (var i = 0; skins.Count > 0 && i < count; i++)
        {
            list.Add(skins[i % skins.Count]);
        }

        return list;
    }
}
