using Engine.Animation;
using Game.Player;
using static Engine.Animation.AnimatorCondition;
using static Game.Content.Characters.Animations.CharacterStates;

namespace Game.Content.Characters.Animations;

/// <summary>
/// The one animation controller every character shares, player and bots alike, over the shared
/// skeleton. The player's states drive it through the five <see cref="AnimatorFields"/>; bots,
/// stands and the menu also play its states by name.
/// </summary>
internal static class CharacterAnimations
{
    public const string ControllerName = "Character";

    /// <summary>"Velocity" of the walk in the locomotion mix: the walking speed as a share of the running speed.</summary>
    public const float WalkThreshold = 4f / 7f;

    public static AnimatorController Build()
    {
        // One clip for both: a controller finds its clips by name.
        var idle = LocomotionClips.Idle();
        var builder = new AnimatorControllerBuilder(ControllerName)
            .AddFloat(AnimatorFields.Velocity)
            .AddBool(AnimatorFields.IsGrounded, defaultValue: true)
            .AddBool(AnimatorFields.IsCrouching)
            .AddTrigger(AnimatorFields.Jumped)
            .AddBool(AnimatorFields.IsClimbing)
            .AddState(Locomotion, new BlendTree(AnimatorFields.Velocity)
                .Add(0f, idle)
                .Add(WalkThreshold, LocomotionClips.Walk())
                .Add(1f, LocomotionClips.Run()))
            .AddState(Idle, idle)
            .AddState(Crouch, new BlendTree(AnimatorFields.Velocity)
                .Add(0f, LocomotionClips.CrouchIdle())
                .Add(1f, LocomotionClips.CrouchWalk()))
            .AddState(Jump, AirClips.Jump())
            .AddState(Falling, AirClips.Falling())
            .AddState(Climbing, new BlendTree(AnimatorFields.Velocity)
                .Add(-1f, ClimbClips.Down())
                .Add(0f, ClimbClips.Hold())
                .Add(1f, ClimbClips.Up()))
            .AddState(Death1, DeathClips.Death1())
            .AddState(Death2, DeathClips.Death2())
            .WithDefaultState(Locomotion);

        var appear = AppearClips.All();
        for (var i = 0; i < appear.Length; i++)
        {
            builder.AddState(appear[i].Name, appear[i]);
            builder.AddTransition(appear[i].Name, Locomotion).AfterExitTime().FadeOver(0.25f);
        }

        // Climbing and jumping win over everything but dying and the entrances, which only a state change by name leaves.
        foreach (var from in (string[])[Locomotion, Idle, Crouch, Jump, Falling])
        {
            builder.AddTransition(from, Climbing).When(IsTrue(AnimatorFields.IsClimbing)).FadeOver(0.15f);
        }

        foreach (var from in (string[])[Locomotion, Idle, Crouch, Falling])
        {
            builder.AddTransition(from, Jump).When(Triggered(AnimatorFields.Jumped)).FadeOver(0.08f);
        }

        foreach (var from in (string[])[Locomotion, Idle, Crouch])
        {
            builder.AddTransition(from, Falling).When(IsFalse(AnimatorFields.IsGrounded)).FadeOver(0.2f);
        }

        builder.AddTransition(Locomotion, Crouch).When(IsTrue(AnimatorFields.IsCrouching)).FadeOver(0.15f);
        builder.AddTransition(Crouch, Locomotion).When(IsFalse(AnimatorFields.IsCrouching)).FadeOver(0.15f);
        builder.AddTransition(Idle, Locomotion).When(Greater(AnimatorFields.Velocity, 0.05f)).FadeOver(0.2f);
        builder.AddTransition(Jump, Locomotion).When(IsTrue(AnimatorFields.IsGrounded)).FadeOver(0.12f);
        builder.AddTransition(Jump, Falling).AfterExitTime().When(IsFalse(AnimatorFields.IsGrounded)).FadeOver(0.25f);
        builder.AddTransition(Falling, Locomotion).When(IsTrue(AnimatorFields.IsGrounded)).FadeOver(0.12f);
        builder.AddTransition(Climbing, Locomotion).When(IsFalse(AnimatorFields.IsClimbing)).When(IsTrue(AnimatorFields.IsGrounded)).FadeOver(0.15f);
        builder.AddTransition(Climbing, Falling).When(IsFalse(AnimatorFields.IsClimbing)).When(IsFalse(AnimatorFields.IsGrounded)).FadeOver(0.2f);
        return builder.Build();
    }
}
