/*
 * Lists the device types the game can be configured as.
 */
namespace Game.Core;

public static partial class BuildInfo
{
    public enum DeviceType
    {
        Android = 0,
        IOS = 1,
        WebGL = 2,
        PC = 3,
    }
}
