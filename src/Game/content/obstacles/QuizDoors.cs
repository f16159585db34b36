/*
 * Builds a quiz answer door from two posts and a lintel that block, a see-through pane that does
 * not, and one trigger box on the root beside the Door component. Sounds are looked up while
 * building, so ObstacleSounds.Register must run first or both stay null.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>The default look of a quiz answer door: a frame a character runs through, a tinted pane in it and the answer sounds.</summary>
public static class QuizDoors
{
    public const float Width = 3f;
    public const float Height = 2.6f;

    private const float FrameThickness = 0.4f;

    private static readonly Color FrameColor = Color.FromBytes(240, 240, 250);
    private static readonly Color PaneColor = Color.FromBytes(120, 190, 255, 90);

    /// <summary>A door standing on <paramref name="floor"/>, run through along <paramref name="facing"/>'s forward. The quiz decides what it is.</summary>
    public static Door Door(Transform? parent, Vector3 floor, Quaternion facing)
    {
        var root = ContentBlocks.Anchor("Answer door", parent, floor);
        root.Transform.Rotation = facing;
        var frame = new Material(FrameColor, "Door frame");
        // Centres each post half a thickness beyond the opening: 1.7 here, so its inner face sits
        // at 1.5 and the full 3 m stays clear.
        var postX = (Width + FrameThickness) / 2f;
        Solid(root.Transform, "Left post", new Vector3(-postX, Height / 2f, 0f), new Vector3(FrameThickness, Height, FrameThickness), frame);
        Solid(root.Transform, "Right post", new Vector3(postX, Height / 2f, 0f), new Vector3(FrameThickness, Height, FrameThickness), frame);
        Solid(root.Transform, "Lintel", new Vector3(0f, Height + (FrameThickness / 2f), 0f), new Vector3(Width + (2f * FrameThickness), FrameThickness, FrameThickness), frame);
        ContentBlocks.Shape("Pane", root.Transform, Mesh.Cube, new Vector3(0f, Height / 2f, 0f), new Vector3(Width, Height, 0.05f), Material.Transparent(PaneColor, "Door pane"));

        // At 0.6 deep the trigger stands 0.1 m proud of the 0.4 m frame on both sides, and it
        // fills the opening exactly.
        ContentBlocks.TriggerBox(root, new Vector3(Width, Height, 0.6f), new Vector3(0f, Height / 2f, 0f));
        var door = root.AddComponent<Door>();
        door.rightAnswer = ObstacleSounds.Load(ObstacleSounds.RightAnswerPath);
        door.wrongAnswer = ObstacleSounds.Load(ObstacleSounds.WrongAnswerPath);
        return door;
    }

    private static void Solid(Transform parent, string name, Vector3 localPosition, Vector3 size, Material material)
    {
        // The shape's size becomes its scale, so a unit box on the same object matches the visible
        // block.
        var part = ContentBlocks.Shape(name, parent, Mesh.Cube, localPosition, size, material).GameObject;
        ContentBlocks.SolidBox(part, Vector3.One);
    }
}
