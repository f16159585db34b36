using Engine.Core;
using Game.Persistence;

namespace Game.Items.Galleries;

/// <summary>A row of item stands, filled the first time the player comes near with the wings and backpacks the player does not own yet.</summary>
public sealed class ItemGalleryController : Behaviour
{
    /// <summary>The items on offer; the one registered at <see cref="ExtraItemDatabase.ResourcePath"/> when unset.</summary>
    public ExtraItemDatabase? itemsDatabase;

    /// <summary>The stands in order.</summary>
    public List<ItemPreview> previews = [];

    /// <summary>With fewer items than stands, show the items again instead of taking stands away.</summary>
    public bool isRepeating;

    /// <summary>Stand i gets the i-th unowned item in a random order (again from the first when repeating); stands without one are taken away.</summary>
    public void InitFirst()
    {
        var candidates = Candidates();
        RandomOrder.Shuffle(candidates);
        for (var i = 0; i < previews.Count; i++)
        {
            if (i < candidates.Count || (isRepeating && candidates.Count > 0))
            {
                previews[i].Init(candidates[i % candidates.Count]);
            }
            else
            {
                previews[i].GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Shows or hides every stand; a stand not filled yet shows as soon as it is.</summary>
    public void SetPreviewsShow(bool isActive)
    {
        Log.Info("SetPreviewsShow");
        for (var i = 0; i < previews.Count; i++)
        {
            previews[i].SetPreviewShow(isActive);
        }
    }

    private List<ExtraItemData> Candidates()
    {
        var candidates = new List<ExtraItemData>();
        var database = itemsDatabase ?? Resources.Load<ExtraItemDatabase>(ExtraItemDatabase.ResourcePath);
        if (database is null)
        {
            Log.Error("The item gallery \"" + Name + "\" has no item database; its stands stay empty.");
            return candidates;
        }

        var owned = DataStorage.Instance.PlayerData.purchasedItems;
        for (var i = 0; i < database.items.Count; i++)
        {
            var item = database.items[i];
            if (!item.isEmptyItem && !owned.Contains(item.Key))
            {
                candidates.Add(item);
            }
        }

        return candidates;
    }
}
