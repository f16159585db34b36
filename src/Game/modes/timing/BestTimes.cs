using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Storage;

namespace Game.Modes.Timing;

/// <summary>
/// The best time of each race and the stage splits of that best run, kept in the preferences
/// under the scene name followed by <see cref="TimeSuffix"/> and <see cref="SplitsSuffix"/>.
/// A time of 0 or less, or none, means the race has no best yet.
/// </summary>
public static class BestTimes
{
    public const string TimeSuffix = "_BestTime";
    public const string SplitsSuffix = "_BestSplits";

    private const char SplitSeparator = ';';

    /// <summary>The race's best time in seconds; 0 when it has none.</summary>
    public static float Best(string race)
    {
        var best = Preferences.GetFloat(race + TimeSuffix);
        return float.IsFinite(best) && best > 0f ? best : 0f;
    }

    /// <summary>
    /// Keeps <paramref name="time"/> and its <paramref name="splits"/> as the race's best when it
    /// has none or this one is quicker; true when it did.
    /// </summary>
    public static bool Offer(string race, float time, ReadOnlySpan<float> splits)
    {
        var best = Best(race);
        if (!float.IsFinite(time) || time <= 0f || (best > 0f && time >= best))
        {
            return false;
        }

        Preferences.SetFloat(race + TimeSuffix, time);
        var text = new StringBuilder();
        for (var i = 0; i < splits.Length; i++)
        {
            if (i > 0)
            {
                text.Append(SplitSeparator);
            }

            text.Append(splits[i].ToString("R", CultureInfo.InvariantCulture));
        }

        Preferences.SetString(race + SplitsSuffix, text.ToString());
        return true;
    }

    /// <summary>
    /// The splits of the race's best run, one a stage reached after the first: a stored value
    /// that is no time is logged and the splits are dropped (the best time stays).
    /// </summary>
    public static float[] BestSplits(string race)
    {
        var text = Preferences.GetString(race + SplitsSuffix);
        if (Best(race) <= 0f || text.Length == 0)
        {
            return [];
        }

        var parts = text.Split(SplitSeparator);
        var splits = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out splits[i]) || !float.IsFinite(splits[i]) || splits[i] < 0f)
            {
                Log.Error("[Race Timer] The best splits of " + race + " cannot be read (\"" + text + "\"); this race shows no split until a new best.");
                return [];
            }
        }

        return splits;
    }
}
