using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Player;
using Game.Tests.Support;
using EngineCamera = Engine.Rendering.Camera;

namespace Game.Tests.Cameras;

/// <summary>
/// A camera at (0, 1, -10) looking at the player at (0, 1, 0), and walls 4 m wide across the
/// line between them (or anywhere else) with a box collider and a cube each.
/// </summary>
internal sealed class ObstructionStage : IDisposable
{
    public static readonly Vector3 PlayerPoint = new(0f, 1f, 0f);

    /// <summary>Where the player stands when no wall is between it and the camera.</summary>
    public static readonly Vector3 ClearPoint = new(30f, 1f, 0f);

    private readonly GameTestHost game = new();

    public ObstructionStage()
    {
        Camera = new GameObject("Main Camera").AddComponent<EngineCamera>();
        Camera.Transform.Position = new Vector3(0f, 1f, -10f);
        Player = new GameObject("Player").Transform;
        Player.Position = PlayerPoint;
    }

    public EngineCamera Camera { get; }

    public Transform Player { get; }

    public static MeshRenderer Wall(string name, float z, Material material, float x = 0f)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = new Vector3(x, 1f, z);
        wall.Transform.LocalScale = new Vector3(4f, 4f, 0.5f);
        wall.AddComponent<BoxCollider>();
        wall.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static FadingObject FadingWall(string name, float z, Material material, float x = 0f) =>
        Wall(name, z, material, x).GameObject.AddComponent<FadingObject>();

    public void Step(int frames = 1) => game.Host.Step(frames);

    public void StepSeconds(float seconds) => game.Host.StepSeconds(seconds);

    /// <summary>Steps frame by frame until <paramref name="condition"/> holds; fails the test after <paramref name="seconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(game.Host.StepUntil(condition, (int)MathF.Ceiling(seconds * 60f)), what);

    public void Dispose() => game.Dispose();
}
