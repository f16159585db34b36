namespace Game.Platform;

/// <summary>Where one ad unit of the ad network stands, as its test screen shows it.</summary>
public enum AdUnitState
{
    NotLoaded,
    Loading,
    Ready,
    Showing,
    Failed,
}
