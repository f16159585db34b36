using System.Collections;
using Engine.Animation;
using Engine.Core;
using VentraCore;

namespace Game.Core;

/// <summary>Timing and sequencing helpers that run as routines on this module.</summary>
public sealed class HelperUtility : ModuleInstance<HelperUtility>
{
    public const int hundredPercent = 100;
    public const float DefaultDelay = 1f;
    private const float SequenceStepWait = 0.5f;

    /// <summary>Where each action given to the one-argument <see cref="RunWithDelay(Action)"/> was asked for.</summary>
    public Dictionary<Action, string>? hardStackTrace;

    /// <summary>Signals that the running action of a sequence has finished.</summary>
    public static readonly Action OnActionEnded = MarkCurrentActionEnded;

    /// <summary>Run once when an action sequence has finished, then cleared.</summary>
    public static Action? OnSequenceRunningSucceeded
    {
        get => Runtime.Current.Services.Get<SequenceEnd>().Action;
        set => Runtime.Current.Services.Get<SequenceEnd>().Action = value;
    }

    public int currentAction;

    public List<bool>? isActionEnded;

    /// <summary>Runs <paramref name="action"/> after one second of real time, remembering where it was asked for.</summary>
    public static void RunWithDelay(Action action)
    {
        var module = InstanceOrNull;
        if (module?.hardStackTrace is not null && !module.hardStackTrace.ContainsKey(action))
        {
            module.hardStackTrace[action] = Environment.StackTrace;
        }

        RunWithDelay(0f, action);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of real time (0 means 1); null when the module is not there yet.</summary>
    public static Routine? RunWithDelay(float delay, Action? action) =>
        InstanceOrNull?.StartCoroutine(DelayedAction(delay, action));

    public static void StopRunWithDelay(Routine? handle) => InstanceOrNull?.StopCoroutine(handle);

    /// <summary>Runs <paramref name="action"/> on the first frame on which <paramref name="condition"/> holds.</summary>
    public static void RunAfterConditionExecuted(Func<bool> condition, Action? action) =>
        InstanceOrNull?.StartCoroutine(AfterCondition(condition, action));

    /// <summary>Runs the actions one a frame, from the next frame on.</summary>
    public static void RunQueue(List<Action> actions) => InstanceOrNull?.StartCoroutine(OnePerFrame(actions));

    /// <summary>Runs the actions one after another, each once the previous one has invoked <see cref="OnActionEnded"/>.</summary>
    public static void TryRunActionSequence(List<Action> actions)
    {
        var module = InstanceOrNull;
        if (module is null)
        {
            return;
        }

        module.isActionEnded = new List<bool>(new bool[actions.Count]);
        module.StartCoroutine(module.Sequence(actions));
    }

    /// <summary>A text identifier of a scene object made of names and hierarchy positions.</summary>
    public static string GetId(GameObject gameObject)
    {
        var transform = gameObject.Transform;
        var id = transform.Parent is { } parent
            ? gameObject.Name + parent.Name + parent.GetSiblingIndex() + "_" + parent.ChildCount
            : gameObject.Name;
        return id + transform.ChildCount + "_" + transform.GetSiblingIndex();
    }

    /// <summary>The length in seconds of the clip called <paramref name="animationName"/> in the animator's controller.</summary>
    /// <exception cref="ArgumentException">The controller has no clip of that name.</exception>
    public static float GetAnimationLength(Animator animator, string animationName)
    {
        var clips = animator.Controller?.Clips;
        if (clips is not null)
        {
            for (var i = 0; i < clips.Count; i++)
            {
                if (clips[i].Name == animationName)
                {
                    return clips[i].Length;
                }
            }
        }

        throw new ArgumentException("Unknown animation name", nameof(animationName));
    }

    /// <summary>Seconds from <paramref name="time"/> until now; negative for a time still to come.</summary>
    public static double GetSecSince(DateTime time) => (DateTime.Now - time).TotalSeconds;

    /// <summary>A draw that succeeds about <paramref name="percentUse"/> times in a hundred.</summary>
    public static bool CheckProbablyUseToHundredPercent(float percentUse)
    {
        if (percentUse == 0f)
        {
            return false;
        }

        var draws = (int)(hundredPercent / percentUse);
        return GameRandom.Range(0, draws) == 0;
    }

    protected override void Init()
    {
        hardStackTrace = new Dictionary<Action, string>();
        MarkAsInitialized();
    }

    private static void MarkCurrentActionEnded()
    {
        var module = InstanceOrNull;
        if (module?.isActionEnded is { } ended && module.currentAction >= 0 && module.currentAction < ended.Count)
        {
            ended[module.currentAction] = true;
        }
    }

    private static IEnumerator DelayedAction(float delay, Action? action)
    {
        yield return new WaitForSecondsRealtime(delay == 0f ? DefaultDelay : delay);
        if (action is null)
        {
            Log.Warning("A delayed action was empty: " + Environment.StackTrace);
        }

        action?.Invoke();
    }

    private static IEnumerator AfterCondition(Func<bool> condition, Action? action)
    {
        yield return new WaitUntil(condition);
        action?.Invoke();
    }

    private static IEnumerator OnePerFrame(List<Action> actions)
    {
        foreach (var action in actions)
        {
            yield return null;
            action();
        }

        yield return null;
    }

    private IEnumerator Sequence(List<Action> actions)
    {
        var ended = isActionEnded!;
        var running = new bool[actions.Count];
        currentAction = 0;
        if (actions.Count > 0)
        {
            actions[0]();
            running[0] = true;
        }

        var wait = new WaitForSeconds(SequenceStepWait);
        while (true)
        {
            if (!ended.Contains(false))
            {
                var succeeded = OnSequenceRunningSucceeded;
                OnSequenceRunningSucceeded = null;
                succeeded?.Invoke();
                yield break;
            }

            yield return wait;
            if (ended[currentAction])
            {
                currentAction++;
            }
            else if (running[currentAction])
            {
                yield return null;
            }
            else
            {
                actions[currentAction]();
                running[currentAction] = true;
            }
        }
    }

    private sealed class SequenceEnd
    {
        public Action? Action { get; set; }
    }
}
