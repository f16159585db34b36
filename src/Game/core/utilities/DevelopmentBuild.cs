namespace Game.Core;

public static partial class BuildInfo
{
    /// <summary>
    /// Whether this is a developer's build: compiled in the Debug configuration. A player's
    /// build is compiled in Release, so developer shortcuts never reach it, whatever its
    /// settings files say.
    /// </summary>
#if DEBUG
    public static bool IsDevelopmentBuild => true;
#else
    public static bool IsDevelopmentBuild => false;
#endif
}
