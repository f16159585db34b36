namespace Game.Player;

/// <summary>
/// The physics layer of level geometry the player's orbit camera must stay in front of (the
/// maze's walls and roofs), so that it never looks out from inside them.
/// </summary>
public static class CameraBlockers
{
    public const int Layer = 8;

    public const int Mask = 1 << Layer;
}
