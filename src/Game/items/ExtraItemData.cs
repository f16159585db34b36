namespace Game.Items;

/// <summary>An item the player can buy and wear on top of a skin.</summary>
public sealed class ExtraItemData
{
    public int id;
    public ItemInfo info = new();
}
