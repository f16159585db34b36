/*
 * Turns a page's settings into captioned controls, one row at a time. Each row takes its position
 * from a single counter, so the order of calls is the order on screen; rows with a caption get it
 * through Caption, and the full-width button asks NextTop itself. The finished control is wrapped
 * in a setting row, which Add registers with the screen. Button captions start empty and are
 * written by the row's Refresh. The counter is not reset, so each page needs its own builder.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI.Settings;

/// <summary>Lays out the rows of one settings page, top to bottom: a caption on the left and its control on the right.</summary>
internal sealed class SettingsPageBuilder(Transform page, SettingsUI screen)
{
    public const float RowHeight = 78f;
    /// <summary>
    /// From one row's top to the next; with rows 78 high this leaves a gap of 12. Six rows end at 5
    /// * 90 + 78 = 528.
    /// </summary>
    public const float RowPitch = 90f;

    /// <summary>A page holds at most this many rows, so that it fits the shortest window (21:9) without scrolling.</summary>
    public const int MaxRows = 6;

    /// <summary>
    /// Captions span 40 to 760 and controls 800 to 1520, which leaves 40 between the columns.
    /// </summary>
    private const float CaptionLeft = 40f;
    private const float CaptionWidth = 720f;
    private const float ControlLeft = 800f;
    private const float ControlWidth = 720f;
    private const float ValueWidth = 150f;
    private const float TrackHeight = 28f;
    private const float FontSize = 40f;

    private static readonly Vector2 TopLeft = Vector2.Zero;

    /// <summary>
    /// Shared by the captions in the left column. An Action row's text sits in its button and stays
    /// out of the group.
    /// </summary>
    private readonly LabelSizeGroup captions = new();
    /// <summary>
    /// The number of rows handed out so far, which is also the index of the next free one.
    /// </summary>
    private int next;

    /// <summary>A slider from <paramref name="min"/> to <paramref name="max"/> with the value written beside it.</summary>
    public SliderRow Slider(string name, string textKey, float min, float max, Func<float> read, Action<float> write, Func<float, string> describe)
    {
        var top = Caption(textKey);
        // 720 - 150 - 30 = 540, so the track runs from 800 to 1340 and the value from 1370 to
        // 1520.
        var trackWidth = ControlWidth - ValueWidth - 30f;
        // Centred in the row's height: (78 - 28) / 2 = 25 below the row's top.
        var track = UiFactory.Panel(name, page, TopLeft, new Vector2(ControlLeft, top + ((RowHeight - TrackHeight) / 2f)), new Vector2(trackWidth, TrackHeight), Palette.Track, cornerRadius: TrackHeight / 2f);
        track.RaycastTarget = true;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;

        var fill = UiRect.Create("Fill", track.Transform).GameObject.AddComponent<Image>();
        fill.Color = Palette.Sun;
        fill.CornerRadius = TrackHeight / 2f;
        fill.Rect.Stretch();
        slider.FillRect = fill.Rect;

        var handle = UiRect.Create("Handle", track.Transform).GameObject.AddComponent<Image>();
        handle.Color = Palette.Text;
        // Half of the handle's size of 60, which makes it round. It is taller than the 28 of the
        // track.
        handle.CornerRadius = 30f;
        handle.Rect.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        handle.Rect.SizeDelta = new Vector2(60f, 60f);
        slider.Handle = handle.Rect;

        var value = UiFactory.Label(name + " Value", page, string.Empty, FontSize, TextAlignment.Right, bold: true);
        value.Rect.Place(TopLeft, new Vector2(ControlLeft + ControlWidth - ValueWidth, top), new Vector2(ValueWidth, RowHeight));
        return Add(new SliderRow(slider, value, read, write, describe));
    }

    /// <summary>A button captioned with the kept choice; pressing it moves on to the next choice.</summary>
    public ChoiceRow Choice(string name, string textKey, Action moveOn, Func<string> describe)
    {
        var top = Caption(textKey);
        // The button ends up with two handlers: the click sound given here, and the one
        // ChoiceRow's constructor adds, which changes the setting and refreshes the caption.
        var button = UiFactory.Button(name, page, string.Empty, TopLeft, new Vector2(ControlLeft, top), new Vector2(ControlWidth, RowHeight), Palette.Dusk, PlayClick);
        // Relies on the factory putting a Label in the button even when its text is empty; without
        // one the next line would throw.
        var caption = button.GetComponentInChildren<Label>()!;
        caption.FontSize = FontSize;
        return Add(new ChoiceRow(button, caption, moveOn, describe));
    }

    /// <summary>An on and off choice.</summary>
    public ChoiceRow Switch(string name, string textKey, Func<bool> read, Action<bool> write) =>
        Choice(name, textKey, () => write(!read()), () => SettingsScreen.Text(read() ? SettingsScreen.OnKey : SettingsScreen.OffKey));

    /// <summary>A button across the whole row that does <paramref name="act"/> and then says <paramref name="doneKey"/>'s text.</summary>
    public ChoiceRow Action(string name, string textKey, string doneKey, Action act)
    {
        // Takes a row without a caption, since the button itself carries the text and spans both
        // columns, 40 to 1520.
        var top = NextTop();
        var button = UiFactory.Button(name, page, string.Empty, TopLeft, new Vector2(CaptionLeft, top), new Vector2(ControlLeft + ControlWidth - CaptionLeft, RowHeight), Palette.Dusk, PlayClick);
        var caption = button.GetComponentInChildren<Label>()!;
        caption.FontSize = FontSize;
        // Captured by both delegates, so it lasts as long as the row. The press sets it after act
        // returns and before ChoiceRow refreshes; if act throws, the caption stays as it was.
        // Nothing sets it back, so later refreshes keep showing the done text.
        var done = false;
        return Add(new ChoiceRow(button, caption, () =>
        {
            act();
            done = true;
        }, () => SettingsScreen.Text(done ? doneKey : textKey)));
    }

    /// <summary>
    /// Without an audio controller the press is silent but still works.
    /// </summary>
    private static void PlayClick() => AudioController.instance?.OnClick();

    private float NextTop()
    {
        // Checked before the counter moves, so a seventh row throws while the page is being built
        // instead of landing below the visible area.
        if (next >= MaxRows)
        {
            throw new InvalidOperationException("A settings page holds at most " + MaxRows + " rows; put the row on a page of its own.");
        }

        // The first row gets 0, the second 90 and the sixth 450.
        return next++ * RowPitch;
    }

    /// <summary>
    /// Uses up a row and returns its top, so that the control can be placed level with the caption.
    /// Call it once per row.
    /// </summary>
    private float Caption(string textKey)
    {
        var top = NextTop();
        var label = UiFactory.Localized(UiFactory.Label(textKey, page, string.Empty, FontSize, TextAlignment.Left), textKey);
        label.SizeGroup = captions;
        label.Rect.Place(TopLeft, new Vector2(CaptionLeft, top), new Vector2(CaptionWidth, RowHeight));
        return top;
    }

    /// <summary>
    /// Generic so that the public methods can return the row as its own type.
    /// </summary>
    private T Add<T>(T row)
        where T : SettingRow
    {
        screen.AddRow(row);
        return row;
    }
}
