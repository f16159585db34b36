/*
 * Builds the template for a dust puff, whose balls are all parts of one renderer and take their
 * colour from one DustPuff component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Content.Characters;

/// <summary>The running dust: a few pale see-through balls that swell and fade where a step kicked them up.</summary>
internal static class DustPuffTemplate
{
    public const string Name = "Dust puff";

    private static readonly (Vector3 Position, float Size)[] Balls =
    [
        (new Vector3(0f, 0f, 0f), 0.9f),
        (new Vector3(0.45f, 0.1f, 0.15f), 0.6f),
        (new Vector3(-0.4f, 0.05f, -0.1f), 0.65f),
        (new Vector3(0.1f, -0.15f, 0.4f), 0.5f),
    ];

    public static Template Create()
    {
        // Created outside the callback, so every puff made from this template shares one material.
        var material = Material.Transparent(Color.White, "Dust");
        return new Template(Name, root =>
        {
            var renderer = root.AddComponent<DynamicMeshRenderer>();
            renderer.SharedMaterial = material;
            var puff = root.AddComponent<DustPuff>();
            foreach (var (position, size) in Balls)
            {
                // Scaling comes before moving, so a ball's size leaves its offset alone: the
                // second stays 0.45 to the side at size 0.6.
                renderer.AddPart(Mesh.Sphere, null, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(position), puff.Tint);
            }
        });
    }
}
