/*
 * Checks a renderer that merges several mesh parts, each with its own pose and colour and
 * optionally a bone, into one draw. The constructor sets up a camera, a tinted character and an
 * arm parented to it; the tests then add parts and read the resulting vertices back through Drawn.
 * Drawn builds a new pass on each call, so changes to bones, visibility or poses must be made
 * before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DynamicMeshRendererTests : IDisposable
{
    private readonly RenderStage stage = new();
    private readonly DynamicMeshRenderer character;
    private readonly Transform arm;

    public DynamicMeshRendererTests()
    {
        RenderStage.CameraAt(new Vector3(0f, 1f, -10f), Vector3.Zero);
        character = new GameObject("Character").AddComponent<DynamicMeshRenderer>();
        // The half green of this material multiplies the part colours, which makes the tint
        // visible in the drawn vertices.
        character.SharedMaterial = new Material(new Color(1f, 0.5f, 1f));
        arm = new GameObject("Arm").Transform;
        arm.SetParent(character.Transform);
        arm.LocalPosition = new Vector3(1f, 1f, 0f);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>Where each drawn vertex of the one batch is, which way it faces and its colour.</summary>
    private (Vector3 Position, Vector3 Normal, Color Color)[] Drawn()
    {
        // Fails unless the pass holds exactly one command, so each test that calls this also
        // proves that its parts share one draw.
        var command = Assert.Single(stage.Pass().Commands.ToArray());
        var page = command.Page;
        return Enumerable.Range(0, page.VertexCount).Select(i => (page.Positions[i], page.Normals[i], GeometryPage.Unpack(page.Colors[i]))).ToArray();
    }

    [Fact]
    public void Parts_hang_on_their_bones_and_follow_them_in_one_draw()
    {
        character.AddPart(Mesh.Cube, character.Transform, Matrix4x4.Identity, Color.White);
        character.AddPart(Mesh.Cube, arm, Matrix4x4.CreateScale(0.5f), new Color(0f, 1f, 0f));

        var first = Drawn();
        Assert.Equal(2 * Mesh.Cube.VertexCount, first.Length);
        // The arm sits at (1, 1, 0) and a unit cube scaled by 0.5 reaches 0.25 from its centre,
        // which puts a corner at (1.25, 1.25, 0.25).
        Assert.Contains(first, v => Vector3.Distance(v.Position, new Vector3(1.25f, 1.25f, 0.25f)) < 1e-4f);
        // The last vertex belongs to the part added last: green 1 times the material's 0.5.
        // Packing and unpacking the expected colour gives it the same rounding as the stored one.
        Assert.Equal(GeometryPage.Unpack(GeometryPage.Pack(new Color(0f, 0.5f, 0f))), first[^1].Color);

        character.Transform.Position = new Vector3(0f, 0f, 3f);
        arm.LocalRotation = Euler.ToQuaternion(0f, 0f, 45f);

        var moved = Drawn();
        // The small cube's corners lie 0.25 * √3, about 0.433, from the arm, inside 0.45. The
        // nearest corner of the body cube is about 0.87 away, so this picks out the arm's vertices
        // alone.
        var armPart = moved.Where(v => Vector3.Distance(v.Position, arm.Position) < 0.45f).ToArray();
        Assert.Equal(Mesh.Cube.VertexCount, armPart.Length);
        var turnedRight = Vector3.Transform(Vector3.UnitX, arm.Rotation);
        Assert.Contains(armPart, v => Vector3.Distance(v.Normal, turnedRight) < 1e-4f);
        Assert.True(character.Bounds.Contains(new Vector3(1f, 1f, 3f)));
    }

    [Fact]
    public void Hidden_parts_and_parts_whose_bone_is_gone_are_left_out()
    {
        var head = character.AddPart(Mesh.Sphere, character.Transform, Color.White);
        character.AddPart(Mesh.Cube, arm, Color.White);
        // A part given no bone from the start must still be drawn, unlike one whose bone was
        // destroyed.
        character.AddPart(Mesh.Capsule, null, Matrix4x4.CreateTranslation(0f, -1f, 0f), Color.White);

        character.SetPartVisible(head, false);
        EngineObject.Destroy(arm.GameObject);
        stage.Host.Step();

        Assert.Equal(Mesh.Capsule.VertexCount, Drawn().Length);
        Assert.Equal(Mesh.Capsule.VertexCount, character.VertexCount);
    }

    [Fact]
    public void A_pose_set_each_frame_moves_its_part_and_a_renderer_without_parts_draws_nothing()
    {
        // This has to run before the first AddPart, while the renderer is still without parts.
        Assert.Empty(stage.Pass().Commands.ToArray());
        var part = character.AddPart(Mesh.Cube, null, Matrix4x4.Identity, Color.White);

        character.SetPartPose(part, Matrix4x4.CreateTranslation(0f, 4f, 0f));

        Assert.All(Drawn(), v => Assert.InRange(v.Position.Y, 3.5f, 4.5f));
    }
}
