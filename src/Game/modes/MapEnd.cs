using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using EventBusSystem;
using Game.Player;

namespace Game.Modes;

/// <summary>
/// The end trigger of a map piece: the player reaching it ends the stage, and at the end of the
/// last piece wins the race, after which the race starts again from its first stage.
/// </summary>
public sealed class MapEnd : Behaviour, ITriggerHandler
{
    public MapPiece? mapPiece;

    /// <summary>The trigger was passed (or pre-completed) and ignores the player from now on.</summary>
    public bool isToggled;

    private readonly HashSet<Collider> botsFinished = [];

    /// <summary>How many bots crossed this end before the player did.</summary>
    public int BotsFinished => botsFinished.Count;

    public void SetToggled() => isToggled = true;

    public void SetMapPiece(MapPiece piece) => mapPiece = piece;

    public void OnTriggerEnter(Collider other)
    {
        if (!isToggled && other.CompareTag(RaceTags.Bot))
        {
            botsFinished.Add(other);
            return;
        }

        if (isToggled || !other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        isToggled = true;
        mapPiece?.onEnd?.Invoke();
        if (mapPiece is { isLast: true })
        {
            EventBus.RaiseEvent<IFindAllHandler>(static handler => handler.OnWinRegular());

            // The key the saved stage was read from, so the next visit starts at stage 1.
            Preferences.DeleteKey(RacePrefsSet.CurrentRaceLevelKey);
        }
    }
}
