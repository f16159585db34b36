using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Core;
using Game.UI;

namespace Game.Modes.Timing;

/// <summary>
/// The race timer of a track race: it runs from the start of the stage the player is placed at
/// to the finish on game time, so whatever stops game time (the pause menu, an ad, the coin
/// shop) stops it too. At each plate reached it takes a split and shows it for a moment against
/// the best run's split at that plate, green when ahead and red when behind. A race resumed at a
/// saved stage runs the timer but takes no splits and can set no best: its time is not whole.
/// </summary>
public sealed class RaceClock : Behaviour
{
    /// <summary>How long a split stays on the HUD, in game seconds.</summary>
    public const float SplitShownSeconds = 2.5f;

    public GameObject? panel;
    public Label? timeLabel;
    public GameObject? splitPanel;
    public Label? splitLabel;

    private string race = string.Empty;
    private float[] splits = [];
    private float[] bestSplits = [];
    private int splitCount;
    private int shownTenths = -1;
    private float splitHiddenAt;

    /// <summary>The live clock of the loaded scene's HUD.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static RaceClock? instance => SceneInstance<RaceClock>.Current;

    public bool IsRunning { get; private set; }

    /// <summary>The race went on from a saved stage, not from the first plate.</summary>
    public bool IsResumed { get; private set; }

    /// <summary>Game seconds since the race started.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The splits taken so far, one a plate reached after the first, in race seconds.</summary>
    public ReadOnlySpan<float> Splits => splits.AsSpan(0, splitCount);

    /// <summary>The last split against the best run's split at that plate (negative when ahead); null without a best split to compare.</summary>
    public float? LastSplitGain { get; private set; }

    /// <summary>The split shown on the HUD is still up.</summary>
    public bool IsSplitShown => splitPanel is { } shown && shown.ActiveSelf;

    /// <summary>As a split against the best shows it: a sign, seconds and tenths.</summary>
    public static string FormatGain(float gain)
    {
        var tenths = (int)MathF.Round(MathF.Abs(gain) * 10f);
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}.{2}", gain < 0f ? "-" : "+", tenths / 10, tenths % 10);
    }

    /// <summary>Starts the timer for a race of <paramref name="stageCount"/> stages, at the first plate or, <paramref name="resumed"/>, at a saved one.</summary>
    public void Begin(string race, int stageCount, bool resumed)
    {
        this.race = race;
        IsRunning = true;
        IsResumed = resumed;
        Elapsed = 0f;
        splitCount = 0;
        splits = new float[Math.Max(0, stageCount - 1)];
        bestSplits = resumed ? [] : BestTimes.BestSplits(race);
        LastSplitGain = null;
        panel?.SetActive(true);
        ShowTime();
    }

    /// <summary>The player reached the plate of <paramref name="stage"/>: a split is taken and shown.</summary>
    public void Split(int stage)
    {
        if (!IsRunning || IsResumed || stage < 2 || splitCount >= splits.Length)
        {
            return;
        }

        var index = splitCount++;
        splits[index] = Elapsed;
        LastSplitGain = index < bestSplits.Length ? Elapsed - bestSplits[index] : null;
        if (splitLabel is null)
        {
            return;
        }

        if (LastSplitGain is { } gain)
        {
            splitLabel.Text = FormatGain(gain);
            splitLabel.Color = gain <= 0f ? Palette.Go : Palette.Stop;
        }
        else
        {
            splitLabel.Text = WinSummary.FormatTime(Elapsed);
            splitLabel.Color = Palette.Text;
        }

        splitPanel?.SetActive(true);
        splitHiddenAt = Elapsed + SplitShownSeconds;
    }

    /// <summary>
    /// Stops the timer at the finish and keeps the time as the race's best when it is one (never
    /// for a resumed race), telling <see cref="IBestRunHandler"/> subscribers of a new best.
    /// </summary>
    public (float Time, bool IsNewBest) Finish()
    {
        IsRunning = false;
        ShowTime();
        var isNewBest = !IsResumed && BestTimes.Offer(race, Elapsed, Splits);
        if (isNewBest)
        {
            Log.Info("[Race Timer] New best for " + race + ": " + WinSummary.FormatTime(Elapsed));
            EventBus.RaiseEvent<IBestRunHandler>(static handler => handler.OnBestRun());
        }

        return (Elapsed, isNewBest);
    }

    protected override void Awake()
    {
        SceneInstance<RaceClock>.Claim(this);
    }

    protected override void Update()
    {
        if (!IsRunning)
        {
            return;
        }

        Elapsed += Time.DeltaTime;
        ShowTime();
        if (IsSplitShown && Elapsed >= splitHiddenAt)
        {
            splitPanel!.SetActive(false);
        }
    }

    /// <summary>Writes the time when the tenths it shows change, not every frame, and without making a string of it.</summary>
    private void ShowTime()
    {
        var tenths = (int)MathF.Floor(Elapsed * 10f);
        if (timeLabel is null || tenths == shownTenths)
        {
            return;
        }

        shownTenths = tenths;
        Span<char> time = stackalloc char[WinSummary.TimeCharacters];
        timeLabel.SetText(time[..WinSummary.WriteTime(Elapsed, time)]);
    }
}
