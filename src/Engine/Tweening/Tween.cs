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

    private Life life;
    private Pass pass;

    // Apart from the life: a tween pauses and plays on in any part of it, and a loop's opening is loop bookkeeping.
    private bool paused;
    private bool loopBegun;
    private float delayElapsed;
    private float loopTime;
    private int loopIndex;

    private protected Tween()
    {
    }

    /// <summary>Where a tween is in its life, from its start to being gone.</summary>
    private enum Life
    {
        /// <summary>New or played again: its delay runs and its first loop has not begun.</summary>
        Waiting,

        /// <summary>Its first loop has begun.</summary>
        Running,

        /// <summary>At its end and still there: a tween in a sequence stays so until the sequence rewinds it.</summary>
        Complete,

        /// <summary>Stopped before its end.</summary>
        Killed,

        /// <summary>At its end and stopped, as a free tween is once it finishes.</summary>
        Finished,
    }

    /// <summary>
    /// Whether an advance of the tween is running, and which control its own callbacks asked
    /// for meanwhile: that waits until the advance is done.
    /// </summary>
    private enum Pass
    {
        Idle,
        Running,
        ThenComplete,
        ThenCompleteAndKill,
        ThenRestart,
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
    public bool IsActive => life is not (Life.Killed or Life.Finished);

    public bool IsPlaying => life is (Life.Waiting or Life.Running) && !paused;

    public bool IsComplete => life is Life.Complete or Life.Finished;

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

            return IsComplete ? 1f : 0f;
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

    internal bool HasBegun => life != Life.Waiting || delayElapsed > 0f;

    /// <summary>Seconds since the tween was started, delay included.</summary>
    internal float Position => IsComplete ? TotalDuration : delayElapsed + (loopIndex * Duration) + loopTime;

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
        if (!IsActive)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Complete();
            if (pass != Pass.Idle)
            {
                pass = Pass.ThenCompleteAndKill;
                return;
            }
        }

        if (!IsActive)
        {
            return;
        }

        life = IsComplete ? Life.Finished : Life.Killed;
        OnKilled();
        KillCallback.Invoke();
    }

    /// <summary>
    /// Plays everything left at once, as if its time ran out: callbacks on the way run once and
    /// the tween ends on its end value. An endless loop ends after its current loop.
    /// </summary>
    public void Complete()
    {
        if (life is not (Life.Waiting or Life.Running))
        {
            return;
        }

        if (Loops < 0)
        {
            Loops = loopIndex + 1;
        }

        if (pass != Pass.Idle)
        {
            if (pass != Pass.ThenCompleteAndKill)
            {
                pass = Pass.ThenComplete;
            }

            return;
        }

        Drive(float.PositiveInfinity);
    }

    /// <summary>Rewinds to the very start, delay included, and plays. Start values read before are kept.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        paused = false;
        if (pass != Pass.Idle)
        {
            pass = Pass.ThenRestart;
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

        if (paused || IsComplete || delta <= 0f)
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
        var wasStarted = life != Life.Waiting;
        var completed = total > 0f && position >= total;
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

        // A tween put at its end has begun, even when only its delay came before the end.
        var starts = !wasStarted && (played > 0f || completed);
        life = completed ? Life.Complete : wasStarted || starts ? Life.Running : Life.Waiting;
        loopBegun = loopTime > 0f || completed;
        if (starts)
        {
            Begin();
        }

        if (life != Life.Waiting)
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
        if (pass != Pass.Idle)
        {
            throw new InvalidOperationException("A tween cannot be played again from its own callbacks.");
        }

        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween inside a sequence plays again with its sequence.");
        }

        paused = false;
        life = Life.Waiting;
        loopBegun = false;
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
        pass = Pass.Running;
        try
        {
            Run(delta);
            while (IsActive && pass != Pass.Running)
            {
                var control = pass;
                pass = Pass.Running;
                if (control == Pass.ThenRestart)
                {
                    SeekSilently(0f);
                    continue;
                }

                if (!IsComplete)
                {
                    Run(float.PositiveInfinity);
                }

                if (control == Pass.ThenCompleteAndKill)
                {
                    Kill();
                }
            }
        }
        finally
        {
            pass = Pass.Idle;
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

        if (life == Life.Waiting)
        {
            life = Life.Running;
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
            if (!IsActive || !reachesEnd)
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

        if (!IsActive)
        {
            return;
        }

        UpdateCallback.Invoke();
        for (var i = 0; i < loopsEnded && IsActive; i++)
        {
            StepCompleteCallback.Invoke();
        }

        if (finished && IsActive)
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
        life = Life.Complete;
        CompleteCallback.Invoke();
        if (Parent is null)
        {
            Kill();
        }
    }
}
