using EventBusSystem;
using Game.Items;

namespace Game.Player;

/// <summary>Dress the player's character in another skin.</summary>
public interface IPlayerSkinHandler : IGlobalSubscriber
{
    /// <summary>The player owns and has chosen <paramref name="skin"/>: it becomes the saved choice.</summary>
    void OnChangeSkin(PlayerObject skin);

    /// <summary>Wear <paramref name="skin"/> for this level only; the saved choice stays.</summary>
    void OnChangeSkinSpecial(PlayerObject skin);
}
