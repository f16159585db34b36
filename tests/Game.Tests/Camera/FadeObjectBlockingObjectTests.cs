/*
 * Runs a fader on a small stage where walls stand between a fixed camera and the player, and reads
 * the props' alpha, their material look and the fader's list of blocking objects and running
 * coroutines. A prop found in the way switches to a see-through look and steps down to the faded
 * alpha; moving the player to the clear point starts the way back. Finding a prop takes a moment
 * and a full fade up to a second and a half, so the tests step about 1.7 seconds before they
 * expect an end value.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Tests.Cameras;

/// <summary>Props on the line of sight fading down while they hide the player and back up when they no longer do.</summary>
public sealed class FadeObjectBlockingObjectTests
{
    /// <summary>The alpha of a fade-out's first step from an opaque prop with the default settings.</summary>
    private const float FirstFadeOutStep = 1f - ((1f - 0.33f) / 30f);

    /// <summary>
    /// Leaves the alpha, timing and Feet settings at their defaults; the fader does its work in the
    /// steps that follow.
    /// </summary>
    private static FadeObjectBlockingObject Fader(ObstructionStage stage, FadeMode mode = FadeMode.Transparent)
    {
        var fader = new GameObject("Fader").AddComponent<FadeObjectBlockingObject>();
        fader.Camera = stage.Camera;
        fader.Player = stage.Player;
        fader.FadingMode = mode;
        return fader;
    }

    /// <summary>
    /// Reads the prop's own material, not the shared one it was built with, whose alpha stays as it
    /// was during a fade.
    /// </summary>
    private static float Alpha(FadingObject prop) => prop.Materials[0].Color.A;

    /// <summary>
    /// The look expected during a fade: blended, no depth writes, transparent queue, and just the
    /// one keyword flag that matches the argument.
    /// </summary>
    private static MaterialLook SeeThrough(string keyword) => new(
        BlendMode.SrcAlpha,
        BlendMode.OneMinusSrcAlpha,
        ZWrite: false,
        RenderQueue.Transparent,
        AlphaTest: false,
        AlphaBlend: keyword == MaterialLook.AlphaBlendKeyword,
        AlphaPremultiply: keyword == MaterialLook.AlphaPremultiplyKeyword);

    [Theory]
    [InlineData(1f, FadeMode.Transparent, MaterialLook.AlphaPremultiplyKeyword)]
    [InlineData(1f, FadeMode.Fade, MaterialLook.AlphaBlendKeyword)]
    [InlineData(0.2f, FadeMode.Fade, MaterialLook.AlphaBlendKeyword)]
    public void A_prop_in_the_way_fades_to_the_faded_alpha_in_a_second_and_back_to_its_own_alpha_and_look_when_clear(float initialAlpha, FadeMode mode, string keyword)
    {
        using var stage = new ObstructionStage();
        var glass = new Material(new Color(0.2f, 0.6f, 0.9f, initialAlpha), "Glass");
        var ownLook = MaterialLook.Of(glass);
        var wall = ObstructionStage.FadingWall("Wall", -5f, glass);
        var fader = Fader(stage, mode);
        // A prop already fainter than the faded alpha keeps its own: 0.2 stays 0.2 instead of
        // rising to 0.33.
        var faded = MathF.Min(initialAlpha, fader.FadedAlpha);

        stage.StepUntil(() => fader.ObjectsBlockingView.Contains(wall), 0.3f, "the wall was never found in the way");
        // The look has to change as soon as the wall is listed, since an opaque look would not
        // show the falling alpha.
        Assert.Equal(SeeThrough(keyword), MaterialLook.Of(wall.Materials[0]));
        stage.StepSeconds(0.5f);
        // For the prop that starts at 0.2 both bounds are 0.2, so this also proves its alpha does
        // not move.
        Assert.InRange(Alpha(wall), faded, initialAlpha);

        // Each of the 30 steps waits for the first frame at least a thirtieth of a second on: two or three frames.
        stage.StepSeconds(1.1f);
        Assert.Equal(faded, Alpha(wall));
        Assert.Empty(fader.RunningCoroutines);

        stage.Player.Position = ObstructionStage.ClearPoint;
        // Thirty steps of at most three frames take 1.5 seconds, which leaves a tenth of a second
        // for the check that notices the clear view.
        stage.StepSeconds(1.6f);
        Assert.Equal(initialAlpha, Alpha(wall));
        Assert.Equal(ownLook, MaterialLook.Of(wall.Materials[0]));
        Assert.Empty(fader.ObjectsBlockingView);
        Assert.Empty(fader.RunningCoroutines);
        // The material passed in may be shared by other props, so neither its alpha nor its look
        // may have changed.
        Assert.Equal((initialAlpha, ownLook), (glass.Color.A, MaterialLook.Of(glass)));
    }

    [Fact]
    public void Two_props_leaving_the_line_of_sight_at_one_check_start_fading_back_together()
    {
        using var stage = new ObstructionStage();
        var stone = new Material(Color.Gray, "Stone");
        var near = ObstructionStage.FadingWall("Near", -7f, stone);
        var far = ObstructionStage.FadingWall("Far", -3f, stone);
        var fader = Fader(stage);
        stage.StepSeconds(1.7f);
        Assert.Equal((0.33f, 0.33f), (Alpha(near), Alpha(far)));

        stage.Player.Position = ObstructionStage.ClearPoint;
        // Stops at the first frame in which either wall has risen. Equal alphas there mean both
        // took their first step in that same frame.
        stage.StepUntil(() => Alpha(near) > 0.33f || Alpha(far) > 0.33f, 0.2f, "neither wall started fading back");

        Assert.Equal(Alpha(near), Alpha(far));
        Assert.True(Alpha(near) > 0.33f);
        Assert.Equal(2, fader.RunningCoroutines.Count);
    }

    /// <summary>
    /// A fader that told props apart by their position would list one here and leave the other
    /// opaque.
    /// </summary>
    [Fact]
    public void Two_props_built_at_the_same_place_are_two_props()
    {
        using var stage = new ObstructionStage();
        var stone = new Material(Color.Gray, "Stone");
        var wall = ObstructionStage.FadingWall("Wall", -5f, stone);
        var poster = ObstructionStage.FadingWall("Poster", -5f, stone);
        var fader = Fader(stage);
        stage.StepSeconds(1.7f);

        Assert.Equal(wall.Position, poster.Position);
        Assert.Equal(2, fader.ObjectsBlockingView.Count);
        Assert.Equal((0.33f, 0.33f), (Alpha(wall), Alpha(poster)));
    }

    [Fact]
    public void A_prop_coming_back_into_the_way_while_fading_in_fades_out_anew_from_its_first_step()
    {
        using var stage = new ObstructionStage();
        var wall = ObstructionStage.FadingWall("Wall", -5f, new Material(Color.White, "Plaster"));
        var fader = Fader(stage);
        stage.StepSeconds(1.7f);
        stage.Player.Position = ObstructionStage.ClearPoint;
        // Fading in adds 0.67 / 30, about 0.022, a step, so this stops after eight steps, at about
        // 0.51, with the fade-in still running.
        stage.StepUntil(() => Alpha(wall) > 0.5f, 1f, "the wall never faded back");

        stage.Player.Position = ObstructionStage.PlayerPoint;
        // Some 0.2 seconds of fading in could reach only about 0.65, so an alpha above 0.9 can
        // come only from a fade-out that starts again from opaque.
        stage.StepUntil(() => Alpha(wall) > 0.9f, 0.2f, "the fade-in went on");
        Assert.Equal(FirstFadeOutStep, Alpha(wall), 0.0001f);
        // One coroutine means the fade-in has ended; two running together would pull the alpha
        // both ways.
        Assert.Single(fader.RunningCoroutines);

        stage.StepSeconds(1.6f);
        Assert.Equal(0.33f, Alpha(wall));
        Assert.Equal(RenderQueue.Transparent, wall.Materials[0].RenderQueue);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seen_from_below_the_feet_the_ground_under_them_stays_while_a_wall_above_them_fades(bool feetKnown)
    {
        using var stage = new ObstructionStage();
        var stone = new Material(Color.Gray, "Stone");
        var slab = ObstructionStage.Wall("Slab", -2.5f, stone);
        // With a height of 1 the centre at -0.7 puts the top at -0.2, level with the feet, and the
        // depth of 5 reaches from z = -5 to the player at 0.
        slab.Transform.Position = new Vector3(0f, -0.7f, -2.5f);
        slab.Transform.LocalScale = new Vector3(4f, 1f, 5f);
        var ground = slab.GameObject.AddComponent<FadingObject>();
        var wall = ObstructionStage.FadingWall("Wall", -1f, stone);
        var feet = new GameObject("Feet").Transform;
        feet.Position = new Vector3(0f, -0.2f, 0f);

        // The line of sight rises from under the slab's top, meets its near face 5 cm below it, and then the wall.
        stage.Camera.Transform.Position = new Vector3(0f, -1.5f, -10f);
        var fader = Fader(stage);
        // Without feet the fader cannot tell the ground from a wall, so the slab fades like any
        // other prop.
        fader.Feet = feetKnown ? feet : null;
        stage.StepSeconds(1.7f);

        Assert.Equal(0.33f, Alpha(wall));
        Assert.Equal(feetKnown ? 1f : 0.33f, Alpha(ground));
        Assert.Equal(!feetKnown, fader.ObjectsBlockingView.Contains(ground));
    }
}
