using Engine.Core;

namespace Game.Content.Galleries;

/// <summary>Registers what the stands need in the running engine (the badges' icons) and the <see cref="GalleriesScene"/> showcase.</summary>
public static class GalleryContent
{
    public static void Register()
    {
        BadgeIcons.Register();
        SceneManager.Register(GalleriesScene.Name, _ => GalleriesScene.Build());
    }
}
