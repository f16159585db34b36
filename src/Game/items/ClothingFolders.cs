using Engine.Core;

namespace Game.Items;

/// <summary>
/// The resource folders that hold the clothing pieces, one per category. A piece is a model
/// template; its key is the folder, a slash and the template's name, which is also the resource
/// path it is loaded from.
/// </summary>
public static class ClothingFolders
{
    public const string Hats = "Customization/Hats";
    public const string Tshirts = "Customization/Tshirts";
    public const string Pants = "Customization/Pants";
    public const string Costumes = "Customization/Costumes";
    public const string Shoes = "Customization/Shoes";

    /// <summary>The five folders, in the order the customisation screen lists them.</summary>
    public static readonly IReadOnlyList<string> All = [Hats, Tshirts, Pants, Costumes, Shoes];

    public static string KeyOf(string folder, Template piece) => folder + "/" + piece.Name;

    /// <summary>Where a piece's icon is: "Images/" followed by the piece's key.</summary>
    public static string IconPathOf(string key) => "Images/" + key;
}
