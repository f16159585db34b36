using System.Globalization;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Modes.Timing;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Modes;

/// <summary>
/// What the win screen tells of the race just won: the player's place among the bots that
/// raced the last stage, the race's time (the race timer's in a track race, else the time since
/// the race opened), the best time for the race (kept by <see cref="BestTimes"/>, with "New
/// best!" when beaten; a race resumed at a saved stage sets none), and the coins won counting
/// up; with confetti falling.
/// </summary>
public sealed class WinSummary : Behaviour, IFindAllHandler
{
    public const float CountUpSeconds = 1f;

    /// <summary>Room for any time <see cref="WriteTime"/> writes: the most minutes a float's tenths reach, and ":SS.T".</summary>
    public const int TimeCharacters = 16;

    public Label? placeLabel;
    public Label? timeLabel;
    public Label? bestLabel;
    public Label? amountLabel;
    public Confetti? confetti;

    private float openedAt;
    private float countingSince = -1f;
    private int coinsShown = -1;

    /// <summary>1 for a win ahead of every bot of the last stage.</summary>
    public int Place { get; private set; }

    /// <summary>Seconds from the race's opening to the win.</summary>
    public float RaceTime { get; private set; }

    public bool IsNewBest { get; private set; }

    /// <summary>As a clock shows it: minutes, seconds and tenths.</summary>
    public static string FormatTime(float seconds)
    {
        Span<char> text = stackalloc char[TimeCharacters];
        return new string(text[..WriteTime(seconds, text)]);
    }

    /// <summary>Writes the time as <see cref="FormatTime"/> shows it into <paramref name="text"/> (at least <see cref="TimeCharacters"/> long) and returns its length: the race timer shows it ten times a second.</summary>
    public static int WriteTime(float seconds, Span<char> text)
    {
        var tenths = Math.Max(0, (int)MathF.Floor(seconds * 10f));
        var (minutes, rest) = Math.DivRem(tenths, 600);
        minutes.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture);
        text[length++] = ':';
        text[length++] = (char)('0' + (rest / 100));
        text[length++] = (char)('0' + (rest / 10 % 10));
        text[length++] = '.';
        text[length++] = (char)('0' + (rest % 10));
        return length;
    }

    public void OnWinRegular() => Summarise();

    public void OnWin() => Summarise();

    public void OnInitializeTutorial(int index)
    {
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start() => openedAt = Time.CurrentTime;

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    protected override void Update()
    {
        if (countingSince < 0f || amountLabel is null)
        {
            return;
        }

        var share = MathF.Min(1f, (Time.UnscaledTime - countingSince) / CountUpSeconds);
        var coins = (int)MathF.Round(share * CollectionMainUI.WinCoins);
        if (coins != coinsShown)
        {
            coinsShown = coins;
            amountLabel.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        }

        if (share >= 1f)
        {
            countingSince = -1f;
        }
    }

    private void Summarise()
    {
        var race = GameObject.Scene.Name;
        Place = 1 + BotsAhead();
        if (RaceClock.instance is { IsRunning: true } clock)
        {
            (RaceTime, IsNewBest) = clock.Finish();
        }
        else
        {
            RaceTime = Time.CurrentTime - openedAt;
            IsNewBest = BestTimes.Offer(race, RaceTime, []);
        }

        var best = BestTimes.Best(race);
        var texts = Localization.Instance;
        SetText(placeLabel, string.Format(CultureInfo.InvariantCulture, texts.GetText("WinPlace"), Place));
        SetText(timeLabel, string.Format(CultureInfo.InvariantCulture, texts.GetText("WinTime"), FormatTime(RaceTime)));
        SetText(bestLabel, IsNewBest ? texts.GetText("WinNewBest") : best > 0f ? string.Format(CultureInfo.InvariantCulture, texts.GetText("WinBest"), FormatTime(best)) : string.Empty);
        countingSince = Time.UnscaledTime;
        coinsShown = -1;
        confetti?.Play();
    }

    /// <summary>The bots that reached the end of the last stage before the player.</summary>
    private static int BotsAhead()
    {
        var pieces = RaceController.instance?.MapPieces;
        return pieces is { Count: > 0 } && pieces[^1].GetComponentInChildren<MapEnd>(includeInactive: true) is { } end ? end.BotsFinished : 0;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
