/*
 * Keeps the started routines in one list and moves each from yield to yield. Start runs a body at
 * once up to its first wait; Suspend turns the yielded value into a wait kind, a stamp and any
 * wake time, condition or child; later passes ask IsDue and call Advance again. Stopping only
 * marks a routine, and the end of the next pass removes it.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>
/// Resumes routines at three points of the frame: after each physics step (fixed waits), after
/// Update (next frame, seconds, conditions, nested routines) and after drawing (end of frame).
/// Every wait but the end-of-frame and physics-step ones resumes on a later frame than the
/// one it began in.
/// </summary>
internal sealed class Routines
{
    private readonly List<Routine> running = new();
    private readonly Clock clock;
    /// <summary>
    /// Counts passes of all three kinds; end-of-frame and fixed waits are stamped with it, the
    /// other waits with the clock's frame count.
    /// </summary>
    private long passStamp;

    public Routines(Clock clock)
    {
        this.clock = clock;
    }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning("A routine cannot start on \"" + owner.Name + "\": the object is inactive.");
            // The caller gets a routine that has already ended rather than null, so a parent
            // yielding on it goes on at once.
            routine.Stop();
            return routine;
        }

        running.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            // Marks without removing, because this can be called from a routine inside RunPass,
            // whose indices must stay valid.
            if (running[i].Owner == owner)
            {
                running[i].Stop();
            }
        }
    }

    public void RunFixedStep() => RunPass(RoutineWait.FixedStep);

    public void RunFrame() => RunPass(RoutineWait.NextFrame);

    public void RunEndOfFrame() => RunPass(RoutineWait.EndOfFrame);

    private void RunPass(RoutineWait pass)
    {
        passStamp++;
        // Routines started during the pass are appended beyond this count; Start has already run
        // them to their first wait.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && IsDue(routine, pass))
            {
                Advance(routine);
            }
        }

        running.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine routine, RoutineWait pass)
    {
        switch (routine.Wait)
        {
            case RoutineWait.EndOfFrame:
                // Yielding this in frame pass 5 stores 5, so end-of-frame pass 6 resumes it in the
                // same frame; yielding it again in pass 6 stores 6 and waits for a later
                // end-of-frame pass.
                return pass == RoutineWait.EndOfFrame && routine.YieldStamp < passStamp;
            case RoutineWait.FixedStep:
                return pass == RoutineWait.FixedStep && routine.YieldStamp < passStamp;
            default:
                // A wait begun in frame 10 is not due before frame 11, even one of zero seconds or
                // with a condition already met.
                if (pass != RoutineWait.NextFrame || routine.YieldStamp >= clock.FrameCount)
                {
                    return false;
                }

                return routine.Wait switch
                {
                    RoutineWait.ScaledSeconds => clock.Time >= routine.WakeAt,
                    RoutineWait.RealSeconds => clock.RealtimeSinceStartup >= routine.WakeAt,
                    RoutineWait.Until => routine.Condition!(),
                    RoutineWait.While => !routine.Condition!(),
                    RoutineWait.Nested => !routine.Child!.IsRunning,
                    _ => true,
                };
        }
    }

    /// <summary>Steps the routine until it waits on something not yet done, or ends.</summary>
    private void Advance(Routine routine)
    {
        while (routine.Step(out var yielded))
        {
            if (!Suspend(routine, yielded))
            {
                return;
            }
        }

        routine.Child = null;
    }

    /// <summary>Records what the routine waits for; true when it can go on at once (a nested routine that already ended).</summary>
    private bool Suspend(Routine routine, object? yielded)
    {
        routine.Condition = null;
        routine.Child = null;
        switch (yielded)
        {
            case WaitForSeconds wait:
                Hold(routine, RoutineWait.ScaledSeconds, clock.FrameCount);
                // With Time at 12.0 and a wait of 0.5, the routine is due in the first frame pass
                // where Time is at least 12.5.
                routine.WakeAt = clock.Time + wait.Seconds;
                return false;
            case WaitForSecondsRealtime wait:
                Hold(routine, RoutineWait.RealSeconds, clock.FrameCount);
                routine.WakeAt = clock.RealtimeSinceStartup + wait.Seconds;
                return false;
            case WaitUntil wait:
                Hold(routine, RoutineWait.Until, clock.FrameCount);
                routine.Condition = wait.Condition;
                return false;
            case WaitWhile wait:
                Hold(routine, RoutineWait.While, clock.FrameCount);
                routine.Condition = wait.Condition;
                return false;
            case WaitForEndOfFrame:
                Hold(routine, RoutineWait.EndOfFrame, passStamp);
                return false;
            case WaitForFixedUpdate:
                Hold(routine, RoutineWait.FixedStep, passStamp);
                return false;
            case IEnumerator nested:
                // The child shares the owner, so StopAll ends both. It runs immediately, and if it
                // finishes without waiting the parent continues in the same Advance loop.
                return WaitFor(routine, Start(routine.Owner, nested));
            case Routine other:
                return WaitFor(routine, other);
            // Null and any value not matched above mean waiting for the next frame.
            default:
                Hold(routine, RoutineWait.NextFrame, clock.FrameCount);
                return false;
        }
    }

    private bool WaitFor(Routine routine, Routine child)
    {
        // A stopped or failed child counts as ended too, so the parent carries on after it.
        if (!child.IsRunning)
        {
            return true;
        }

        Hold(routine, RoutineWait.Nested, clock.FrameCount);
        routine.Child = child;
        return false;
    }

    private static void Hold(Routine routine, RoutineWait wait, long stamp)
    {
        routine.Wait = wait;
        routine.YieldStamp = stamp;
    }
}
