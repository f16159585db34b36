using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// Remembers the ladder the character stands in, as the ladders' trigger volumes report it. A
/// second ladder entered while in the first replaces it, and leaving a ladder that is no
/// longer the remembered one changes nothing.
/// </summary>
public sealed class LadderInteractionsHandler
{
    public event Action<Collider>? LadderEntered;

    public event Action<Collider>? LadderExited;

    /// <summary>The trigger volume of the ladder the character is in; null when in none.</summary>
    public Collider? EnteredLadder { get; set; }

    public void OnLadderEntered(Collider ladder)
    {
        Log.Info("Enter " + ladder.Name);
        EnteredLadder = ladder;
        LadderEntered?.Invoke(ladder);
    }

    public void OnLadderExited(Collider ladder)
    {
        Log.Info("Exit " + ladder.Name);
        if (EnteredLadder != ladder)
        {
            return;
        }

        EnteredLadder = null;
        LadderExited?.Invoke(ladder);
    }
}
