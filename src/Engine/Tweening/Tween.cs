using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Base of every timeline element: an optional delay, then one or more loops of
/// <see cref="Duration"/> seconds. A <see cref="TweenRunner"/> advances free tweens; a tween
/// added to a <see cref="Sequence"/> is driven by that sequence and follows its play state.
/// A finished or killed tween is gone for good: control calls on it do nothing, until a tween
/// kept for reuse is played again (<see cref="ValueTween{T}.Replay"/>, <see cref="Sequence.Rebuild"/>).
/// </summary>
public abstract class Tween
{
    /// <summary>A "from" time before anything in a loop, so the pass that opens a loop includes its very start.</summary>
    private protected const float LoopStart = -1f;

    private bool paused;
    private bool killed;
    private bool completed;
    private bool started;
    private bool loopBegun;
    private bool advancing;
    private DeferredControl deferred;
    private float delayElapsed;
    private float loopTime;
    private int loopIndex;

    private protected Tween()
    {
    }

    /// <summary>Control asked for by the tween's own callbacks; it waits until the advance that ran them is done.</summary>
    private enum DeferredControl
    {
        None,
        Complete,
        CompleteAndKill,
        Restart,
    }

    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>The delay plus every loop; infinity when the tween loops forever.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Loops * Duration);

    /// <summary>Seconds waited before the first loop; loops do not repeat it.</summary>
    public float Delay { get; internal set; }

    /// <summary>How many loops are played; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public TweenClock Clock { get; internal set; }

    public object? Target { get; internal set; }

    /// <summary>False once the tween was killed, by hand, by its link or by finishing.</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !paused && !completed;

    public bool IsComplete => completed;

    /// <summary>Seconds played of the current loop.</summary>
    public float Elapsed => loopTime;

    /// <summary>How far through the current loop the tween is, from 0 to 1.</summary>
    public float ElapsedPercentage
    {
        get
        {
            var length = Duration;
            if (length > 0f)
            {
                return loopTime / length;
            }

            return completed ? 1f : 0f;
        }
    }

    internal EngineObject? Link { get; set; }

    internal TweenCallback CompleteCallback { get; set; }

    internal TweenCallback UpdateCallback { get; set; }

    internal TweenCallback KillCallback { get; set; }

    internal TweenCallback StepCompleteCallback { get; set; }

    /// <summary>The runner that started the tween, which a replayed tween joins again.</summary>
    internal TweenRunner? Runner { get; set; }

    /// <summary>Held in one of its runner's lists, so that joining again never lists it twice.</summary>
    internal bool IsTracked { get; set; }

    /// <summary>The sequence that owns and drives this tween, if any.</summary>
    internal Sequence? Parent { get; set; }

    internal bool HasBegun => started || delayElapsed > 0f;

    /// <summary>Seconds since the tween was started, delay included.</summary>
    internal float Position => completed ? TotalDuration : delayElapsed + (loopIndex * Duration) + loopTime;

    /// <summary>True on the backward loops of a yoyo.</summary>
    private protected bool IsBackwardLoop => LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    private bool IsLinkGone => Link is not null && EngineObject.IsMissing(Link);

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end,
    /// running <c>OnComplete</c>; <c>OnKill</c> runs last either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed)
        {
            return;
        }

        if (complete && !completed)
        {
            Complete();
            if (advancing)
            {
                deferred = DeferredControl.CompleteAndKill;
                return;
            }
        }

        if (killed)
        {
            return;
        }

        killed = true;
        OnKilled();
        KillCallback.Invoke();
    }

    /// <summary>
    /// Plays everything left at once, as if its time ran out: callbacks on the way run once and
    /// the tween ends on its end value. An endless loop ends after its current loop.
    /// </summary>
    public void Complete()
    {
        if (killed || completed)
        {
            return;
        }

        if (Loops < 0)
        {
            Loops = loopIndex + 1;
        }

        if (advancing)
        {
            if (deferred != DeferredControl.CompleteAndKill)
            {
                deferred = DeferredControl.Complete;
            }

            return;
        }

        Drive(float.PositiveInfinity);
    }

    /// <summary>Rewinds to the very start, delay included, and plays. Start values read before are kept.</summary>
    public void Restart()
    {
        if (killed)
        {
            return;
        }

        paused = false;
        if (advancing)
        {
            deferred = DeferredControl.Restart;
            return;
        }

        SeekSilently(0f);
    }

    /// <summary>One advance of a free tween by the runner.</summary>
    internal void Tick(float delta)
    {
        if (IsLinkGone)
        {
            Kill();
            return;
        }

        if (paused || completed || delta <= 0f)
        {
            return;
        }

        Drive(delta);
    }

    /// <summary>Plays forward to <paramref name="position"/> (seconds since start); sequences drive their children so.</summary>
    internal void PlayTo(float position)
    {
        if (IsLinkGone)
        {
            Kill();
            return;
        }

        Drive(position >= TotalDuration ? float.PositiveInfinity : Math.Max(0f, position - Position));
    }

    /// <summary>
    /// Puts the tween at <paramref name="position"/> in either direction and shows it there,
    /// running no callbacks: how sequences rewind and play backward.
    /// </summary>
    internal void SeekSilently(float position)
    {
        var length = Duration;
        var total = TotalDuration;
        completed = total > 0f && position >= total;
        delayElapsed = Math.Min(position, Delay);
        var played = Math.Max(0f, position - Delay);
        if (length <= 0f)
        {
            loopIndex = 0;
            loopTime = 0f;
        }
        else if (completed)
        {
            loopIndex = Loops - 1;
            loopTime = length;
        }
        else
        {
            loopIndex = (int)(played / length);
            loopTime = Math.Clamp(played - (loopIndex * length), 0f, length);
        }

        loopBegun = loopTime > 0f || completed;
        if (!started && played > 0f)
        {
            started = true;
            Begin();
        }

        if (started)
        {
            SeekLoop(loopTime);
        }
    }

    /// <summary>
    /// Makes the tween new again, settings kept, and hands it back to its runner: how a tween
    /// kept for reuse is played again instead of a new one being started.
    /// </summary>
    private protected void Reopen()
    {
        if (advancing)
        {
            throw new InvalidOperationException("A tween cannot be played again from its own callbacks.");
        }

        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence plays again with its sequence.");
        }

        paused = false;
        killed = false;
        completed = false;
        started = false;
        loopBegun = false;
        deferred = DeferredControl.None;
        delayElapsed = 0f;
        loopTime = 0f;
        loopIndex = 0;
        Runner?.Rejoin(this);
    }

    /// <summary>Called once, when the delay is over and the first loop begins.</summary>
    private protected virtual void Begin()
    {
    }

    /// <summary>
    /// Plays the current loop from <paramref name="from"/> (exclusive; <see cref="LoopStart"/>
    /// at the opening of a loop) to <paramref name="to"/> (inclusive), in loop seconds.
    /// </summary>
    private protected abstract void PlayLoop(float from, float to);

    /// <summary>Shows the state at <paramref name="time"/> of the current loop without running callbacks.</summary>
    private protected virtual void SeekLoop(float time)
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private void Drive(float delta)
    {
        advancing = true;
        try
        {
            Run(delta);
            while (!killed && deferred != DeferredControl.None)
            {
                var control = deferred;
                deferred = DeferredControl.None;
                if (control == DeferredControl.Restart)
                {
                    SeekSilently(0f);
                    continue;
                }

                if (!completed)
                {
                    Run(float.PositiveInfinity);
                }

                if (control == DeferredControl.CompleteAndKill)
                {
                    Kill();
                }
            }
        }
        finally
        {
            advancing = false;
        }
    }

    private void Run(float delta)
    {
        if (delayElapsed < Delay)
        {
            var waitLeft = Delay - delayElapsed;
            if (delta < waitLeft)
            {
                delayElapsed += delta;
                return;
            }

            delayElapsed = Delay;
            delta -= waitLeft;
        }

        if (!started)
        {
            started = true;
            Begin();
        }

        var length = Duration;
        var loopsEnded = 0;
        var finished = length <= 0f;
        if (finished)
        {
            // Nothing to loop over: a zero-length tween plays its end once.
            PlayLoop(LoopStart, 0f);
            loopsEnded = 1;
        }

        while (!finished)
        {
            var from = loopBegun ? loopTime : LoopStart;
            loopBegun = true;
            var room = length - loopTime;
            var reachesEnd = delta >= room;
            loopTime = reachesEnd ? length : loopTime + delta;
            PlayLoop(from, loopTime);
            if (killed || !reachesEnd)
            {
                break;
            }

            delta -= room;
            loopsEnded++;
            finished = Loops >= 0 && loopIndex + 1 >= Loops;
            if (!finished)
            {
                BeginNextLoop();
            }
        }

        if (killed)
        {
            return;
        }

        UpdateCallback.Invoke();
        for (var i = 0; i < loopsEnded && !killed; i++)
        {
            StepCompleteCallback.Invoke();
        }

        if (finished && !killed)
        {
            Finish();
        }
    }

    private void BeginNextLoop()
    {
        loopIndex++;
        loopTime = 0f;
        loopBegun = false;
        if (LoopType == LoopType.Restart)
        {
            SeekLoop(0f);
        }
    }

    private void Finish()
    {
        completed = true;
        CompleteCallback.Invoke();
        if (Parent is null)
        {
            Kill();
        }
    }
}
