using System.Collections;
using Engine.Core;
using EventBusSystem;
using Game.Core;
using Game.Items;
using Game.Player;

namespace Game.Modes.Horror;

/// <summary>The horror race's start: once the frame that placed the player is over, the player is dressed in <see cref="tung"/> for this visit.</summary>
public sealed class HorrorController : SceneModule
{
    /// <summary>The skin the player wears in this race.</summary>
    public PlayerObject? tung;

    public override void OnInitialize() => StartCoroutine(DressAfterSpawn());

    private IEnumerator DressAfterSpawn()
    {
        yield return new WaitForEndOfFrame();
        if (tung is null)
        {
            Log.Error("HorrorController on \"" + Name + "\" has no skin to dress the player in.");
            yield break;
        }

        var skin = tung;
        EventBus.RaiseEvent<IPlayerSkinHandler>(handler => handler.OnChangeSkinSpecial(skin));
    }
}
