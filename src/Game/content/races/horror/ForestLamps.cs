using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Horror;

/// <summary>The lamp posts along the horror race: a dark post with a glowing lantern under a small roof, lighting the ground round it.</summary>
internal sealed class ForestLamps(Transform root)
{
    public const float Height = 3.6f;

    private static readonly Color Glow = Color.FromBytes(255, 196, 110);

    private readonly Material post = new(Color.FromBytes(40, 38, 44), "Lamp post");
    private readonly Material lantern = Unlit(Glow, "Lantern");

    /// <summary>A lamp whose post stands on the ground at <paramref name="foot"/>.</summary>
    public PointLight Place(Vector3 foot)
    {
        TrackBlocks.Shape("Lamp post", root, Mesh.Cylinder, foot + new Vector3(0f, Height / 2f, 0f), new Vector3(0.22f, Height / 2f, 0.22f), post);
        TrackBlocks.Shape("Lamp roof", root, Mesh.Cube, foot + new Vector3(0f, Height + 0.42f, 0f), new Vector3(0.7f, 0.12f, 0.7f), post);
        TrackBlocks.Shape("Lantern", root, Mesh.Cube, foot + new Vector3(0f, Height + 0.1f, 0f), new Vector3(0.45f, 0.55f, 0.45f), lantern);
        var light = ContentBlocks.Anchor("Lamp light", root, foot + new Vector3(0f, Height, 0f)).AddComponent<PointLight>();
        light.Color = Glow;
        light.Range = 13f;
        light.Intensity = 1.6f;
        light.Falloff = 0.04f;
        return light;
    }

    private static Material Unlit(Color color, string name)
    {
        var material = new Material(color, name);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }
}
