using Engine.Core;

namespace Game.Modes;

/// <summary>The pieces a generated track is built from, in track order.</summary>
public sealed class MapData
{
    /// <summary>Turn markers are named so; they turn the track instead of adding a piece.</summary>
    public const string RotateLeft = "Rotate Left";

    public const string RotateRight = "Rotate Right";

    /// <summary>Piece templates and turn markers.</summary>
    public List<Template> checkpoints = [];
}
