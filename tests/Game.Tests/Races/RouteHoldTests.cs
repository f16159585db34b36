using Engine.Core;
using Game.Modes.Autoplay;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>When a waypoint's hold lets a waiting player go: once clear, or only just after it has cleared.</summary>
public sealed class RouteHoldTests : IDisposable
{
    private const float PollSeconds = 0.25f;

    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Polls a hold every quarter second through <paramref name="clear"/> (C: the way is clear,
    /// .: it is not) and tells, poll by poll, whether it was open (O) or not (-).
    /// </summary>
    [Theory]
    [InlineData("C.CC", float.PositiveInfinity, "O-OO")]
    [InlineData("CC..CCCC", 0.5f, "----OOO-")]
    [InlineData("..C.CCC", 0.25f, "--O-OO-")]
    public void A_hold_opens_while_the_way_is_clear_and_a_fresh_one_only_just_after_it_cleared(string clear, float freshSeconds, string opened)
    {
        var poll = 0;
        var hold = new GameObject("Waypoint").AddComponent<RouteHold>();
        hold.IsClear = () => clear[poll] == 'C';
        hold.FreshSeconds = freshSeconds;

        var seen = new char[clear.Length];
        for (; poll < clear.Length; poll++)
        {
            seen[poll] = hold.IsOpen(poll * PollSeconds) ? 'O' : '-';
        }

        Assert.Equal(opened, new string(seen));
    }
}
