/*
 * Tests tweens that are given a target object together with static accessors and callbacks, on a
 * runner whose clock moves only when Frame is called. Start builds a one-second linear tween on a
 * Body. Its accessors go through Saw, which notes the instance they were handed, and Read turns
 * whichever value was tweened back into a fraction from 0 to 1, so one theory can check every kind
 * with the same numbers. The other tests cover killing by target, replaying without allocation and
 * refusing null arguments.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Tweens handed their target: static lambdas read, write and call back on it, with no closure to keep.</summary>
public sealed class TargetTweenTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no tween carries over and
    /// ActiveCount starts from nothing.
    /// </summary>
    private readonly TweenRunner runner = new();

    private void Frame(float seconds) => runner.Advance(TweenClock.Frame, seconds);

    /// <summary>Each kind of value tweened on a target: starting a tween of each, halfway through and at its end.</summary>
    public static TheoryData<string> Kinds => new() { "float", "Vector2", "Vector3", "Quaternion", "Color" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_target_is_handed_to_the_getter_and_setter_and_tags_the_tween(string kind)
    {
        var body = new Body();
        var tween = Start(kind, body);

        // Half of a linear one-second tween should read 0.5 for each kind. For the quaternion that
        // is a quarter turn: W is cos 45° = 0.7071, its arc cosine is π/4, and 2 × (π/4) / π =
        // 0.5.
        Frame(0.5f);
        var halfway = body.Read(kind);
        Frame(0.5f);

        Assert.Same(body, tween.Target);
        Assert.Equal(0.5f, halfway, 1e-3f);
        Assert.Equal(1f, body.Read(kind), 1e-4f);
        Assert.All(body.Seen, seen => Assert.Same(body, seen));
        // Assert.All passes on an empty list, so this line is what proves the accessors ran
        // through Saw at all.
        Assert.NotEmpty(body.Seen);
    }

    /// <summary>
    /// A plain kill leaves the value where a quarter second took it, 0.25, and runs only the kill
    /// callback. A completing kill jumps to 1 and runs both callbacks, once each.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 0, 1)]
    [InlineData(true, 1f, 1, 1)]
    public void Killing_the_targets_tweens_runs_its_callbacks_on_it_completing_first_when_asked(bool complete, float value, int completions, int kills)
    {
        var body = new Body();
        var other = new Body();
        runner.To(body, static body => body.Height, static (body, value) => body.Height = value, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(body, static body => body.Completions++)
            .OnKill(body, static body => body.Kills++);
        // A second target on the same runner shows that the kill selects by target: this tween has
        // to survive as the one still active.
        runner.To(other, static body => body.Height, static (body, value) => body.Height = value, 1f, 1f);
        Frame(0.25f);

        Assert.Equal(1, runner.Kill(body, complete));

        Assert.Equal(value, body.Height, 1e-4f);
        Assert.Equal((completions, kills), (body.Completions, body.Kills));
        Assert.Equal(1, runner.ActiveCount);
    }

    [Fact]
    public void Replaying_kept_target_tweens_in_a_rebuilt_sequence_with_target_callbacks_allocates_nothing()
    {
        var body = new Body();
        var sequence = runner.Sequence().SetLoops(1);
        // Replay supplies the end value and duration on each round, so the zeros given here never
        // shape a move. The same goes for the slide below.
        var rise = runner.To(body, static body => body.Height, static (body, value) => body.Height = value, 0f, 0f).SetEase(Ease.Linear);
        var slide = runner.To(body, static body => body.Place, static (body, value) => body.Place = value, Vector3.Zero, 0f).SetEase(Ease.Linear);
        sequence.Kill();
        rise.Kill();
        slide.Kill();
        void PlayMoves(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The rise runs from 0 to 0.2 s, the slide from 0.1 to 0.4 s and the callback
                // fires at 0.2 s. The 30 frames below last 0.5 s, so each round finishes before
                // the next rebuild reuses its tweens.
                sequence.Rebuild()
                    .Insert(0f, rise.Replay(i, 0.2f))
                    .Insert(0.1f, slide.Replay(new Vector3(-i, 0f, 0f), 0.3f))
                    .InsertCallback(0.2f, body, static body => body.Kills++)
                    .OnComplete(body, static body => body.Completions++);
                for (var frame = 0; frame < 30; frame++)
                {
                    Frame(1f / 60f);
                }
            }
        }

        // A first run outside the measurement takes the one-off costs, such as compiling the code
        // and growing lists.
        PlayMoves(20);

        Assert.Equal(0, SteadyAllocation.BytesOf(() => PlayMoves(20)));
        // The last round has i = 19, which leaves Height at 19 and Place.X at -19.
        Assert.Equal((19f, -19f), (body.Height, body.Place.X));
        // Each PlayMoves adds 20 to both counters. The expected 80 is the run above plus three
        // inside BytesOf, so it must change if BytesOf runs its action a different number of
        // times.
        Assert.Equal((80, 80), (body.Kills, body.Completions));
    }

    [Fact]
    public void A_missing_target_or_accessor_is_refused()
    {
        Assert.Throws<ArgumentNullException>(() => runner.To<Body>(null!, static body => body.Height, static (body, value) => body.Height = value, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => runner.To(new Body(), null!, static (body, value) => body.Height = value, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => runner.Sequence().InsertCallback<Body>(0f, new Body(), null!));
    }

    /// <summary>Tweens <paramref name="body"/>'s value of <paramref name="kind"/> from 0 to 1 over a second, noting the target each accessor is handed.</summary>
    private Tween Start(string kind, Body body) => kind switch
    {
        "float" => runner.To(body, static body => body.Saw(body.Height), static (body, value) => body.Saw(body).Height = value, 1f, 1f).SetEase(Ease.Linear),
        "Vector2" => runner.To(body, static body => body.Saw(body.Ground), static (body, value) => body.Saw(body).Ground = value, Vector2.One, 1f).SetEase(Ease.Linear),
        "Vector3" => runner.To(body, static body => body.Saw(body.Place), static (body, value) => body.Saw(body).Place = value, Vector3.One, 1f).SetEase(Ease.Linear),
        "Quaternion" => runner.To(body, static body => body.Saw(body.Turn), static (body, value) => body.Saw(body).Turn = value, Body.Upright, 1f).SetEase(Ease.Linear),
        _ => runner.To(body, static body => body.Saw(body.Tint), static (body, value) => body.Saw(body).Tint = value, new Color(1f, 1f, 1f, 1f), 1f).SetEase(Ease.Linear),
    };

    /// <summary>A thing with a value of every tweened kind, counting the callbacks run on it.</summary>
    private sealed class Body
    {
        /// <summary>A half turn about X, so halfway is a quarter turn.</summary>
        public static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

        public float Height;
        public Vector2 Ground;
        public Vector3 Place;
        /// <summary>
        /// A default quaternion is all zeros and no rotation, so the starting turn has to be set to
        /// identity.
        /// </summary>
        public Quaternion Turn = Quaternion.Identity;
        public Color Tint = new(0f, 0f, 0f, 0f);
        public int Completions;
        public int Kills;

        public List<Body> Seen { get; } = [];

        /// <summary>
        /// Returns its argument so that one expression can both record and act: a getter passes its
        /// value through, and a setter passes the body itself and assigns to a field of the result.
        /// </summary>
        public T Saw<T>(T value)
        {
            Seen.Add(this);
            return value;
        }

        /// <summary>How far the value of <paramref name="kind"/> has gone from 0 to 1.</summary>
        public float Read(string kind) => kind switch
        {
            "float" => Height,
            "Vector2" => Ground.Y,
            "Vector3" => Place.Z,
            "Quaternion" => 2f * MathF.Acos(Math.Clamp(Turn.W, -1f, 1f)) / MathF.PI,
            _ => Tint.G,
        };
    }
}
