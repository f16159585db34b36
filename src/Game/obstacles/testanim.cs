/*
 * Plays one fixed state, once at start, on the animator set beforehand or, failing that, the one
 * found by component lookup.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Animation;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>Plays its prop's "Idle" animation from the start.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The level data names the component so.")]
#pragma warning disable CS8981 // The level data names the component so.
public sealed class testanim : Behaviour
#pragma warning restore CS8981
{
    private const string IdleState = "Idle";

    public Animator? anim;

    protected override void Start()
    {
        // An animator already set is kept; if the lookup gives null, nothing plays.
        anim ??= GetComponentInChildren<Animator>();
        anim?.Play(IdleState);
    }
}
