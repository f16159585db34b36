using System.Globalization;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Monetisation;
using Game.UI;

namespace Game.Modes.ColorTrap;

/// <summary>
/// The colour-trap panel of the HUD: the target colour with its symbol, and the seconds left to
/// reach it, or the stop text while the floor drops. Hidden until the game begins.
/// </summary>
public sealed class ColorTrapUI : Behaviour, IColorTrapUIHandler
{
    public const string StopTextKey = "ColorTrapStop";

    /// <summary>Countdowns up to this many seconds are shown from texts made once.</summary>
    private const int CachedSeconds = 100;

    private static readonly string[] SecondsTexts = MakeSecondsTexts();

    public ColorTrapData? colorTrapData;

    public CanvasGroup? panel;

    public Image? coloredBackground;

    /// <summary>The target colour's symbol, drawn on <see cref="coloredBackground"/>.</summary>
    public Image? symbolImage;

    public Label? countdownLabel;

    public ColorTrapOnAd? colorTrapOnAd;

    public string localizedStopText = string.Empty;

    /// <summary>The target colour shown now; null before the first.</summary>
    public ColorTrapData.ColorTrap? ShownColor { get; private set; }

    /// <summary>The seconds shown now; 0 while the stop text is shown.</summary>
    public int ShownSeconds { get; private set; }

    public void Init()
    {
        if (panel is not null)
        {
            panel.Alpha = 1f;
        }

        if (colorTrapOnAd is not null)
        {
            colorTrapOnAd.Enabled = true;
        }
    }

    public void OnUpdate(int time)
    {
        ShownSeconds = time;
        if (countdownLabel is null)
        {
            return;
        }

        countdownLabel.Text = time == 0 ? localizedStopText : SecondsText(time);
    }

    public void OnSetNewColor(ColorTrapData.ColorTrap newColor)
    {
        ShownColor = newColor;
        if (coloredBackground is not null)
        {
            coloredBackground.Color = newColor.color;
        }

        if (symbolImage is not null)
        {
            symbolImage.Texture = newColor.symbolPicture;
        }
    }

    protected override void Awake()
    {
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }

        if (colorTrapOnAd is not null)
        {
            colorTrapOnAd.Enabled = false;
        }

        EventBus.Subscribe(this);
    }

    protected override void Start() => localizedStopText = Localization.InstanceOrNull?.GetText(StopTextKey) ?? string.Empty;

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private static string SecondsText(int seconds) =>
        seconds is > 0 and < CachedSeconds ? SecondsTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeSecondsTexts()
    {
        var texts = new string[CachedSeconds];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
