using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Content.Galleries;

/// <summary>The puff of white smoke a stand leaves when it is used up: balls that swell and fade, gone after a second.</summary>
internal static class StandSmoke
{
    private const float Lifetime = 1f;
    private const int Balls = 8;

    public static readonly Template Template = new("Stand smoke", Build);

    private static void Build(GameObject root)
    {
        var renderer = root.AddComponent<DynamicMeshRenderer>();
        renderer.SharedMaterial = Material.Transparent(Color.White, "Smoke");
        var puff = root.AddComponent<DustPuff>();
        puff.Tint = new Color(0.96f, 0.96f, 1f, 0.85f);
        puff.Duration = 0.9f;
        puff.Growth = 2.2f;
        for (var i = 0; i < Balls; i++)
        {
            var angle = i * MathF.Tau / Balls;
            var position = new Vector3(MathF.Cos(angle) * 0.7f, 0.4f + (0.5f * (i % 3)), MathF.Sin(angle) * 0.7f);
            renderer.AddPart(Mesh.Sphere, null, Matrix4x4.CreateScale(0.7f + (0.1f * (i % 2))) * Matrix4x4.CreateTranslation(position), puff.Tint);
        }

        EngineObject.Destroy(root, Lifetime);
    }
}
