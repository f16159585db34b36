using System.Numerics;
using Engine.Core;
using Game.Player;

namespace Game.Modes.Ghosts;

/// <summary>
/// Samples the player's pose at the ghost's fixed rate on race time, each sample placed exactly
/// at its time between the poses of the frames around it; nothing is allocated after the buffer.
/// </summary>
public sealed class GhostRecorder
{
    private PlayerStateMachine? player;
    private GhostPose lastPose;
    private float lastTime = -1f;

    public GhostRun Run { get; } = new();

    public void Start(PlayerStateMachine racer)
    {
        player = racer;
        lastTime = -1f;
        Run.Clear();
    }

    /// <summary>Takes every sample due up to <paramref name="raceTime"/>, the frame's race time, from the player's pose now.</summary>
    public void RecordUntil(float raceTime)
    {
        if (EngineObject.IsMissing(player))
        {
            return;
        }

        var pose = PoseOf(player!);
        var span = raceTime - lastTime;
        while (!Run.IsFull && Run.Count * GhostRun.SampleSeconds <= raceTime)
        {
            var at = Run.Count * GhostRun.SampleSeconds;
            Run.Add(lastTime < 0f || span <= 0f ? pose : GhostPose.Between(lastPose, pose, (at - lastTime) / span));
        }

        lastPose = pose;
        lastTime = raceTime;
    }

    public static GhostPose PoseOf(PlayerStateMachine player)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, player.Transform.Rotation);
        var yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        var motion = GhostMotion.None;
        var pace = 0f;
        if (player.Animator is { } animator)
        {
            pace = animator.GetFloat(AnimatorFields.Velocity);
            motion |= animator.GetBool(AnimatorFields.IsGrounded) ? GhostMotion.Grounded : GhostMotion.None;
            motion |= animator.GetBool(AnimatorFields.IsCrouching) ? GhostMotion.Crouching : GhostMotion.None;
            motion |= animator.GetBool(AnimatorFields.IsClimbing) ? GhostMotion.Climbing : GhostMotion.None;
        }

        return new GhostPose(player.Transform.Position, yaw, pace, motion);
    }
}
