/*
 * Builds the object tree of the key-binding screen in code and hands it to a ControlsScreen, which
 * does the listening and rebinding. Build adds that component before the rows and buttons, because
 * their click handlers call its methods, then registers each row with it and gives it the swap
 * question. The cells' captions start empty and are written by the screen's own ShowBindings.
 * Later the screen calls back here: RootOf when it closes, NameOf when it words the swap question.
 * Nothing but constants and fixed values is held here between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI.Widgets;

namespace Game.UI.Controls;

/// <summary>
/// Lays out the controls screen at the 1920 x 1080 reference: a dimmed backdrop, a card with the
/// actions in two columns (each line the action's name, its key cell and its pad cell), "Reset"
/// and "Back" under them, and the swap question over it all.
/// </summary>
internal static class ControlsScreenLayout
{
    /// <summary>
    /// Build gives this only to a canvas it makes itself; under a given parent, being the last
    /// sibling puts the screen on top instead.
    /// </summary>
    public const int SortOrder = 50;
    private const string RootName = "Controls Screen";
    private const float RowHeight = 70f;
    private const float ColumnWidth = 820f;
    private const float FirstRowY = 224f;
    /// <summary>
    /// Offsets from a column's left edge. The key cell spans 330 to 630 and the pad cell 650 to
    /// 820, which is exactly ColumnWidth, so widening a cell means moving these and ColumnWidth
    /// too.
    /// </summary>
    private const float KeysX = 330f;
    private const float PadX = 650f;
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(1760f, 1000f);
    private static readonly Vector2 KeyCell = new(300f, 60f);
    private static readonly Vector2 PadCell = new(170f, 60f);
    private static readonly Color Dim = Color.FromBytes(6, 8, 24, 235);
    private static readonly Color Card = Color.FromBytes(32, 44, 110);

    public static ControlsScreen Build(Transform? parent)
    {
        var root = UiRect.Create(RootName, parent ?? UiFactory.Canvas(RootName, SortOrder).Transform);
        root.Stretch();
        root.Transform.SetAsLastSibling();
        var backdrop = UiFactory.Backdrop(root.Transform, Dim);
        backdrop.RaycastTarget = true;
        var card = UiFactory.Panel("Card", root.Transform, Centre, Vector2.Zero, CardSize, Card, cornerRadius: 40f);
        card.OutlineColor = Palette.Dusk;
        card.OutlineWidth = 4f;
        card.GameObject.AddComponent<FitBetweenSides>().SideClearance = 20f;
        // The component sits on the root itself, so its transform's parent is the canvas or the
        // given parent; RootOf depends on that.
        var screen = root.GameObject.AddComponent<ControlsScreen>();

        // Modal, so that the focus ring comes back to the control that opened the screen once it closes; the screen reads the back key itself.
        FocusScope.On(root.GameObject).Modal = true;

        var title = UiFactory.Localized(UiFactory.Label("Title", card.Transform, string.Empty, 72f, bold: true), "ControlsTitle");
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1600f, 100f));
        title.Color = Palette.Sun;
        var hint = UiFactory.Localized(UiFactory.Label("Hint", card.Transform, string.Empty, 34f), "ControlsHint");
        hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 118f), new Vector2(1600f, 44f));
        hint.Color = Palette.TextSoft;

        var actions = ActionTable.All;
        // Rounds up, so an odd count puts the extra action in the left column: 9 actions give 5
        // and 4. Index 5 then has column 1 and row 0, landing at x = 50 + 860 = 910 and y = 224.
        // With no actions this is 0, but the loop that divides by it does not run.
        var perColumn = (actions.Length + 1) / 2;
        for (var i = 0; i < actions.Length; i++)
        {
            var column = i / perColumn;
            var x = 50f + (column * (ColumnWidth + 40f));
            if (i % perColumn == 0)
            {
                Header(card.Transform, x);
            }

            screen.AddRow(Row(card.Transform, screen, actions[i], x, FirstRowY + ((i % perColumn) * RowHeight)));
        }

        // Anchored to the card's bottom middle, so the negative y offsets lift the buttons up into
        // the card.
        var bottom = new Vector2(0.5f, 1f);
        Button("Reset", card.Transform, "ControlsReset", bottom, new Vector2(-300f, -30f), new Vector2(520f, 90f), Palette.Dusk, screen.ResetToDefaults);
        Button("Back", card.Transform, "ControlsBack", bottom, new Vector2(300f, -30f), new Vector2(420f, 90f), Palette.Go, screen.Close);
        (screen.confirm, screen.confirmText) = Confirm(root.Transform, screen);
        return screen;
    }

    /// <summary>The object to destroy to close <paramref name="screen"/>: its canvas when it made its own.</summary>
    public static GameObject RootOf(ControlsScreen screen)
    {
        // Build names both its own canvas and the root inside it RootName, so a parent of that
        // name with no parent above it is taken for that canvas. Destroying only the screen's
        // object would then leave an empty canvas behind, while under another screen's transform
        // the parent must survive.
        var parent = screen.Transform.Parent;
        return parent is not null && parent.GameObject.Name == RootName && parent.Parent is null ? parent.GameObject : screen.GameObject;
    }

    public static string NameOf(GameAction action) => Localization.Instance.GetText(ActionKey(action));

    /// <summary>
    /// The key is built from the action's own name, so renaming an action needs the same change in
    /// the language documents; GetText returns an empty string for a key it cannot find.
    /// </summary>
    private static string ActionKey(GameAction action) => "Action" + action;

    private static void Header(Transform card, float x)
    {
        // Shares the x offsets and widths of the cells, so the headings stay lined up with them.
        // They end at 170 + 50 = 220, just above FirstRowY.
        Caption("Header keys", card, "ControlsKeys", x + KeysX, 170f, KeyCell.X);
        Caption("Header pad", card, "ControlsPad", x + PadX, 170f, PadCell.X);
    }

    private static void Caption(string name, Transform card, string key, float x, float y, float width)
    {
        var label = UiFactory.Localized(UiFactory.Label(name, card, string.Empty, 36f, bold: true), key);
        label.Rect.Place(TopLeft, new Vector2(x, y), new Vector2(width, 50f));
        label.Color = Palette.TextSoft;
    }

    private static ControlsRow Row(Transform card, ControlsScreen screen, GameAction action, float x, float y)
    {
        var name = UiFactory.Localized(UiFactory.Label("Name " + action, card, string.Empty, 38f, TextAlignment.Left), ActionKey(action));
        name.Rect.Place(TopLeft, new Vector2(x, y), new Vector2(KeysX - 10f, KeyCell.Y));
        var keys = UiFactory.Button("Keys " + action, card, string.Empty, TopLeft, new Vector2(x + KeysX, y), KeyCell, Palette.Night, () => screen.CaptureKey(action));
        var pad = UiFactory.Button("Pad " + action, card, string.Empty, TopLeft, new Vector2(x + PadX, y), PadCell, Palette.Night, () => screen.CaptureButton(action));
        // The greyed cell matches ControlsScreen.CaptureButton, which ignores such an action as
        // well.
        if (ActionTable.StickOf(action) is not null)
        {
            // A stick works it: nothing to bind.
            pad.Interactable = false;
            pad.GetComponent<Image>()!.Color = Palette.PanelDark;
        }

        Outline(keys);
        Outline(pad);
        return new ControlsRow(action, Caption(keys), Caption(pad));
    }

    private static void Outline(Button button)
    {
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = 16f;
        image.OutlineColor = Palette.Dusk;
        image.OutlineWidth = 3f;
    }

    private static Label Caption(Button button)
    {
        // Relies on the button carrying its label in a child; the returned label is the one
        // ShowBindings rewrites when a binding changes.
        var caption = button.GetComponentInChildren<Label>()!;
        caption.FontSize = 34f;
        return caption;
    }

    private static Button Button(string name, Transform parent, string key, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = UiFactory.Button(name, parent, string.Empty, anchor, position, size, color, onClick);
        UiFactory.Localized(button.GetComponentInChildren<Label>()!, key);
        return button;
    }

    private static (GameObject Confirm, Label Text) Confirm(Transform root, ControlsScreen screen)
    {
        var holder = UiRect.Create("Swap question", root);
        holder.Stretch();
        // Takes the pointer over the whole screen, so the cells beneath cannot be clicked while
        // the question is open.
        UiFactory.Backdrop(holder.Transform, Dim).RaycastTarget = true;
        var card = UiFactory.Panel("Card", holder.Transform, Centre, Vector2.Zero, new Vector2(1100f, 420f), Card, cornerRadius: 40f);
        card.OutlineColor = Palette.Sun;
        card.OutlineWidth = 4f;
        var text = UiFactory.Label("Text", card.Transform, string.Empty, 46f);
        text.Wrap = true;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 200f));
        var bottom = new Vector2(0.5f, 1f);
        Button("Swap", card.Transform, "ControlsSwap", bottom, new Vector2(-230f, -40f), new Vector2(400f, 110f), Palette.Go, screen.Swap);
        Button("Cancel", card.Transform, "ControlsCancel", bottom, new Vector2(230f, -40f), new Vector2(400f, 110f), Palette.Dusk, screen.Cancel);
        // Hidden until AskToSwap finds a clash; both buttons end in EndCapture, which hides it
        // again.
        holder.GameObject.SetActive(false);
        return (holder.GameObject, text);
    }
}
