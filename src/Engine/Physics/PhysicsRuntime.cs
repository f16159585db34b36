using Engine.Core;

namespace Engine.Physics;

/// <summary>The physics world of a running engine.</summary>
public static class PhysicsRuntime
{
    extension(Runtime runtime)
    {
        public PhysicsWorld Physics => runtime.Services.Require<PhysicsWorld>();
    }
}
