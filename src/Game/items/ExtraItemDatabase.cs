namespace Game.Items;

/// <summary>Every extra item, in display order.</summary>
public sealed class ExtraItemDatabase
{
    public const string ResourcePath = "Catalogue/ExtraItemDatabase";

    public List<ExtraItemData> items = [];

    /// <summary>The first item whose key (its identifier in decimal) is <paramref name="key"/>; null when none is.</summary>
    public ExtraItemData? FindByKey(string key)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Key == key)
            {
                return items[i];
            }
        }

        return null;
    }
}
