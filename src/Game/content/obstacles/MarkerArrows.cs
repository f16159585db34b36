using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Characters;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>Bright arrows pointing down at what they mark, hovering over it: the player, a goal.</summary>
internal static class MarkerArrows
{
    public static readonly Color Gold = Color.FromBytes(255, 214, 40);

    /// <summary>An arrow <paramref name="size"/> times the player's (60 cm across) hovering <paramref name="height"/> over <paramref name="parent"/>.</summary>
    public static HoveringMarker Arrow(string name, Transform parent, float height, float size, Color colour)
    {
        var arrow = ContentBlocks.Shape(name, parent, Pyramid(name), new Vector3(0f, height, 0f), new Vector3(size), new Material(colour, name));
        var marker = arrow.GameObject.AddComponent<HoveringMarker>();
        marker.Height = height;
        marker.BobMetres *= size;
        return marker;
    }

    /// <summary>A pyramid standing on its tip, its middle at the origin.</summary>
    private static Mesh Pyramid(string name)
    {
        var mesh = new FlatMeshBuilder();
        var tip = new Vector3(0f, -0.45f, 0f);
        Vector3[] corners = [new(-0.3f, 0.15f, -0.3f), new(0.3f, 0.15f, -0.3f), new(0.3f, 0.15f, 0.3f), new(-0.3f, 0.15f, 0.3f)];
        for (var i = 0; i < corners.Length; i++)
        {
            mesh.AddTriangle(tip, corners[i], corners[(i + 1) % corners.Length]);
        }

        mesh.AddQuad(corners[0], corners[1], corners[2], corners[3]);
        return mesh.Build(name);
    }
}
