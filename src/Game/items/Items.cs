namespace Game.Items;

/// <summary>A category of clothing a character type can wear.</summary>
public sealed class Items
{
    public string Type = string.Empty;

    public List<ItemObject> Objects = [];
}
