using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The frames a second, in small type in the window's top-left corner over every scene, while
/// the player asks for it. It counts real frames over half a second; each number's text is made
/// once and kept, so a frame allocates nothing.
/// </summary>
public sealed class FrameRateReadout : Behaviour, ISettingsHandler, ILanguageHandler
{
    public const int SortOrder = 1900;
    public const float SampleSeconds = 0.5f;
    private const int MaxShown = 999;

    public Label? label;

    private readonly string?[] texts = new string?[MaxShown + 1];
    private GameObject? panel;
    private float sampleStart;
    private int sampleFrames;

    /// <summary>The game's readout.</summary>
    public static FrameRateReadout? Current => SceneInstance<FrameRateReadout>.Current;

    /// <summary>Whether the readout is up.</summary>
    public bool IsShown => panel is not null && panel.ActiveSelf;

    /// <summary>The frames a second last shown.</summary>
    public int Shown { get; private set; }

    /// <summary>Makes the readout, which lives as long as the game.</summary>
    public static FrameRateReadout Create()
    {
        var canvas = UiFactory.Canvas("Frame Rate", SortOrder);
        canvas.GameObject.DontDestroyOnLoad();
        var back = UiFactory.Panel("Readout", canvas.Transform, Vector2.Zero, new Vector2(2f, 2f), new Vector2(124f, 34f), Palette.PanelDark, cornerRadius: 10f);
        var text = UiFactory.Label("Frames", back.Transform, string.Empty, 24f, bold: true);
        text.Rect.Stretch(3f);
        var readout = canvas.GameObject.AddComponent<FrameRateReadout>();
        readout.label = text;
        readout.panel = back.GameObject;
        SceneInstance<FrameRateReadout>.Replace(readout);
        return readout;
    }

    public void OnSettingsChanged()
    {
        var shown = DisplaySettings.ShowFrameRate;
        if (panel is null || panel.ActiveSelf == shown)
        {
            return;
        }

        panel.SetActive(shown);
        sampleFrames = 0;
        sampleStart = Time.RealtimeSinceStartup;
    }

    /// <summary>The kept texts are in the old language's words.</summary>
    public void OnLanguageChanged()
    {
        Array.Clear(texts);
        Show(Shown);
    }

    protected override void Start()
    {
        EventBus.Subscribe(this);
        panel?.SetActive(!DisplaySettings.ShowFrameRate);
        OnSettingsChanged();
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Update()
    {
        if (!IsShown)
        {
            return;
        }

        sampleFrames++;
        var elapsed = Time.RealtimeSinceStartup - sampleStart;
        if (elapsed >= SampleSeconds)
        {
            Show((int)MathF.Round(sampleFrames / elapsed));
            sampleFrames = 0;
            sampleStart = Time.RealtimeSinceStartup;
        }
    }

    private void Show(int framesPerSecond)
    {
        Shown = Math.Clamp(framesPerSecond, 0, MaxShown);
        if (label is not null)
        {
            label.Text = texts[Shown] ??= string.Format(CultureInfo.InvariantCulture, Localization.InstanceOrNull?.GetText("FrameRateReadout") is { Length: > 0 } format ? format : "{0} FPS", Shown);
        }
    }
}
