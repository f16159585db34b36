using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Items.Galleries;

namespace Game.Content.Galleries;

/// <summary>A special stand ready to place: a golden arch with a special skin on show on top; walking through it puts that skin on.</summary>
public static class SpecialStands
{
    public const string Name = "Special Stand";

    private const float Width = 3.6f;
    private const float Height = 3.5f;
    private const float Post = 0.5f;

    private static readonly Color Gold = Color.FromBytes(250, 200, 60);
    private static readonly Color Plinth = Color.FromBytes(150, 90, 230);

    /// <summary>The arch at <paramref name="position"/>, its way through along <paramref name="yawDegrees"/>, showing the special skin <paramref name="skinName"/>.</summary>
    public static SkinPreviewSpecial Place(Transform? parent, Vector3 position, float yawDegrees, string skinName)
    {
        var root = StandParts.Placed(Name, parent, position, yawDegrees);
        var gold = ObstacleParts.Glowing(Gold, "Special gold");
        for (var side = -1; side <= 1; side += 2)
        {
            var post = ContentBlocks.Child("Post", root.Transform, new Vector3(side * (Width + Post) / 2f, 0f, 0f));
            ContentBlocks.Shape("Pillar", post.Transform, Mesh.Cube, new Vector3(0f, Height / 2f, 0f), new Vector3(Post, Height, Post), gold);
            ContentBlocks.SolidBox(post, new Vector3(Post, Height, Post), new Vector3(0f, Height / 2f, 0f));
        }

        var beam = ContentBlocks.Child("Beam", root.Transform, new Vector3(0f, Height, 0f));
        ContentBlocks.Shape("Lintel", beam.Transform, Mesh.Cube, new Vector3(0f, 0.25f, 0f), new Vector3(Width + (Post * 2f), 0.5f, 0.8f), gold);
        ContentBlocks.Shape("Plinth", beam.Transform, Mesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 0.1f, 1.4f), new Material(Plinth, "Special plinth"));
        ContentBlocks.SolidBox(beam, new Vector3(Width + (Post * 2f), 0.5f, 0.8f), new Vector3(0f, 0.25f, 0f));

        ContentBlocks.TriggerBox(root, new Vector3(Width, Height - 0.3f, 1.2f), new Vector3(0f, (Height - 0.3f) / 2f, 0f));
        var stand = root.AddComponent<SkinPreviewSpecial>();
        stand.skinName = skinName;
        // The skin on show faces the player coming up to the arch.
        stand.modelPoint = ContentBlocks.Child("Model", beam.Transform, new Vector3(0f, 0.7f, 0f)).Transform;
        stand.modelPoint.LocalRotation = Euler.ToQuaternion(0f, 180f, 0f);
        stand.particleSystem = StandParts.Sparkles(root.Transform, new Vector3(0f, 1f, 0f), Width / 2f);
        return stand;
    }
}
