/*
 * Create assembles the whole figure once: three body parts on the root, plus four limbs of three
 * parts, each limb on a bone of its own. Update then moves only transforms: the root travels round
 * the circle and the bones swing, carrying the parts that were added with them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace RendererCubes;

/// <summary>
/// A stand-in character: fifteen parts on a small skeleton drawn as one dynamic mesh, running in
/// a circle with swinging limbs and a blob shadow under it.
/// </summary>
internal sealed class Runner : Behaviour
{
    /// <summary>
    /// Order matters: each side adds its upper limb and then its lower one, so even indexes are
    /// upper limbs and odd ones lower. Update picks the swing direction from that.
    /// </summary>
    private readonly List<Transform> limbs = new();
    private Vector3 center;
    private float phase;

    public static Runner Create(Vector3 center, float phase, Color color)
    {
        var root = new GameObject("Runner");
        var runner = root.AddComponent<Runner>();
        runner.center = center;
        runner.phase = phase;
        var body = root.AddComponent<DynamicMeshRenderer>();
        var material = new Material(color);
        body.SharedMaterial = material;

        // System.Numerics applies the left matrix first, so the part is scaled and then moved; the
        // other order would scale the offset too.
        body.AddPart(Mesh.Cube, root.Transform, Matrix4x4.CreateScale(0.6f, 0.8f, 0.35f) * Matrix4x4.CreateTranslation(0f, 1.3f, 0f), Color.White);
        body.AddPart(Mesh.Sphere, root.Transform, Matrix4x4.CreateScale(0.45f) * Matrix4x4.CreateTranslation(0f, 1.95f, 0f), Color.White);
        body.AddPart(Mesh.Cylinder, root.Transform, Matrix4x4.CreateScale(0.3f, 0.08f, 0.3f) * Matrix4x4.CreateTranslation(0f, 2.2f, 0f), new Color(0.2f, 0.2f, 0.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            runner.Limb(body, root.Transform, new Vector3(side * 0.4f, 1.65f, 0f), 0.5f, 3);
            runner.Limb(body, root.Transform, new Vector3(side * 0.18f, 0.9f, 0f), 0.45f, 3);
        }

        root.AddComponent<BlobShadow>().Radius = 0.6f;
        return runner;
    }

    protected override void Update()
    {
        // Used as an angle in radians, so a lap takes about 6.28 seconds, and the phase spreads
        // runners around their circles.
        var t = Time.CurrentTime + phase;
        Transform.Position = center + new Vector3(MathF.Cos(t) * 6f, 0f, MathF.Sin(t) * 6f);
        // Turning by -t keeps local +Z along the direction of travel: at t = 0 the runner is at +X
        // of the centre and moving towards +Z.
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -t);
        for (var i = 0; i < limbs.Count; i++)
        {
            // Half a turn of offset makes upper and lower limbs swing against each other, up to
            // 0.7 radians (about 40 degrees) either way.
            var swing = MathF.Sin((t * 8f) + (i % 2 == 0 ? 0f : MathF.PI)) * 0.7f;
            limbs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        }
    }

    /// <summary>A limb of <paramref name="segments"/> parts hanging from <paramref name="joint"/>, swinging from its top.</summary>
    private void Limb(DynamicMeshRenderer body, Transform parent, Vector3 joint, float length, int segments)
    {
        var bone = new GameObject("Limb").Transform;
        bone.SetParent(parent, worldPositionStays: false);
        bone.LocalPosition = joint;
        limbs.Add(bone);
        var segment = length / segments * 1.6f;
        for (var i = 0; i < segments; i++)
        {
            var mesh = i == segments - 1 ? Mesh.Cube : Mesh.Capsule;
            // Parts hang below the bone's origin, so rotating the bone swings them from the joint.
            // For length 0.5 and three segments, a segment is about 0.267 and the centres lie near
            // -0.13, -0.4 and -0.67.
            body.AddPart(mesh, bone, Matrix4x4.CreateScale(0.16f, segment * 0.5f, 0.16f) * Matrix4x4.CreateTranslation(0f, -segment * (i + 0.5f), 0f), Color.White);
        }
    }
}
