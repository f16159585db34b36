namespace Game.Platform;

/// <summary>The answer of the secondary analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableMissing = 1,
    UnavailablePermission = 2,
}
