using Engine.Core;
using Engine.Physics;
using Game.Obstacles;
using Game.Player;

namespace Game.Items.Galleries;

/// <summary>
/// A row of skin stands, filled the first time the player comes near with skins the player does
/// not own yet; inside its zone every stand shows its badge. The track enters it at
/// <see cref="StartPoint"/> and leaves it at <see cref="EndPoint"/>.
/// </summary>
public sealed class SkinGalleryController : Behaviour, ISkinGallery, ITriggerHandler
{
    public Transform? startPoint;

    public Transform? endPoint;

    /// <summary>The stands in order.</summary>
    public List<SkinPreview> allSkins = [];

    /// <summary>Fill from the scene's unique skins.</summary>
    public bool isUnique;

    /// <summary>The gallery is filled by other means; <see cref="InitFirst"/> does nothing.</summary>
    public bool isSpecialInitialization;

    public Transform StartPoint => startPoint ?? Transform;

    public Transform EndPoint => endPoint ?? Transform;

    /// <summary>Gives stand i the i-th skin picked for this gallery (each skin once); stands left over are taken away.</summary>
    public void InitFirst()
    {
        if (isSpecialInitialization)
        {
            return;
        }

        var gallery = GalleryController.instance;
        if (IsMissing(gallery))
        {
            Log.Error("The skin gallery \"" + Name + "\" has no GalleryController in its scene; its stands stay empty.");
        }

        var picked = IsMissing(gallery) ? null : isUnique ? gallery!.GetUniqueSkinsFromFirst() : gallery!.GetSkinsFromFirst(allSkins.Count);
        List<PlayerObject> skins = picked is null ? [] : WithoutRepeats(picked);
        for (var i = 0; i < allSkins.Count; i++)
        {
            if (i < skins.Count)
            {
                allSkins[i].Init(skins[i]);
            }
            else
            {
                allSkins[i].Disable();
            }
        }
    }

    public void OnTriggerEnter(Collider other) => SetNearby(other, true);

    public void OnTriggerExit(Collider other) => SetNearby(other, false);

    private static List<PlayerObject> WithoutRepeats(List<PlayerObject> skins)
    {
        var unique = new List<PlayerObject>(skins.Count);
        for (var i = 0; i < skins.Count; i++)
        {
            if (!unique.Contains(skins[i]))
            {
                unique.Add(skins[i]);
            }
        }

        return unique;
    }

    private void SetNearby(Collider other, bool isNearby)
    {
        if (!other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        for (var i = 0; i < allSkins.Count; i++)
        {
            allSkins[i].OnPlayerNearbySet(isNearby);
        }
    }
}
