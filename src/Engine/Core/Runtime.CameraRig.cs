using Engine.CameraRig;

namespace Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The enabled virtual cameras, in the order they were enabled.</summary>
    internal List<VirtualCamera> VirtualCameras { get; } = new();
}
