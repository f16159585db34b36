using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A headless engine stepping one physics step per frame, with helpers that build small worlds.</summary>
internal sealed class PhysicsStage : IDisposable
{
    public HeadlessHost Host { get; } = new(frameDelta: Clock.DefaultFixedDeltaTime);

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }

    /// <summary>A 20 x 1 x 20 floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => StaticBox("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    public static Rigidbody DynamicBox(string name, Vector3 position, Vector3 size)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        gameObject.AddComponent<BoxCollider>().Size = size;
        return gameObject.AddComponent<Rigidbody>();
    }

    /// <summary>Runs <paramref name="count"/> physics steps (one frame each).</summary>
    public void Steps(int count) => Host.Step(count);

    public void Dispose()
    {
        Host.Runtime.Physics.Dispose();
        Host.Dispose();
    }
}
