using Engine.Animation;
using System.Numerics;
using Engine.Core;
using Game.Player;

namespace Game.Modes.Ghosts;

/// <summary>
/// The ghost of the best run: a see-through copy of the player's character that stands where
/// the best run stood at the same race time, turned and animated as it was. It touches nothing
/// (it has no collider) and stays at the finish once its run is over.
/// </summary>
public sealed class GhostReplay : Behaviour
{
    private GhostRun run = null!;
    private PlayerStateMachine? player;
    private Animator? animator;
    private GameObject? model;
    private bool dressed;

    /// <summary>Where the ghost stands now.</summary>
    public GhostPose Pose { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>A ghost of <paramref name="best"/> in the look of <paramref name="player"/>'s character, at the run's first pose.</summary>
    public static GhostReplay Create(GhostRun best, PlayerStateMachine player, Transform parent)
    {
        var ghost = new GameObject("Ghost");
        ghost.Transform.SetParent(parent, worldPositionStays: false);
        var replay = ghost.AddComponent<GhostReplay>();
        replay.run = best;
        replay.player = player;
        replay.ShowAt(0f);
        return replay;
    }

    public void SetShown(bool shown)
    {
        GameObject.SetActive(shown);
        if (shown && model is not null)
        {
            GhostLook.Bleach(model);
        }
    }

    public void ShowAt(float raceTime)
    {
        DressOnce();
        Pose = run.PoseAt(raceTime);
        Transform.Position = Pose.Position;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Pose.Yaw * (MathF.PI / 180f));
        if (animator is not null)
        {
            animator.SetFloat(AnimatorFields.Velocity, Pose.Pace);
            animator.SetBool(AnimatorFields.IsGrounded, (Pose.Motion & GhostMotion.Grounded) != 0);
            animator.SetBool(AnimatorFields.IsCrouching, (Pose.Motion & GhostMotion.Crouching) != 0);
            animator.SetBool(AnimatorFields.IsClimbing, (Pose.Motion & GhostMotion.Climbing) != 0);
        }
    }

    /// <summary>Puts on the look of the player's character once the player wears one (its model comes with the player's first frame).</summary>
    private void DressOnce()
    {
        if (dressed || EngineObject.IsMissing(player) || EngineObject.IsMissing(player!.CurrentSkin))
        {
            return;
        }

        dressed = true;
        if (SkinOf(player) is { } skin)
        {
            (model, animator) = GhostLook.Dress(skin, Transform);
        }
    }

    /// <summary>The template of the character the player wears.</summary>
    private static Template? SkinOf(PlayerStateMachine player)
    {
        var worn = player.CurrentSkin!.Name.Replace(Template.CloneSuffix, string.Empty, StringComparison.Ordinal);
        foreach (var skin in player.Config.SkinPrefabs)
        {
            if (skin.Name == worn)
            {
                return skin;
            }
        }

        return null;
    }
}
