using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Items.Galleries;

/// <summary>A zone before a gallery: the first time the player walks into it, its skin gallery and then its item gallery are filled.</summary>
public sealed class GalleryUpdater : Behaviour, ITriggerHandler
{
    public SkinGalleryController? skinGalleryController;

    public ItemGalleryController? itemGalleryController;

    public bool isToggled;

    public void OnTriggerEnter(Collider other)
    {
        if (isToggled || !other.CompareTag(PlayerBody.Tag))
        {
            return;
        }

        isToggled = true;
        skinGalleryController?.InitFirst();
        itemGalleryController?.InitFirst();
    }
}
