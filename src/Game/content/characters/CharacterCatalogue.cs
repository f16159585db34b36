/*
 * Turns the authored designs into the records and resources the game looks up. The constructor
 * wires the item database, kit and icon maker; Build then fills the public lists, registering
 * models and icons as it goes. Items come first, then clothing, then the bots' groups, and last
 * the families, which need both the clothing categories and the groups. Call Build once per
 * catalogue, because it appends to its lists; CharacterContent does so before registering the
 * results.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Items;

namespace Game.Content.Characters;

/// <summary>
/// Builds the catalogue of one engine from the authored content: every skin's model, record and
/// icon, grouped by character type; the extra items; the clothing pieces; the bots' looks.
/// </summary>
internal sealed class CharacterCatalogue
{
    /// <summary>
    /// The folder constants carry no trailing slash; the code that joins them to a name adds it.
    /// </summary>
    public const string SkinIconFolder = "Images/Skins";
    public const string TypeIconFolder = "Images/Types";
    public const string ItemIconFolder = "Images/Items";
    public const string ModelFolder = "Characters";

    /// <summary>
    /// Draws from the kit's meshes, so it can only be made after the kit.
    /// </summary>
    private readonly CharacterIcons icons;

    public CharacterCatalogue()
    {
        // Order matters: the kit is given this database, and the icon maker is given the kit's
        // meshes.
        Items = new ExtraItemDatabase();
        Kit = new CharacterKit(Items);
        icons = new CharacterIcons(Kit.Meshes);
    }

    /// <summary>The character types in catalogue order: the three body styles first, then the special skins, then the other families.</summary>
    public static IReadOnlyList<SkinFamily> Families { get; } =
    [
        RobloxSkins.Family(),
        CubeSkins.Family(),
        SausageSkins.Family(),
        SpecialSkins.Family(),
        AnimalSkins.Family(),
        MusicalSkins.Family(),
        HorrorSkins.Family(),
        WeaponSkins.Family(),
    ];

    /// <summary>The clothing folders with their pieces, in the order the customisation screen lists the categories.</summary>
    public static IReadOnlyList<(string Folder, IReadOnlyList<ClothingDesign> Pieces)> Clothing { get; } =
    [
        (ClothingFolders.Hats, Hats.All()),
        (ClothingFolders.Tshirts, Tshirts.All()),
        (ClothingFolders.Pants, Pants.All()),
        (ClothingFolders.Costumes, Costumes.All()),
        (ClothingFolders.Shoes, Shoes.All()),
    ];

    public CharacterKit Kit { get; }

    public ExtraItemDatabase Items { get; }

    public ShopData Shop { get; } = new();

    /// <summary>
    /// Holds one group per body style, empty until Build adds them and then fills them from the
    /// families that dress bots.
    /// </summary>
    public SkinsData BotLooks { get; } = new();

    /// <summary>Every skin's model, the default character's first.</summary>
    public List<Template> SkinPrefabs { get; } = new();

    /// <summary>Builds everything and registers the skin models, the clothing pieces and every icon as resources.</summary>
    public void Build()
    {
        // Wings precede backpacks in the database, and the entry for no backpack is included like
        // the others.
        foreach (var design in (IEnumerable<ItemDesign>)[.. Wings.All(), .. Backpacks.All()])
        {
            var item = design.Record(Kit);
            // The icon's path comes from the record's own key, so the record has to be made first.
            item.sprite = Register(ItemIconFolder + "/" + item.Key, icons.Item(design));
            Items.items.Add(item);
        }

        // This one list is handed to every family that can be customised, so a change made through
        // one would show in the others.
        var clothingCategories = new List<Items.Items>();
        foreach (var (folder, pieces) in Clothing)
        {
            var category = new Items.Items { Type = folder };
            foreach (var piece in pieces)
            {
                var template = piece.Model(Kit);
                // The key is derived from the finished template and serves twice: the model is
                // registered under it, and the icon's path is worked out from it.
                var key = ClothingFolders.KeyOf(folder, template);
                Resources.Register(key, template);
                Register(ClothingFolders.IconPathOf(key), icons.Clothing(piece));
                category.Objects.Add(new ItemObject { PrefabName = template.Name });
            }

            clothingCategories.Add(category);
        }

        // Must run before the families are built, since BuildType picks a group by the style's
        // numeric value. That holds only while the enum's values count up from 0 without gaps.
        foreach (var style in Enum.GetValues<SkinsData.Type>())
        {
            BotLooks.skins.Add(new SkinsData.SkinGroup { type = style });
        }

        // Keeps the shop's order equal to that of Families, so an index into one fits the other.
        for (var type = 0; type < Families.Count; type++)
        {
            Shop.PlayersMain.Add(BuildType(Families[type], clothingCategories));
        }
    }

    /// <summary>
    /// Makes one family's shop entry, and on the way adds its models to SkinPrefabs and, where the
    /// family allows it, to the bots' looks.
    /// </summary>
    private Items.Player BuildType(SkinFamily family, List<Items.Items> clothingCategories)
    {
        var player = new Items.Player
        {
            isInShop = family.IsInShop,
            Items = family.CanCustomize ? clothingCategories : [],
        };

        foreach (var skin in family.Skins)
        {
            var template = Kit.Model(skin, family.CanCustomize);
            // Skin names form the resource paths for model and icon without the family's name, so
            // they need to be unique across families.
            Resources.Register(ModelFolder + "/" + skin.Name, template);
            SkinPrefabs.Add(template);
            player.Players!.Add(new PlayerObject
            {
                ButtonImg = Register(SkinIconFolder + "/" + skin.Name, icons.Skin(skin)),
                Prefab = template,
                Lock = skin.IsLocked,
                CanCustomization = family.CanCustomize,
                buyType = skin.BuyType,
                MoneyCost = skin.Cost,
                SkinType = skin.Style.Type,
            });

            if (family.DressesBots)
            {
                // The cast turns the style into the position of its group, as laid out in Build.
                BotLooks.skins[(int)skin.Style.Type].list.Add(template);
            }
        }

        // The first skin's icon also stands for the whole family, so a family without skins would
        // throw here.
        player.PersIcon = player.Players![0].ButtonImg;
        Resources.Register(TypeIconFolder + "/" + family.Name, player.PersIcon!);
        return player;
    }

    /// <summary>
    /// Returns the icon it was given, which lets callers register and assign it in one expression.
    /// </summary>
    private static Texture Register(string path, Texture icon)
    {
        Resources.Register(path, icon);
        return icon;
    }
}
