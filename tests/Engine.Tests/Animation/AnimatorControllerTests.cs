/*
 * Checks the animator controller that AnimatorControllerBuilder makes, without any playback. One
 * test builds a sound graph and looks up its clips, states and bones. The others feed the builder
 * mistakes, which come in two kinds: those that show only when the whole graph is known, refused
 * by Build, and those plain from a single call, refused as that call is made.
 */
using Engine.Animation;
using static Engine.Tests.Animation.TestClips;

namespace Engine.Tests.Animation;

public sealed class AnimatorControllerTests
{
    [Fact]
    public void Clips_are_listed_once_each_and_their_lengths_are_found_by_name()
    {
        // The idle clip serves both the blend tree and a state of its own, so four uses must come
        // out as three clips, in the order they were first added.
        var idle = Hold("Idle", 0f, length: 2f);
        var run = Hold("Run", 0f, length: 0.6f);
        var appear = Hold("Appear 1", 0f, length: 1.25f, loop: false);
        var controller = new AnimatorControllerBuilder("Runner")
            .AddFloat("Velocity")
            .AddState("Locomotion", new BlendTree("Velocity").Add(0f, idle).Add(6f, run))
            .AddState("Idle", idle)
            .AddState("Appear 1", appear)
            .WithDefaultState("Appear 1")
            .Build();

        Assert.Equal(new[] { "Idle", "Run", "Appear 1" }, controller.Clips.Select(clip => clip.Name));
        Assert.Equal(1.25f, controller.GetClipLength("Appear 1"));
        Assert.Same(run, controller.FindClip("Run"));
        Assert.Null(controller.FindClip("Fly"));
        Assert.Contains("Unknown animation name", Assert.Throws<ArgumentException>(() => controller.GetClipLength("Fly")).Message, StringComparison.Ordinal);
        // Run is a clip inside the blend tree and not a state, so HasState must deny it although
        // FindClip finds it.
        Assert.Equal(("Appear 1", true, false), (controller.DefaultState, controller.HasState("Locomotion"), controller.HasState("Run")));
        // Hold turns the hips unless told otherwise, so three clips share one bone name.
        Assert.Equal(new[] { HumanoidBones.Hips }, controller.BoneNames);
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with one change to the builder made in
    /// Build_names_what_does_not_fit, and relies on its Idle, Grounded and Jumped.
    /// </summary>
    public static TheoryData<string, Action<AnimatorControllerBuilder>> Mistakes => new()
    {
        { "no state \"Fly\"", b => b.AddTransition("Idle", "Fly").When(AnimatorCondition.IsTrue("Grounded")) },
        { "no state \"Swim\"", b => b.WithDefaultState("Swim") },
        { "unknown parameter \"Speed\"", b => b.AddTransition("Idle", "Idle").When(AnimatorCondition.Greater("Speed", 1f)) },
        { "reads \"Grounded\" as a Float", b => b.AddTransition("Idle", "Idle").When(AnimatorCondition.Less("Grounded", 1f)) },
        { "reads \"Jumped\" as a Bool", b => b.AddTransition("Idle", "Idle").When(AnimatorCondition.IsTrue("Jumped")) },
        { "needs a condition or an exit time", b => b.AddTransition("Idle", "Idle") },
        { "two different clips called \"Idle\"", b => b.AddState("Other", Hold("Idle", 5f)) },
        { "reads \"Grounded\" as a Float", b => b.AddState("Blend", new BlendTree("Grounded").Add(0f, Hold("Lean", 5f))) },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Build_names_what_does_not_fit(string complaint, Action<AnimatorControllerBuilder> mistake)
    {
        var builder = new AnimatorControllerBuilder("Runner").AddBool("Grounded").AddTrigger("Jumped").AddState("Idle", Hold("Idle", 0f));
        // Runs outside Assert.Throws, so a mistake refused here instead of in Build fails the
        // test.
        mistake(builder);

        var error = Assert.Throws<InvalidOperationException>(builder.Build);
        Assert.Contains(complaint, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Misdescribed_parts_are_refused_as_they_are_added()
    {
        var builder = new AnimatorControllerBuilder("Runner").AddFloat("Velocity").AddState("Idle", Hold("Idle", 0f));

        Assert.Throws<ArgumentException>(() => builder.AddBool("Velocity"));
        Assert.Throws<ArgumentException>(() => builder.AddState("Idle", Hold("Other", 0f)));
        Assert.Throws<ArgumentException>(() => builder.AddState("Empty", new BlendTree("Velocity")));
        // Two clips at the same threshold, 1, are refused.
        Assert.Throws<ArgumentException>(() => new BlendTree("Velocity").Add(1f, Hold("A", 0f)).Add(1f, Hold("B", 0f)));
        Assert.Throws<InvalidOperationException>(() => builder.AddAnyStateTransition("Idle").AfterExitTime());
        Assert.Throws<InvalidOperationException>(new AnimatorControllerBuilder("Empty").Build);
        Assert.Throws<ArgumentException>(() => new AnimationClip("Twice", 1f, true, [new("Hips", _ => default), new("Hips", _ => default)]));
    }
}
