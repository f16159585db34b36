/*
 * Lays out the shop's left panel from top to bottom at fixed offsets and connects it to
 * MenuContentSet. Build reads the number of character types from content.Data, so that must be
 * loaded first, and it stores the type icons, clothing tabs, list row and tile templates back in
 * content. Tabs are ButtonControllers told apart by a type and a string key; Highlight gives the
 * same key to a ShopMenuSelectionHandler that holds the tab's selection frame. The list row is
 * left empty here for entries made from the templates.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Items.Shop;
using Game.Player;
using Game.UI;
using Game.UI.Menu;
using static Game.Content.Menu.MenuButtons;

namespace Game.Content.Menu;

/// <summary>
/// The character shop's left panel: a tab per character type with its icon, the clothing
/// categories (for types that can be dressed), the wings and backpack tabs, the list of
/// characters, pieces or items, and the way back.
/// </summary>
internal static class CharacterShopPanel
{
    public const float Width = 940f;

    private const float Margin = 32f;
    /// <summary>
    /// With 876 units between the margins, seven tabs of this size fit: 7 × 112 + 6 × 13 = 862.
    /// </summary>
    private const float TabSize = 112f;
    private const float TabGap = 13f;

    /// <summary>
    /// Array order is the order from left to right. The key is used for the button's name, its
    /// controller and its highlight.
    /// </summary>
    private static readonly (string Key, string TextKey)[] ClothingCategories =
    [
        (PlayerObj.HatType, "ShopHats"),
        (PlayerObj.TshirtType, "ShopTshirts"),
        (PlayerObj.PantsType, "ShopPants"),
        (PlayerObj.CostumeType, "ShopCostumes"),
        (PlayerObj.ShoesType, "ShopShoes"),
    ];

    private static readonly (string Key, string TextKey)[] ItemTabs =
    [
        (MenuContentSet.WingsKey, "ShopWings"),
        (MenuContentSet.BackpackKey, "ShopBackpacks"),
    ];

    /// <summary>Builds the panel on <paramref name="canvas"/> and connects <paramref name="content"/> to its tabs and list; returns the panel that slides.</summary>
    public static UiRect Build(Transform canvas, MenuContentSet content, MenuController menu)
    {
        var block = UiFactory.Panel("Character Shop", canvas, TopLeft, Vector2.Zero, new Vector2(Width, 0f), Palette.PanelDark, cornerRadius: 0f);
        block.RaycastTarget = true;
        // Anchoring to the full height of the left edge makes the panel as tall as the canvas,
        // which is why it was created with height 0; the width stays fixed.
        block.Rect.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        block.Rect.Pivot = new Vector2(0f, 0.5f);

        var title = UiFactory.Localized(UiFactory.Label("Title", block.Transform, string.Empty, 64f, bold: true), "MenuCharacters");
        title.Rect.Place(TopLeft, new Vector2(Margin, 24f), new Vector2(Width - (2f * Margin), 90f));
        title.Color = Palette.Sun;

        content.MainMenuPersImages = TypeTabs(block.Transform, content.Data.PlayersMain.Count);
        var clothing = new GameObject[ClothingCategories.Length];
        var clothingCaptions = new LabelSizeGroup();
        // The 4 counts the gaps between five categories and must change with the array. Now (940 -
        // 64 - 48) / 5 gives 165.6, and the last tab ends at 908, just at the right margin.
        var clothingWidth = (Width - (2f * Margin) - (4f * 12f)) / ClothingCategories.Length;
        for (var i = 0; i < ClothingCategories.Length; i++)
        {
            var (key, textKey) = ClothingCategories[i];
            var position = new Vector2(Margin + (i * (clothingWidth + 12f)), 262f);
            var category = Category(block.Transform, textKey, position, new Vector2(clothingWidth, 84f), ButtonController.Type.CustomizationCategory, key);
            Highlight(category, key);
            category.GetComponentInChildren<Label>()!.SizeGroup = clothingCaptions;
            clothing[i] = category.GameObject;
        }

        // The item tabs below are left out of this array, so what content does to the clothing
        // tabs does not touch them.
        content.MainMenuCustomizationBtns = clothing;
        // The single 12 is the one gap between two tabs, giving 432 each; a third tab would need a
        // second gap.
        var tabWidth = (Width - (2f * Margin) - 12f) / ItemTabs.Length;
        var tabCaptions = new LabelSizeGroup();
        for (var i = 0; i < ItemTabs.Length; i++)
        {
            var (key, textKey) = ItemTabs[i];
            var tab = Category(block.Transform, textKey, new Vector2(Margin + (i * (tabWidth + 12f)), 366f), new Vector2(tabWidth, 84f), ButtonController.Type.CustomizationItemsCategory, key);
            Highlight(tab, key);
            tab.GetComponentInChildren<Label>()!.SizeGroup = tabCaptions;
        }

        content.UpperScrollParent = List(block.Transform);
        content.CharacterButton = ListTile("Character Button");
        content.MenuButton = ListTile("Clothing Button");

        var back = Captioned("Back", block.Transform, "ShopBack", BottomLeft, new Vector2(Margin, -40f), new Vector2(340f, 120f), Palette.Dusk, () => menu.OpenShop(false));
        var focus = FocusScope.On(block.GameObject);
        // Content holds the icons, so the button is looked up from the first icon's parents. This
        // needs at least one character type.
        focus.MainControl = content.MainMenuPersImages[0].GetComponentInParent<Button>();
        focus.BackButton = back;
        return block.Rect;
    }

    /// <summary>One tab a character type, in a row across the panel: full size while they fit, smaller when there are more.</summary>
    private static Image[] TypeTabs(Transform block, int types)
    {
        var icons = new Image[types];
        // Eight types give (876 - 91) / 8 = 98.125 instead of 112, and the y offset below then
        // moves the tabs down by about 7 to keep the row centred. Math.Max keeps the divisor from
        // being zero.
        var size = MathF.Min(TabSize, (Width - (2f * Margin) - ((types - 1) * TabGap)) / Math.Max(types, 1));
        for (var i = 0; i < types; i++)
        {
            // The key is the type's index as culture-independent text, so the first tab is "0".
            var key = i.ToString(CultureInfo.InvariantCulture);
            var tab = Tile("Type " + key, block, new Vector2(Margin + (i * (size + TabGap)), 134f + ((TabSize - size) / 2f)), size, lockable: false);
            tab.type = ButtonController.Type.PersCategory;
            tab.Key = key;
            icons[i] = tab.Icon!;
            Highlight(tab, key);
        }

        return icons;
    }

    /// <summary>
    /// Copies tab.Select as it is now, so the tab's frame must be assigned before this call.
    /// </summary>
    private static void Highlight(ButtonController tab, string key)
    {
        var handler = tab.GameObject.AddComponent<ShopMenuSelectionHandler>();
        handler.currentKey = key;
        handler.selection = tab.Select;
    }

    private static ButtonController Category(Transform block, string textKey, Vector2 position, Vector2 size, ButtonController.Type type, string key)
    {
        // The button needs its handler before the controller can be added to it, so the lambda
        // captures this variable and reads it at press time, when it has been set.
        ButtonController? controller = null;
        var button = Captioned(key, block, textKey, TopLeft, position, size, Palette.Dusk, () => controller!.OnPress());
        controller = button.GameObject.AddComponent<ButtonController>();
        controller.type = type;
        controller.Key = key;
        controller.Select = SelectionFrame(button.Transform, size.Y / 2f);
        return controller;
    }

    /// <summary>The sideways list the entries are placed in; returns its row.</summary>
    private static Transform List(Transform block)
    {
        // The extra 40 leaves room for the list's padding of 20 above and below a tile.
        var viewport = UiFactory.Panel("List", block, TopLeft, new Vector2(Margin, 478f), new Vector2(Width - (2f * Margin), TileSize + 40f), Palette.Track.WithAlpha(0.6f), cornerRadius: 20f);
        viewport.RaycastTarget = true;
        var list = viewport.GameObject.AddComponent<HorizontalScrollList>();
        list.Spacing = 18f;
        list.Padding = 20f;
        var row = UiRect.Create("Row", viewport.Transform);
        list.Content = row;
        return row.Transform;
    }
}
