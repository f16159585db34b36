using Engine.Animation;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>Starts its prop's animation at a random point of the clip, so that props alike do not move in step.</summary>
public sealed class Rnd_Animation : Behaviour
{
    public Animator? anim;

    /// <summary>Where in the clip the animation started, 0 to 1.</summary>
    public float offsetAnim;

    /// <summary>The animation state played.</summary>
    public string titleAnim = "Idle";

    protected override void Start()
    {
        anim ??= GetComponentInChildren<Animator>();
        offsetAnim = GameRandom.Value;
        anim?.Play(titleAnim, 0, offsetAnim);
    }
}
