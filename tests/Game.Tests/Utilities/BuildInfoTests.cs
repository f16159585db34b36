/*
 * Checks the device type that BuildInfo reports, first with nothing configured and then after
 * Configure. A new host is made for each test and disposed after it, so a configured type does not
 * carry over.
 */
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Utilities;

/// <summary>The device type is the running engine's: each test configures a fresh one.</summary>
public sealed class BuildInfoTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Nothing calls Configure here, so this pins the default: a headless desktop run reports
    /// Android.
    /// </summary>
    [Fact]
    public void The_desktop_build_plays_as_the_phone_build_outside_the_editor()
    {
        Assert.Equal(BuildInfo.DeviceType.Android, BuildInfo.GetDeviceType());
        Assert.False(BuildInfo.IsWebGL());
        Assert.False(BuildInfo.IsEditor());
    }

    [Theory]
    [InlineData(BuildInfo.DeviceType.WebGL, true)]
    [InlineData(BuildInfo.DeviceType.PC, false)]
    [InlineData(BuildInfo.DeviceType.IOS, false)]
    public void A_configured_device_type_is_reported_and_only_WebGL_counts_as_WebGL(BuildInfo.DeviceType deviceType, bool isWebGL)
    {
        BuildInfo.Configure(deviceType);

        Assert.Equal(deviceType, BuildInfo.GetDeviceType());
        Assert.Equal(isWebGL, BuildInfo.IsWebGL());
    }
}
