using System.Numerics;
using Engine.Core;
using Game.Content.Galleries;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// Where the hill sells skins and items: a row of skin stands on the meadow behind the spawn
/// points facing them, another west of the hill's foot, a row of item stands on the first
/// terrace, and the golden arch of a special skin on the summit for whoever climbs that far.
/// </summary>
internal static class HillStands
{
    public const int SkinStandsPerRow = 5;
    public const int ItemStands = 5;
    public const string SummitSkin = "Special_Golden_Prefab";

    /// <summary>West of the first terrace, on the open meadow, facing east towards the hill.</summary>
    public static readonly Vector3 WestRow = new(-46f, 0f, -16f);

    public static void Build(Transform root)
    {
        var stands = ContentBlocks.Child("Stands", root, Vector3.Zero).Transform;

        // A row gallery's floor reaches 3 m behind its stands and 6 m in front: keep it on the paved strips.
        var meadow = HillLayout.StandRows[0];
        SkinGalleries.Place(stands, meadow.Centre - new Vector3(0f, 0f, 1f), 0f, SkinStandsPerRow);
        SkinGalleries.Place(stands, WestRow, 90f, SkinStandsPerRow);
        var terrace = HillLayout.StandRows[1];
        ItemGalleries.Place(stands, terrace.Centre + new Vector3(0f, 0f, 2f), 180f, ItemStands, isRepeating: true);
        SpecialStands.Place(stands, HillLayout.Summit + new Vector3(0f, 0f, 1.5f), 0f, SummitSkin);
    }
}
