using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.UI;

namespace Game.Persistence;

/// <summary>
/// Tells the player once, in a box at the bottom of the screen, that a saved file failed at
/// start-up: either its backup was loaded, or this run keeps its progress in memory only.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string MemoryOnlyKey = "SaveProblemMemoryOnly";
    public const string RestoredKey = "SaveProblemRestored";

    /// <summary>Over the game's screens, under full-screen ads and dialogs.</summary>
    public const int SortOrder = 950;

    public const float ShownSeconds = 8f;

    // At the bottom, between the menu's buttons and between a race's joystick and its buttons.
    private const float Bottom = 24f;
    private const float Width = 860f;
    private const float Height = 170f;

    private static readonly IReadOnlyDictionary<string, string> EnglishTexts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [MemoryOnlyKey] = "Your saved game could not be read. It is kept as it is, and this game's progress is not saved.",
        [RestoredKey] = "Your saved game was damaged: its backup copy was loaded.",
    };

    private string textKey = string.Empty;
    private Label? label;
    private float shownFor;

    /// <summary>The text key of the most serious of <paramref name="notices"/>; empty when there is nothing to tell.</summary>
    public static string TextKeyFor(params ReadOnlySpan<FileNotice> notices)
    {
        var worst = FileNotice.None;
        foreach (var notice in notices)
        {
            worst = notice > worst ? notice : worst;
        }

        return worst switch
        {
            FileNotice.PlayingFromMemory => MemoryOnlyKey,
            FileNotice.RestoredFromBackup => RestoredKey,
            _ => string.Empty,
        };
    }

    /// <summary>Shows the band, kept through scene changes, when any of <paramref name="notices"/> asks for it.</summary>
    public static void ShowFor(params ReadOnlySpan<FileNotice> notices)
    {
        var key = TextKeyFor(notices);
        if (key.Length == 0)
        {
            return;
        }

        Log.Warning("[Data Storage] " + EnglishTexts[key]);
        var canvas = UiFactory.Canvas("Save Problem", SortOrder);
        canvas.GameObject.DontDestroyOnLoad();
        var band = UiFactory.Panel("Band", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -Bottom), new Vector2(Width, Height), Palette.PanelDark, cornerRadius: 20f);
        band.Rect.Pivot = new Vector2(0.5f, 1f);
        var notice = canvas.GameObject.AddComponent<SaveProblemNotice>();
        notice.textKey = key;
        notice.label = UiFactory.Label("Text", band.Transform, EnglishTexts[key], 36f, bold: true);
        notice.label.Color = Palette.Coin;
        notice.label.Wrap = true;
        notice.label.Rect.Stretch(16f);
    }

    protected override void Update()
    {
        // The texts of the player's language are there once the module that reads them has started.
        if (label is not null && UI.Localization.Initialized())
        {
            var text = UI.Localization.Instance.GetText(textKey);
            if (text.Length > 0)
            {
                label.Text = text;
            }

            label = null;
        }

        shownFor += Time.UnscaledDeltaTime;
        if (shownFor >= ShownSeconds)
        {
            Destroy(GameObject);
        }
    }
}
