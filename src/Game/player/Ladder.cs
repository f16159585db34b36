using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// A climbable place: the box trigger on the same object marks where climbing is possible, and
/// the object's forward axis points from the approach side into the ladder, the way a climbing
/// character faces. Only the player character is told it entered or left; bots and props are not.
/// </summary>
public sealed class Ladder : Behaviour, ITriggerHandler
{
    private BoxCollider? _collider;

    public void OnTriggerEnter(Collider other)
    {
        if (_collider is not null && other.GetComponent<PlayerStateMachine>() is { } player)
        {
            player.LadderInteractionsHandler.OnLadderEntered(_collider);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (_collider is not null && other.GetComponent<PlayerStateMachine>() is { } player)
        {
            player.LadderInteractionsHandler.OnLadderExited(_collider);
        }
    }

    // On waking rather than at Start: a trigger can report before a ladder made during a physics step has started.
    protected override void Awake() => _collider = GetComponent<BoxCollider>();
}
