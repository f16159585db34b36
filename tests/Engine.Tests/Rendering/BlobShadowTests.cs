/*
 * Checks the round shadow drawn on the ground beneath a character: where it lies, how it fades and
 * what its texture looks like. The constructor builds a camera, a floor with its top at y = 0 and
 * a character carrying the shadow. Tests move the character with PlaceCharacter, then read the
 * shadow's state and the commands of the render pass.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class BlobShadowTests : IDisposable
{
    private readonly RenderStage stage = new();
    private readonly BlobShadow shadow;

    public BlobShadowTests()
    {
        RenderStage.CameraAt(new Vector3(0f, 6f, -10f), Vector3.Zero);
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(20f, 1f, 20f);

        var character = new GameObject("Character");
        character.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        shadow = character.AddComponent<BlobShadow>();
        shadow.MaxDistance = 10f;
    }

    public void Dispose() => stage.Dispose();

    private void PlaceCharacter(Vector3 position)
    {
        // Moving the shadow's transform moves the character and its collider, as they share one
        // object.
        shadow.Transform.Position = position;
        stage.Host.Step(2);
    }

    [Fact]
    public void The_shadow_lies_on_the_ground_straight_below_fading_with_the_drop_and_past_its_own_collider()
    {
        PlaceCharacter(new Vector3(2f, 4f, 1f));

        // The position lies inside the character's own box, which spans y = 3 to 5 and must not be
        // taken for ground.
        Assert.True(shadow.IsOnGround);
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 1f), shadow.GroundPoint) < 0.05f, "shadow at " + shadow.GroundPoint);

        var command = Assert.Single(stage.Pass().Commands.ToArray());
        Assert.Equal(RenderQueue.Shadows, command.Queue);
        var page = command.Page;
        // Slightly above the floor, so the two surfaces do not coincide. Only the first
        // VertexCount entries belong to the shadow.
        Assert.All(page.Positions.Take(page.VertexCount), p => Assert.InRange(p.Y, 0.01f, 0.05f));
        var alpha = GeometryPage.Unpack(page.Colors[0]).A;
        // A drop of 4 out of 10 leaves 0.6 of the opacity.
        Assert.Equal(shadow.Opacity * (1f - (4f / shadow.MaxDistance)), alpha, 2);
        Assert.True(stage.World.States[command.StateId].Texture is Texture2D, "the shadow is drawn with its soft disc");
    }

    [Fact]
    public void Without_ground_within_reach_there_is_no_shadow()
    {
        // 12 above the floor is beyond the reach of 10.
        PlaceCharacter(new Vector3(0f, 12f, 0f));
        Assert.False(shadow.IsOnGround);
        Assert.Empty(stage.Pass().Commands.ToArray());

        // Low enough, but the floor ends at x = 10.
        PlaceCharacter(new Vector3(30f, 1f, 0f));
        Assert.False(shadow.IsOnGround);
    }

    [Fact]
    public void The_shadow_disc_is_dark_in_the_middle_and_clear_at_the_rim()
    {
        var disc = (Texture2D)stage.World.ShadowMaterial.MainTexture!;

        Assert.True(disc.GetPixel(disc.Width / 2, disc.Height / 2).A > 0.95f);
        Assert.Equal(0f, disc.GetPixel(0, 0).A);
        Assert.Equal(0f, disc.GetPixel(disc.Width / 2, 0).A, 2);
        // Column 10 mirrors to Width - 1 - 10 and row 20 to Height - 1 - 20, so the disc must look
        // the same after half a turn.
        Assert.Equal(disc.GetPixel(10, 20), disc.GetPixel(disc.Width - 11, disc.Height - 21));
    }
}
