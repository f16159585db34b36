namespace Game.Obstacles;

/// <summary>Whether the race has skins left to offer, so that galleries are worth laying.</summary>
public interface ISkinGalleryStock
{
    bool IsEnoughSkins();
}
