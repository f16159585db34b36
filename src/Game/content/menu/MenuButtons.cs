using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Menu;

namespace Game.Content.Menu;

/// <summary>The menu's buttons: captioned buttons that swell and click when pressed, and the square tiles of the character shop.</summary>
internal static class MenuButtons
{
    public const float TileSize = 250f;

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    private static readonly Color TileColor = Color.FromBytes(40, 52, 120, 235);

    /// <summary>A button captioned with the text of <paramref name="textKey"/>, swelling and clicking when pressed.</summary>
    public static Button Captioned(string name, Transform parent, string textKey, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = UiFactory.Button(name, parent, string.Empty, anchor, position, size, color, onClick);
        UiFactory.Localized(Caption(button), textKey);
        return WithEffect(button);
    }

    public static Label Caption(Button button) => button.GetComponentInChildren<Label>()!;

    /// <summary>Gives <paramref name="button"/> the menu's press effect in place of its own squeeze.</summary>
    public static Button WithEffect(Button button)
    {
        button.PressedScale = 1f;
        button.GameObject.AddComponent<ButtonEffect>();
        return button;
    }

    /// <summary>A square tile with a picture, a selection frame and, for tiles that can be locked, a lock badge; pressing it presses its <see cref="ButtonController"/>.</summary>
    public static ButtonController Tile(string name, Transform parent, Vector2 position, float size, bool lockable)
    {
        var background = UiFactory.Panel(name, parent, TopLeft, position, new Vector2(size, size), TileColor, cornerRadius: size * 0.16f);
        return Tile(background, lockable);
    }

    /// <summary>The tile of a character, a clothing piece or an extra item, made for the shop's list.</summary>
    public static Template ListTile(string templateName) => new(templateName, root =>
    {
        var rect = root.AddComponent<UiRect>();
        rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(TileSize, TileSize));
        var background = root.AddComponent<Image>();
        background.Color = TileColor;
        background.CornerRadius = TileSize * 0.16f;
        Tile(background, lockable: true);
    });

    private static ButtonController Tile(Image background, bool lockable)
    {
        background.RaycastTarget = true;
        var root = background.GameObject;
        var size = background.Rect.SizeDelta.X;
        var controller = root.AddComponent<ButtonController>();

        var icon = UiRect.Create("Icon", root.Transform).GameObject.AddComponent<Image>();
        icon.Rect.Stretch(size * 0.08f);
        controller.Icon = icon;

        controller.Select = SelectionFrame(root.Transform, size * 0.16f);

        if (lockable)
        {
            controller.Lock = LockBadge(root.Transform, size);
        }

        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        button.OnClick.AddListener(controller.OnPress);
        WithEffect(button);
        return controller;
    }

    /// <summary>A sun-coloured frame just outside its parent, hidden until the parent is selected.</summary>
    public static GameObject SelectionFrame(Transform parent, float cornerRadius)
    {
        var frame = UiRect.Create("Selected", parent).GameObject.AddComponent<Image>();
        frame.Rect.Stretch(-6f);
        frame.Color = Color.Clear;
        frame.OutlineColor = Palette.Sun;
        frame.OutlineWidth = 8f;
        frame.CornerRadius = cornerRadius + 6f;
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }

    /// <summary>A padlock in the tile's top-right corner.</summary>
    private static GameObject LockBadge(Transform tile, float size)
    {
        var badge = UiFactory.Panel("Lock", tile, TopRight, new Vector2(-8f, 8f), new Vector2(size * 0.3f, size * 0.3f), Palette.PanelDark, cornerRadius: size * 0.08f);
        var shackle = UiFactory.Panel("Shackle", badge.Transform, TopCenter, new Vector2(0f, size * 0.03f), new Vector2(size * 0.14f, size * 0.14f), Color.Clear, cornerRadius: size * 0.07f);
        shackle.OutlineColor = Palette.Sun;
        shackle.OutlineWidth = size * 0.025f;
        UiFactory.Panel("Body", badge.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -size * 0.04f), new Vector2(size * 0.18f, size * 0.13f), Palette.Sun, cornerRadius: size * 0.02f);
        return badge.GameObject;
    }
}
