/*
 * Builds a panel that lists the ad units of one LocalAdNetwork and keeps it current by polling.
 * Show creates the overlay, hands the component its network and texts, then runs Build and
 * Refresh, in that order because both read those fields. Build lays out the rows once, so the set
 * of units is fixed while the screen is open. Update then calls Refresh each frame, which rewrites
 * a label only when its value differs from the one last shown. Button presses act on the network
 * directly, and their effect appears through that polling.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// The ad network's own test screen for developers: whether the SDK is initialised, and each ad
/// unit with its format, its (masked) id and its state, with a button that shows its ad.
/// </summary>
public sealed class MediationTestScreen : Behaviour
{
    public const int SortOrder = 1500;
    public const string TestPlacement = "test_screen";

    private const float RowHeight = 110f;
    private const float FirstRowTop = 230f;

    /// <summary>
    /// Indexed by the numeric value of AdUnitState, so the order must follow that enum; a state
    /// without an entry here would make Refresh index out of range.
    /// </summary>
    private static readonly string[] StateKeys = ["AdStateNotLoaded", "AdStateLoading", "AdStateReady", "AdStateShowing", "AdStateFailed"];

    private readonly List<Row> rows = new();
    private readonly string[] stateTexts = new string[StateKeys.Length];
    private LocalAdNetwork? network;
    private Label? sdkStatus;
    /// <summary>
    /// Null until the first Refresh, so that either answer, false included, counts as a change and
    /// the status line gets its first text.
    /// </summary>
    private bool? sdkShownInitialized;
    private string showText = string.Empty;
    private string hideText = string.Empty;

    internal static MediationTestScreen Show(LocalAdNetwork network)
    {
        var canvas = AdScreenLayout.Overlay("Ad Network Test Screen", SortOrder);
        var screen = canvas.GameObject.AddComponent<MediationTestScreen>();
        screen.network = network;
        // The state texts are looked up once here, so the per-frame Refresh only has to index an
        // array.
        for (var i = 0; i < StateKeys.Length; i++)
        {
            screen.stateTexts[i] = AdTexts.Get(StateKeys[i]);
        }

        screen.showText = AdTexts.Get("AdTestShow");
        screen.hideText = AdTexts.Get("AdTestHide");
        screen.Build(canvas.Transform);
        screen.Refresh();
        return screen;
    }

    protected override void Update() => Refresh();

    private void Build(Transform canvas)
    {
        var net = network!;
        var unitCount = net.BannerIds.Count;
        foreach (var format in net.FullScreenFormats)
        {
            unitCount += format.AdUnitIds.Count;
        }

        // At least one row is reserved, since the "no units" text takes a row's place when the
        // list is empty. Three units give 230 + 330 + 40 = 600; none gives 230 + 110 + 40 = 380.
        var height = FirstRowTop + (Math.Max(1, unitCount) * RowHeight) + 40f;
        var panel = UiFactory.Panel("Panel", canvas, AdScreenLayout.Center, Vector2.Zero, new Vector2(1500f, height), Palette.Night, cornerRadius: 40f);
        panel.OutlineColor = Palette.TextSoft;
        panel.OutlineWidth = 4f;
        // The canvas object carries this component too, so destroying it removes the panel and
        // ends the polling.
        AdScreenLayout.CloseButton(panel.Transform, () => Destroy(GameObject));

        var title = UiFactory.Label("Title", panel.Transform, AdTexts.Get("AdTestScreenTitle"), 60f, bold: true);
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1300f, 80f));
        sdkStatus = UiFactory.Label("SDK", panel.Transform, string.Empty, 36f);
        sdkStatus.Color = Palette.TextSoft;
        sdkStatus.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(1300f, 56f));

        foreach (var format in net.FullScreenFormats)
        {
            // Every format other than the rewarded one is captioned as an interstitial.
            var formatKey = format.FormatName == AdFormats.Rewarded ? "AdFormatRewarded" : "AdFormatInterstitial";
            foreach (var adUnitId in format.AdUnitIds)
            {
                var unit = adUnitId;
                // The state is passed as a delegate, not a value, because Refresh asks for it
                // again each frame.
                AddRow(panel.Transform, formatKey, unit, () => format.GetState(unit), () => format.Show(unit, TestPlacement), togglesBanner: false);
            }
        }

        foreach (var adUnitId in net.BannerIds)
        {
            var unit = adUnitId;
            AddRow(panel.Transform, "AdFormatBanner", unit, () => net.BannerState(unit), () => ToggleBanner(unit), togglesBanner: true);
        }

        // Must follow both loops, as it relies on AddRow having recorded each unit.
        if (rows.Count == 0)
        {
            var none = UiFactory.Label("No Units", panel.Transform, AdTexts.Get("AdTestNoUnits"), 40f);
            none.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, FirstRowTop), new Vector2(1300f, RowHeight));
        }
    }

    private void AddRow(Transform panel, string formatKey, string adUnitId, Func<AdUnitState> readState, Action press, bool togglesBanner)
    {
        // The count before this row is added is its index: the third row sees 2 and starts at 230
        // + 220 = 450. The panel below is 14 shorter than the row pitch, which leaves the gap
        // between rows.
        var top = FirstRowTop + (rows.Count * RowHeight);
        var row = UiFactory.Panel("Unit " + rows.Count, panel, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(1380f, RowHeight - 14f), Palette.Dusk, cornerRadius: 20f);

        var format = UiFactory.Label("Format", row.Transform, AdTexts.Get(formatKey), 36f, TextAlignment.Left, bold: true);
        format.Rect.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(380f, 60f));
        var id = UiFactory.Label("Unit Id", row.Transform, GameSettings.Mask(adUnitId), 34f, TextAlignment.Left);
        id.Color = Palette.TextSoft;
        id.Rect.Place(new Vector2(0f, 0.5f), new Vector2(430f, 0f), new Vector2(380f, 60f));
        var state = UiFactory.Label("State", row.Transform, string.Empty, 36f, TextAlignment.Left, bold: true);
        state.Rect.Place(new Vector2(0f, 0.5f), new Vector2(830f, 0f), new Vector2(300f, 60f));

        var button = UiFactory.Button("Show", row.Transform, showText, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(220f, 76f), Palette.Go, press);
        // Only banner rows hand over their button caption; for the rest it stays null and the
        // button keeps showText.
        rows.Add(new Row(readState, state, togglesBanner ? button.GetComponentInChildren<Label>() : null));
    }

    /// <summary>
    /// Chooses by whether the banner is wanted on screen, not by its AdUnitState; an id for which
    /// the network returns no banner is ignored.
    /// </summary>
    private void ToggleBanner(string adUnitId)
    {
        if (network!.Banner(adUnitId) is not { } banner)
        {
            return;
        }

        if (banner.IsWantedOnScreen)
        {
            network.HideBanner(adUnitId);
        }
        else
        {
            network.ShowBanner(adUnitId);
        }
    }

    private void Refresh()
    {
        var initialized = network!.IsInitialized;
        if (sdkShownInitialized != initialized)
        {
            sdkShownInitialized = initialized;
            // Shortened keeps the first and last two characters of a masked key longer than 8, so
            // 16 characters become 5.
            sdkStatus!.Text = string.Format(CultureInfo.InvariantCulture, AdTexts.Get(initialized ? "AdTestScreenReady" : "AdTestScreenWaiting"), Shortened(network.MaskedSdkKey));
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var state = row.ReadState();
            // Shown starts as null, which equals no state, so the first pass always fills the row.
            if (row.Shown == state)
            {
                continue;
            }

            row.Shown = state;
            row.StateLabel.Text = stateTexts[(int)state];
            row.StateLabel.Color = state == AdUnitState.Failed ? Palette.Stop : state == AdUnitState.Ready ? Palette.Go : Palette.Text;
            if (row.ToggleCaption is { } caption)
            {
                caption.Text = state == AdUnitState.Showing ? hideText : showText;
            }
        }
    }

    /// <summary>A masked key with its run of stars folded into one mark, so it fits on a line.</summary>
    private static string Shortened(string masked) => masked.Length > 8 ? masked[..2] + "…" + masked[^2..] : masked;

    /// <summary>
    /// Pairs a unit's state reader with the labels it drives and remembers the state last written
    /// to them.
    /// </summary>
    private sealed class Row(Func<AdUnitState> readState, Label stateLabel, Label? toggleCaption)
    {
        public Func<AdUnitState> ReadState { get; } = readState;

        public Label StateLabel { get; } = stateLabel;

        public Label? ToggleCaption { get; } = toggleCaption;

        public AdUnitState? Shown { get; set; }
    }
}
