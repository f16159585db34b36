/*
 * Checks the cycle of a platform that a touch sets off: fade out, stay gone, fade in, ready again.
 * The constructor builds one platform from the game's factory, shortens its timings and wraps its
 * four callbacks so that each writes its name and time to the shared events list. The tests then
 * move a kinematic ball on and off the platform and read that list together with the material's
 * alpha and the collider's state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tests.Support;
using Game.Content.Obstacles;
using Game.Obstacles;

namespace Game.Tests.Obstacles;

/// <summary>Platforms that fade away under the player and come back.</summary>
public sealed class FadingPlatformTests : IDisposable
{
    private static readonly Vector3 Top = new(0f, 3f, 0f);

    private readonly ObstacleWorld world = new();
    private readonly List<(string Name, float At)> events = new();
    private readonly PlatformTimer platform;
    private readonly Transform visitor;

    public FadingPlatformTests()
    {
        platform = PlatformObstacles.FadingPlatform(null, Top);
        platform.animationDuration = 1f;
        platform.animationDelay = 2f;
        // The factory's own handlers are kept and called from the new ones, because they do the
        // work of switching the collider. Replacing them outright would leave the platform solid
        // all the time.
        var hideSolid = platform.onFadeOutEnd!;
        var showSolid = platform.onFadeInStart!;
        platform.onFadeOutStart = () => events.Add(("fade out", world.Time));
        platform.onFadeOutEnd = () =>
        {
            hideSolid();
            events.Add(("gone", world.Time));
        };
        platform.onFadeInStart = () =>
        {
            showSolid();
            events.Add(("fade in", world.Time));
        };
        platform.onFadeInEnd = () => events.Add(("back", world.Time));
        visitor = ObstacleWorld.Visitor("Player", new Vector3(10f, 3.5f, 0f)).Transform;
    }

    public void Dispose() => world.Dispose();

    private float Alpha => platform.material!.Color.A;

    private bool IsSolid => platform.GetComponent<BoxCollider>()!.Enabled;

    [Fact]
    public void Stepped_on_it_fades_out_stays_gone_and_fades_back_in_drawn_see_through_throughout()
    {
        world.RunFor(0.1f);
        var material = platform.material!;
        Assert.Equal((RenderQueue.Transparent, false, BlendMode.SrcAlpha, BlendMode.OneMinusSrcAlpha), (material.RenderQueue, material.ZWrite, material.SrcBlend, material.DstBlend));
        Assert.Equal(1f, Alpha);

        // The ball's radius is 0.5 m, so at this height its underside just meets the platform's
        // top.
        MoveVisitor(Top + new Vector3(0f, 0.5f, 0f));
        // The touch is noticed by a physics step, not by the move itself. The first event
        // therefore gives the time that the later checks count from.
        Assert.True(world.Host.StepUntil(() => events.Count > 0, 10));
        var touched = events[0].At;

        // Out over 1 s and in over 1 s along the default out-quad curve, 2 s apart.
        foreach (var (after, alpha, solid) in new[] { (0.5f, 0.25f, true), (1.5f, 0f, false), (2.9f, 0f, false), (3.5f, 0.75f, true), (4.5f, 1f, true) })
        {
            world.RunTo(touched + after);
            // Out-quad covers 1 - (1 - 0.5)² = 0.75 of the way by half time: alpha is 0.25 at 0.5
            // s, and 0.75 at 3.5 s, half a second into the fade in.
            Near.Equal(alpha, Alpha, 0.04f, what: "the alpha " + after + " s after the touch");
            // The collider goes only when the fade out ends, but is back as soon as the fade in
            // starts.
            Assert.Equal(solid, IsSolid);
        }

        // The ball rests there for the whole cycle, yet each event comes once: standing still does
        // not set the platform off again.
        Assert.Equal(["fade out", "gone", "fade in", "back"], events.Select(e => e.Name));
        Assert.False(platform.isActive);
    }

    [Fact]
    public void Touching_it_again_while_it_fades_or_is_gone_changes_nothing_but_once_back_it_fades_again()
    {
        MoveVisitor(Top + new Vector3(0f, 0.5f, 0f));
        world.RunFor(0.5f);
        foreach (var seconds in new[] { 0.3f, 1.5f })
        {
            // The ball has to leave for a few steps before coming back, or there would be no new
            // touch. It returns about 0.6 s in, during the fade, and again about 1 s in, staying
            // while the platform is gone.
            MoveVisitor(new Vector3(10f, 3.5f, 0f));
            world.RunFor(0.1f);
            MoveVisitor(Top + new Vector3(0f, 0.5f, 0f));
            world.RunFor(seconds);
        }

        Assert.Single(events, e => e.Name == "fade out");
        // Takes the clock to about 5.5 s, past the end of the 4 s cycle.
        world.RunFor(3f);
        Assert.Equal(["fade out", "gone", "fade in", "back"], events.Select(e => e.Name));

        MoveVisitor(new Vector3(10f, 3.5f, 0f));
        world.RunFor(0.1f);
        MoveVisitor(Top + new Vector3(0f, 0.5f, 0f));
        world.RunFor(0.1f);
        Assert.Equal(2, events.Count(e => e.Name == "fade out"));
    }

    private void MoveVisitor(Vector3 position) => visitor.Position = position;
}
