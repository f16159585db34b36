using Game.Items;

namespace Game.Content.Characters;

/// <summary>
/// A skin as the catalogue offers it: its template name, body style and look, and how it is
/// unlocked. A skin without a buy type is free from the start.
/// </summary>
internal sealed record SkinEntry(string Name, BodyStyle Style, SkinLook Look, PlayerObject.BuyType BuyType = default, int Cost = 0)
{
    public bool IsLocked => BuyType != default;
}
