using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;
using Game.UI;

namespace Game.Content.Obstacles;

/// <summary>The default look of a jump pad: a ring with a springy mat that squashes as it launches the player.</summary>
public static class JumpPads
{
    public const float Diameter = 2.4f;

    /// <summary>A jump pad flush with the floor it is placed on; rolling obstacles hop off it too.</summary>
    public static readonly Template Trampoline = new("Trampoline", BuildTrampoline);

    private static readonly Color RingColor = Color.FromBytes(60, 64, 80);

    private static readonly Vector3 MatScale = new(2f, 0.05f, 2f);

    public static Batoot JumpPad(Transform? parent, Vector3 floor) =>
        Trampoline.Instantiate(floor, Quaternion.Identity, parent).GetComponent<Batoot>()!;

    private static void BuildTrampoline(GameObject root)
    {
        ContentBlocks.Shape("Ring", root.Transform, Mesh.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(Diameter, 0.08f, Diameter), new Material(RingColor, "Trampoline ring"));
        var mat = ContentBlocks.Shape("Mat", root.Transform, Mesh.Cylinder, new Vector3(0f, 0.18f, 0f), MatScale, new Material(Palette.Go, "Trampoline mat"));
        var squish = mat.GameObject.AddComponent<SquishAnimation>();
        squish.defaultScale = MatScale;
        squish.scaleIn = new Vector3(2.2f, 0.02f, 2.2f);
        squish.scaleOut = MatScale;

        ContentBlocks.TriggerBox(root, new Vector3(2f, 0.5f, 2f), new Vector3(0f, 0.25f, 0f));
        root.AddComponent<Batoot>().onJumpPerformed = squish.Play;
    }
}
