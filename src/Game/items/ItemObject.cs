namespace Game.Items;

/// <summary>One clothing piece of an <see cref="Items"/> category, by template name.</summary>
public sealed class ItemObject
{
    public string PrefabName = string.Empty;
}
