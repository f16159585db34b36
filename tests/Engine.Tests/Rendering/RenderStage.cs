using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A headless engine with helpers that place renderers and a camera, and build the frame's draw list as a window would.</summary>
internal sealed class RenderStage : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public RenderingSystem World => Host.Runtime.Rendering;

    public static MeshRenderer Place(Mesh mesh, Vector3 position, Material? material = null, Vector3? scale = null, bool isStatic = false)
    {
        var gameObject = new GameObject(mesh.Name);
        gameObject.Transform.Position = position;
        gameObject.Transform.LocalScale = scale ?? Vector3.One;
        gameObject.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>.</summary>
    public static Camera CameraAt(Vector3 position, Vector3 target)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        return camera;
    }

    /// <summary>What the screen camera draws this frame.</summary>
    public RenderPass Pass() => PassOf(World.ScreenCamera ?? throw new InvalidOperationException("No camera draws to the screen."));

    public RenderPass PassOf(Camera camera, int slot = 0)
    {
        World.PrepareFrame();
        return World.BuildPass(camera, slot);
    }

    /// <summary>The colours a pass draws, in the order their triangles reach the screen: give each renderer its own colour to follow it.</summary>
    public static List<Color> DrawnColors(RenderPass pass)
    {
        var colors = new List<Color>();
        foreach (var command in pass.Commands)
        {
            var page = command.Page;
            for (var index = command.FirstIndex; index < command.FirstIndex + command.IndexCount; index += 3)
            {
                var color = GeometryPage.Unpack(page.Colors[page.Indices[index]]);
                if (colors.Count == 0 || colors[^1] != color)
                {
                    colors.Add(color);
                }
            }
        }

        return colors;
    }

    /// <summary>A colour that survives the trip through bytes unchanged, so drawn colours compare equal to it.</summary>
    public static Color Shade(byte red, byte green = 0, byte blue = 0, byte alpha = 255) => Color.FromBytes(red, green, blue, alpha);

    public void Dispose() => Host.Dispose();
}
