/*
 * Turns CubeField's numbers into engine objects: one camera, then one static block per index.
 * Blocks share a small set of materials, one for each palette colour, instead of owning one each.
 */
using Bench.Shared;
using Engine.Core;
using Engine.Rendering;

namespace RendererCubes;

/// <summary>The <see cref="CubeField"/> as level geometry of our engine: static blocks under one camera.</summary>
internal static class CubeScene
{
    public static void Build(int count)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = CubeField.FieldOfView;
        camera.Transform.Position = CubeField.CameraPosition(count);
        camera.Transform.LookAt(CubeField.CameraTarget(count));

        var materials = new Material[CubeField.Palette.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            var (r, g, b) = CubeField.Palette[i];
            materials[i] = new Material(Color.FromBytes(r, g, b));
        }

        for (var i = 0; i < count; i++)
        {
            var block = new GameObject("Block");
            block.Transform.Position = CubeField.Position(i, count);
            block.Transform.LocalScale = CubeField.Size(i);
            block.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
            var renderer = block.AddComponent<MeshRenderer>();
            // The same modulo as CubeField.ColorOf, so a cube has the same colour in both
            // rendering benchmarks: with four colours, block 5 takes material 1.
            renderer.SharedMaterial = materials[i % materials.Length];
            renderer.IsStatic = true;
        }
    }
}
