using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Obstacles;
using Game.Persistence;
using Game.Player;

namespace Game.Items.Galleries;

/// <summary>
/// The race scene's stock of skins for its galleries: the skins the player does not own yet,
/// the player's own body style first, or, in a scene whose galleries show one special character
/// type, that type's skins for a video, split into the unique few and the rest. Put it before
/// the track generator in the scene's modules, so the generator knows whether to lay galleries.
/// </summary>
public sealed class GalleryController : SceneModule, ISkinGalleryStock
{
    /// <summary>The current race scene's stock; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static GalleryController? instance => SceneInstance<GalleryController>.Current;

    /// <summary>The catalogue; the one registered at <see cref="ShopData.ResourcePath"/> when unset.</summary>
    public ShopData? shopData;

    /// <summary>The scene's galleries draw from the one character type <see cref="index"/>.</summary>
    public bool isSpecial;

    public int index;

    public int uniqueCount = 4;

    public List<PlayerObject> availableSkins = [];

    public List<PlayerObject> availableUniqueSkins = [];

    public override void OnInitialize()
    {
        SceneInstance<GalleryController>.Replace(this);
        RefreshSkins(isSpecial);
    }

    /// <summary>Works the candidate lists out again from the catalogue and the profile.</summary>
    public void RefreshSkins(bool isSpecialList)
    {
        availableSkins.Clear();
        availableUniqueSkins.Clear();
        var catalogue = shopData ?? Resources.Load<ShopData>(ShopData.ResourcePath);
        if (catalogue is null)
        {
            Log.Error("The galleries of \"" + GameObject.Scene.Name + "\" have no catalogue of skins.");
            return;
        }

        if (isSpecialList)
        {
            RefreshSpecial(catalogue);
        }
        else
        {
            RefreshRegular(catalogue);
        }
    }

    /// <summary>The skins for a gallery of <paramref name="count"/> stands, from a fresh look at what the player owns.</summary>
    public List<PlayerObject> GetSkinsFromFirst(int count)
    {
        RefreshSkins(isSpecial);
        if (availableSkins.Count == 0)
        {
            return [];
        }

        var shuffled = new List<PlayerObject>(availableSkins);
        RandomOrder.Shuffle(shuffled);
        return GallerySkinPicker.Pick(shuffled, Preferences.GetInt(SkinPreferences.PlayerType), count);
    }

    /// <summary>The unique skins of a special scene; null when there are none.</summary>
    public List<PlayerObject>? GetUniqueSkinsFromFirst() => availableUniqueSkins.Count > 0 ? availableUniqueSkins : null;

    public List<PlayerObject> GetAvailableSkins() => availableSkins;

    public int GetSpecialIndex() => index;

    public bool IsEnoughSkins() => availableSkins.Count > 0;

    /// <summary>Every shown skin of the special character type, owned or not, in catalogue order.</summary>
    public List<PlayerObject> GetFamilySkins()
    {
        var skins = FamilyOf(shopData ?? Resources.Load<ShopData>(ShopData.ResourcePath));
        var shown = new List<PlayerObject>();
        for (var i = 0; skins is not null && i < skins.Count; i++)
        {
            if (!skins[i].LockedAndNotShowing)
            {
                shown.Add(skins[i]);
            }
        }

        return shown;
    }

    private List<PlayerObject>? FamilyOf(ShopData? catalogue) =>
        catalogue is not null && index >= 0 && index < catalogue.PlayersMain.Count ? catalogue.PlayersMain[index].Players : null;

    private static bool IsOwned(PlayerObject skin) => DataStorage.Instance.PlayerData.purchasedSkins.Contains(skin.Key);

    /// <summary>Every shop skin that can be sold and is not owned, the player's body style first, then the styles after it.</summary>
    private void RefreshRegular(ShopData catalogue)
    {
        var playerType = Preferences.GetInt(SkinPreferences.PlayerType);
        var skins = catalogue.AllPlayerShopObjects;
        for (var i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            if (!skin.LockedAndNotShowing && (int)skin.buyType != 0 && !IsOwned(skin))
            {
                availableSkins.Add(skin);
            }
        }

        var ordered = availableSkins.OrderBy(skin => GallerySkinPicker.Preference(playerType, (int)skin.SkinType)).ToList();
        availableSkins.Clear();
        availableSkins.AddRange(ordered);
    }

    /// <summary>The special type's visible skins not owned yet, in a random order and all for a video: the first few unique, the rest for the other galleries.</summary>
    private void RefreshSpecial(ShopData catalogue)
    {
        var skins = FamilyOf(catalogue);
        if (skins is null)
        {
            Log.Error("The galleries of \"" + GameObject.Scene.Name + "\" show character type " + index + ", which the catalogue does not have.");
            return;
        }

        var candidates = new List<PlayerObject>();
        for (var i = 0; i < skins.Count; i++)
        {
            if (!skins[i].LockedAndNotShowing && !IsOwned(skins[i]))
            {
                candidates.Add(skins[i]);
            }
        }

        RandomOrder.Shuffle(candidates);
        for (var i = 0; i < candidates.Count; i++)
        {
            candidates[i].buyType = PlayerObject.BuyType.ForVideo;
            (i < uniqueCount ? availableUniqueSkins : availableSkins).Add(candidates[i]);
        }
    }
}
