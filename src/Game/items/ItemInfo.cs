namespace Game.Items;

/// <summary>Where an extra item is worn and what it is.</summary>
public sealed class ItemInfo
{
    public Slot slot;
    public Type type;

    public enum Slot
    {
        Back = 0,
        Head = 1,
    }

    public enum Type
    {
        Wings = 0,
        Backpack = 1,
    }
}
