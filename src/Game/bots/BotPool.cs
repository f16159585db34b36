using System.Numerics;

namespace Game.Bots;

/// <summary>
/// The bots of one spawner that left the race, switched off until it needs a bot again: a bot
/// handed out again wears a fresh random look and starts over, as a newly built one would.
/// </summary>
public sealed class BotPool
{
    private readonly Stack<AdvancedBot> resting = new();

    /// <summary>Bots waiting to be handed out again.</summary>
    public int RestingCount => resting.Count;

    /// <summary>A resting bot started over at <paramref name="position"/>; null when none is left.</summary>
    public AdvancedBot? TakeResting(Vector3 position)
    {
        while (resting.TryPop(out var bot))
        {
            if (!bot.IsDestroyed)
            {
                bot.Respawn(position);
                return bot;
            }
        }

        return null;
    }

    /// <summary>Switches <paramref name="bot"/> off until it is handed out again.</summary>
    internal void Rest(AdvancedBot bot)
    {
        bot.GameObject.SetActive(false);
        resting.Push(bot);
    }
}
