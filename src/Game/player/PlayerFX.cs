using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Effects;
using Game.UI;

namespace Game.Player;

/// <summary>
/// The character's running and dying effects: while it runs, a dust puff and a step sound at
/// most every <see cref="RunDelay"/> seconds; after it dies, its capsule laid on the ground.
/// </summary>
public sealed class PlayerFX : Behaviour
{
    /// <summary>Where the run dust comes up: at the heels, behind the body.</summary>
    private static readonly Vector3 HeelOffset = new(0f, 0.15f, -0.4f);

    /// <summary>A run step may be emitted now.</summary>
    public bool CanRun = true;

    public float RunDelay = 0.2f;

    /// <summary>Called every frame the character runs: emits a step unless one was emitted within <see cref="RunDelay"/>.</summary>
    public void RunStart()
    {
        if (!CanRun)
        {
            return;
        }

        RunSFX();
        StartCoroutine(AllowRunAfterDelay());
        CanRun = false;
    }

    /// <summary>A step sound and a little dust at the heels.</summary>
    public void RunSFX()
    {
        AudioController.instance?.OnRun();
        Bursts.Play(EffectLooks.RunDust, Transform.TransformPoint(HeelOffset));
    }

    /// <summary>Called every frame the character does not run: the next run step comes at once.</summary>
    public void RunEnd()
    {
        StopAllCoroutines();
        CanRun = true;
    }

    /// <summary>
    /// Lays the capsule along the body's forward axis after <paramref name="delay"/> seconds, as
    /// the death animation ends on the ground; its centre comes down to its radius, so that it
    /// rests on the ground where the body stands rather than dropping the body into it.
    /// </summary>
    public void OnDeath(CapsuleCollider collider, float delay) => StartCoroutine(LieDown(collider, delay));

    private static IEnumerator LieDown(CapsuleCollider collider, float delay)
    {
        yield return new WaitForSeconds(delay);
        collider.Direction = 2;
        collider.Center = collider.Center with { Y = collider.Radius };
    }

    private IEnumerator AllowRunAfterDelay()
    {
        yield return new WaitForSeconds(RunDelay);
        CanRun = true;
    }
}
