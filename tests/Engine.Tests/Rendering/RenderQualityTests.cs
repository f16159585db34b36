/*
 * Checks what the quality levels decide: which level a measured frame rate earns, how large a
 * shadow map each level has, and when blob shadows are dropped. The frame-rate test is pure
 * arithmetic on RenderQualities. The shadow test builds a floor with a cube above it and counts
 * shadow batches while the sun's shadows are switched on and off.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderQualityTests : IDisposable
{
    private readonly RenderStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The limits belong to the higher level: 99.9 stays Low while exactly 100 earns Medium, and
    /// 149 stays Medium while 150 earns High. Zero and NaN, which say nothing useful about speed,
    /// fall to Low.
    /// </summary>
    [Theory]
    [InlineData(30f, RenderQuality.Low)]
    [InlineData(99.9f, RenderQuality.Low)]
    [InlineData(100f, RenderQuality.Medium)]
    [InlineData(149f, RenderQuality.Medium)]
    [InlineData(150f, RenderQuality.High)]
    [InlineData(900f, RenderQuality.High)]
    [InlineData(0f, RenderQuality.Low)]
    [InlineData(float.NaN, RenderQuality.Low)]
    public void The_quality_chosen_from_the_frame_rate_at_low_keeps_sixty_frames_a_second(float framesPerSecond, RenderQuality expected) =>
        Assert.Equal(expected, RenderQualities.ForFrameRate(framesPerSecond));

    [Fact]
    public void Soft_round_shadows_give_way_where_the_sun_casts_real_ones_and_only_the_higher_qualities_have_a_shadow_map()
    {
        RenderStage.CameraAt(new Vector3(0f, 6f, -10f), Vector3.Zero);
        var floor = new GameObject("Floor").AddComponent<Engine.Physics.BoxCollider>();
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(20f, 1f, 20f);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 1f, 0f)).GameObject.AddComponent<BlobShadow>();
        stage.Host.Step(2);

        // Each call builds a new pass and counts its commands in the Shadows queue, so it sees the
        // switch as it stands at that moment.
        int ShadowBatches()
        {
            var count = 0;
            foreach (var command in stage.Pass().Commands)
            {
                count += command.Queue == RenderQueue.Shadows ? 1 : 0;
            }

            return count;
        }

        Assert.Equal(0, RenderQuality.Low.ShadowMapSize);
        Assert.Equal(1024, RenderQuality.Medium.ShadowMapSize);
        Assert.Equal(2048, RenderQuality.High.ShadowMapSize);

        Assert.Equal(1, ShadowBatches());
        stage.World.SunCastsShadows = true;
        Assert.Equal(0, ShadowBatches());
        // Switching back must restore the blob shadow without another engine step, so the choice
        // is made per pass and not stored.
        stage.World.SunCastsShadows = false;
        Assert.Equal(1, ShadowBatches());
    }
}
