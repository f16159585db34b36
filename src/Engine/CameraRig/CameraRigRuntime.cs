using Engine.Core;

namespace Engine.CameraRig;

/// <summary>The virtual cameras of a running engine.</summary>
internal static class CameraRigRuntime
{
    extension(Runtime runtime)
    {
        /// <summary>The enabled virtual cameras, in the order they were enabled.</summary>
        internal List<VirtualCamera> VirtualCameras => runtime.Services.Get<EnabledVirtualCameras>().InOrder;
    }

    private sealed class EnabledVirtualCameras
    {
        public List<VirtualCamera> InOrder { get; } = new();
    }
}
