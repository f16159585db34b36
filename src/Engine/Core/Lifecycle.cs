/*
 * Tracks which components have awoken and which behaviours are live, and turns changes of activity
 * into callbacks. Added components, activated objects and finished builds lead to Wake, which runs
 * Awake once and then Enable; Enable and Disable keep the update lists and everyLive in step with
 * IsLive. Runtime.RunFrame calls RunPendingStarts before each fixed step and again before
 * RunUpdate, so Start comes ahead of the updates. BeginBuild and EndBuild must be paired, because
 * wakes stay queued while buildDepth is above zero.
 */
namespace Engine.Core;

/// <summary>
/// Drives every behaviour through its life: wakes components when their object is first
/// active, enables and disables them as activity changes, starts them before their first
/// update, calls the per-frame phases and tears objects down. While a scene or a template is
/// being built the wake-ups wait, then run in creation order once the build is complete.
/// </summary>
internal sealed class Lifecycle
{
    private readonly BehaviourList fixedUpdates = new();
    private readonly BehaviourList updates = new();
    private readonly BehaviourList lateUpdates = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Component> pendingWakes = new();
    /// <summary>
    /// Pause and quit go to this list, so behaviours without any update method hear them too.
    /// </summary>
    private readonly List<Behaviour> everyLive = new();
    private readonly Routines routines;
    private int buildDepth;

    public Lifecycle(Routines routines)
    {
        this.routines = routines;
    }

    public void BeginBuild() => buildDepth++;

    public void EndBuild()
    {
        buildDepth--;
        // Builds nest: after two BeginBuild calls the first EndBuild takes the depth from 2 to 1
        // and returns, and the second reaches 0 and wakes the queue.
        if (buildDepth > 0)
        {
            return;
        }

        // Wakes may create objects of their own; those are woken at once, outside any build.
        var wakes = pendingWakes.ToArray();
        // Emptied before the loop because an Awake may run a build of its own, which fills and
        // drains this same list.
        pendingWakes.Clear();
        foreach (var component in wakes)
        {
            // A component may have been destroyed or switched off while queued; an inactive one
            // stays unawoken until WakeTree reaches it on activation.
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            {
                Wake(component);
            }
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (component.GameObject.ActiveInHierarchy)
        {
            WakeOrQueue(component);
        }
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        // A behaviour that has not awoken needs nothing here, since Wake reads Enabled itself
        // after Awake.
        if (behaviour.IsDestroyed || !behaviour.HasAwoken || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled)
        {
            Enable(behaviour);
        }
        else
        {
            Disable(behaviour);
        }
    }

    public void OnHierarchyActivityChanged(GameObject root, bool wasActive)
    {
        var isActive = root.ActiveInHierarchy;
        // Only the effective state counts: switching on a child under an inactive parent gives
        // false before and after, so nothing wakes yet.
        if (isActive == wasActive)
        {
            return;
        }

        if (isActive)
        {
            WakeTree(root.Transform);
        }
        else
        {
            SleepTree(root.Transform);
        }
    }

    public void RunPendingStarts()
    {
        // A Start may enable more behaviours; they are started in the same pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var behaviour = pendingStarts[i];
            // A behaviour disabled before its Start is skipped and queued again by its next
            // Enable. One disabled and re-enabled in between is listed twice, and HasStarted
            // prevents a second Start.
            if (behaviour.IsLive && !behaviour.HasStarted)
            {
                behaviour.HasStarted = true;
                behaviour.Run(LifecyclePhase.Start);
            }
        }

        pendingStarts.Clear();
    }

    public void RunFixedUpdate() => fixedUpdates.Run(LifecyclePhase.FixedUpdate);

    public void RunUpdate() => updates.Run(LifecyclePhase.Update);

    public void RunLateUpdate() => lateUpdates.Run(LifecyclePhase.LateUpdate);

    public void BroadcastPause(bool paused)
    {
        // Iterates over a copy because a handler may enable or disable behaviours, which changes
        // everyLive.
        var live = everyLive.ToArray();
        foreach (var behaviour in live)
        {
            behaviour.Run(LifecyclePhase.ApplicationPause, paused);
        }
    }

    public void BroadcastQuit()
    {
        var live = everyLive.ToArray();
        foreach (var behaviour in live)
        {
            behaviour.Run(LifecyclePhase.ApplicationQuit);
        }
    }

