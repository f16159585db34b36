using Engine.Rendering;

namespace Engine.Core;

public sealed partial class Runtime
{
    /// <summary>The enabled cameras of the loaded scenes.</summary>
    internal List<Camera> Cameras { get; } = new();
}
