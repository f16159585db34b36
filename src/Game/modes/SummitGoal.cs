using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Modes.Timing;
using Game.Player;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The goal of an open world with no finish: its summit. A trigger over the summit's top; its
/// caption tells the player how high the summit is until they stand on it, and then that they
/// have reached it. Reaching it stops the race timer, whose time to the summit can be the
/// hill's best.
/// </summary>
public sealed class SummitGoal : PlayerTriggerRelay
{
    public const string GoalKey = "HillSummitGoal";
    public const string ReachedKey = "HillSummitReached";
    public const string ReachedLog = "[Hill] The summit is reached.";

    /// <summary>Metres the summit's top stands above the ground the player starts on.</summary>
    public float summitHeight;

    public Label? caption;

    public bool IsReached { get; private set; }

    public void Reach()
    {
        if (IsReached)
        {
            return;
        }

        IsReached = true;
        Log.Info(ReachedLog);
        if (RaceClock.instance is { IsRunning: true } clock)
        {
            clock.Finish();
        }

        if (caption is not null)
        {
            caption.Text = Localization.Instance.GetText(ReachedKey);
        }
    }

    protected override void Awake() => onEnter = Reach;

    protected override void Start()
    {
        if (caption is not null && !IsReached)
        {
            var height = MathF.Round(summitHeight).ToString(CultureInfo.InvariantCulture);
            caption.Text = string.Format(CultureInfo.InvariantCulture, Localization.Instance.GetText(GoalKey), height);
        }
    }
}
