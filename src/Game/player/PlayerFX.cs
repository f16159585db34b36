using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.UI;

namespace Game.Player;

/// <summary>
/// The character's running and dying effects: while it runs, a dust puff and a step sound at
/// most every <see cref="RunDelay"/> seconds; after it dies, its capsule laid on the ground.
/// </summary>
public sealed class PlayerFX : Behaviour
{
    private static readonly Vector3 PuffPosition = new(0f, 0.15f, -0.6f);
    private static readonly Vector3 PuffScale = new(1f / 3f);
    private static readonly Vector3 PuffAngles = new(90f, 180f, 0f);

    private const float PuffLifetime = 2f;

    /// <summary>A run step may be emitted now.</summary>
    public bool CanRun = true;

    public float RunDelay = 0.2f;

    /// <summary>The dust-puff effect left at the heels.</summary>
    public Template? MovePart;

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

    /// <summary>A step sound and a dust puff at the heels, gone after 2 s.</summary>
    public void RunSFX()
    {
        AudioController.instance?.OnRun();
        if (MovePart is null)
        {
            return;
        }

        var puff = MovePart.Instantiate(Transform);
        puff.Transform.LocalPosition = PuffPosition;
        puff.Transform.LocalScale = PuffScale;
        puff.Transform.LocalEulerAngles = PuffAngles;
        Destroy(puff, PuffLifetime);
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