    public void TearDownObject(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        if (gameObject.ActiveInHierarchy)
        {
            SleepTree(gameObject.Transform);
        }

        // OnDestroy runs after OnDisable but before detaching and marking, so callbacks still see
        // the tree whole and not yet destroyed.
        CallOnDestroyInTree(gameObject.Transform);
        gameObject.Transform.DetachFromParentForTearDown();
        MarkTreeDestroyed(gameObject.Transform);
    }

    public void TearDownComponent(Component component)
    {
        if (component is Behaviour behaviour)
        {
            if (behaviour.IsLive)
            {
                Disable(behaviour);
            }

            routines.StopAll(behaviour);
        }

        // OnDestroy is paired with Awake: a component that never awoke is torn down without it.
        if (component.HasAwoken)
        {
            component.RunOnDestroy();
        }

        component.MarkTornDown();
    }

    private void WakeOrQueue(Component component)
    {
        if (buildDepth > 0)
        {
            pendingWakes.Add(component);
        }
        else
        {
            Wake(component);
        }
    }

    private void Wake(Component component)
    {
        if (!component.HasAwoken)
        {
            // Set before Awake runs, so that Awake changing Enabled already passes the check in
            // OnEnabledChanged, and a repeated Wake cannot run Awake twice.
            component.HasAwoken = true;
            component.RunAwake();
        }

        // Awake may have switched things off again.
        if (component is Behaviour behaviour && behaviour.Enabled && !behaviour.IsDestroyed && behaviour.GameObject.ActiveInHierarchy)
        {
            Enable(behaviour);
        }
    }

    private void Enable(Behaviour behaviour)
    {
        if (behaviour.IsLive)
        {
            return;
        }

        // IsLive and the lists are updated before OnEnable, so an OnEnable that switches the
        // behaviour off again finds complete state for Disable to undo.
        behaviour.IsLive = true;
        everyLive.Add(behaviour);
        var traits = behaviour.Traits;
        if (traits.HasFixedUpdate)
        {
            fixedUpdates.Add(behaviour);
        }

        if (traits.HasUpdate)
        {
            updates.Add(behaviour);
        }

        if (traits.HasLateUpdate)
        {
            lateUpdates.Add(behaviour);
        }

        if (!behaviour.HasStarted)
        {
            pendingStarts.Add(behaviour);
        }

        behaviour.Run(LifecyclePhase.OnEnable);
    }

    /// <summary>
    /// Leaves routines running: turning off Enabled alone does not stop them, while SleepTree and
    /// TearDownComponent call StopAll as well.
    /// </summary>
    private void Disable(Behaviour behaviour)
    {
        if (!behaviour.IsLive)
        {
            return;
        }

        behaviour.IsLive = false;
        everyLive.Remove(behaviour);
        var traits = behaviour.Traits;
        if (traits.HasFixedUpdate)
        {
            fixedUpdates.Remove(behaviour);
        }

        if (traits.HasUpdate)
        {
            updates.Remove(behaviour);
        }

        if (traits.HasLateUpdate)
        {
            lateUpdates.Remove(behaviour);
        }

        behaviour.Run(LifecyclePhase.OnDisable);
    }

    private void WakeTree(Transform transform)
    {
        var gameObject = transform.GameObject;
        // A child switched off by itself keeps its whole branch asleep even when its parent
        // becomes active.
        if (!gameObject.ActiveSelf)
        {
            return;
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            WakeOrQueue(components[i]);
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            WakeTree(transform.GetChild(i));
        }
    }

    private void SleepTree(Transform transform)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour behaviour)
            {
                Disable(behaviour);
                routines.StopAll(behaviour);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            // Branches that were already off are skipped. The root is not tested, because its own
            // ActiveSelf may just have become false.
            if (child.GameObject.ActiveSelf)
            {
                SleepTree(child);
            }
        }
    }

    private static void CallOnDestroyInTree(Transform transform)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Inactive branches are visited too, since their components may have awoken earlier
            // and are still owed OnDestroy.
            if (components[i].HasAwoken && !components[i].IsDestroyed)
            {
                components[i].RunOnDestroy();
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            CallOnDestroyInTree(transform.GetChild(i));
        }
    }

    private static void MarkTreeDestroyed(Transform transform)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].MarkTornDown();
        }

        transform.GameObject.MarkObjectDestroyed();
        for (var i = 0; i < transform.ChildCount; i++)
        {
            MarkTreeDestroyed(transform.GetChild(i));
        }
    }
}
