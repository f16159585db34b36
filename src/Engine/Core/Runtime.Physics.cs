/*
 * Gives each engine its own physics world, stepped by RunFrame and disposed by Shutdown.
 */
using Engine.Physics;

namespace Engine.Core;

public sealed partial class Runtime
{
    public PhysicsWorld Physics { get; } = new();
}
