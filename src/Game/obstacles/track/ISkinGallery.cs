using Engine.Core;

namespace Game.Obstacles;

/// <summary>What the track generator needs of a skin gallery it lays between two pieces: where the track enters and leaves it.</summary>
public interface ISkinGallery
{
    Transform StartPoint { get; }

    Transform EndPoint { get; }
}
