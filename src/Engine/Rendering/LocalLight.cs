using System.Numerics;

namespace Engine.Rendering;

/// <summary>One point light as a pass hands it to the shader: where, how far, what colour times intensity, and its falloff.</summary>
internal readonly record struct LocalLight(Vector3 Position, float Range, Vector3 Radiance, float Falloff);
