/*
 * Holds an object's component list and answers queries over it and over the tree that the
 * transforms form. Parent and child links live in Transform, so upward and downward searches go
 * through it and come back through its GameObject. State changes are made here first and then
 * handed to the runtime's lifecycle, which reacts to them. Destruction runs the other way: the
 * destroy queue calls DestroyNow, and the lifecycle does the tear-down.
 */
namespace Engine.Core;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and
/// the components that give it behaviour.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    private readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private string tag = UntaggedTag;

    /// <summary>Creates an active object at the root of the scene being built, or else of the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        // The transform goes straight into the list without passing through AddComponent, so it is
        // marked as awoken by hand.
        Transform.HasAwoken = true;
        // Comes last, so the scene receives an object that already has its name and an attached
        // transform.
        Runtime.Current.Scenes.AdoptNewRoot(this);
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; } = null!;

    public string Tag
    {
        get => tag;
        // Null or empty resets the tag, so it is never null. CompareTag does no such mapping: an
        // empty candidate does not match an untagged object.
        set => tag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Walks from this object up to the root on each call, so the cost grows with depth.
            // One inactive ancestor is enough to make the result false.
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string candidate) => string.Equals(tag, candidate, StringComparison.Ordinal);

    /// <summary>Activates or deactivates the object; OnEnable and OnDisable of its tree run at once.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Must be read before the flag changes, since the lifecycle needs the old state to compare
        // with. Under an inactive parent it is false whatever this object's own flag says.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        Runtime.Current.Lifecycle.OnHierarchyActivityChanged(this, wasActive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        // Attaching comes before the lifecycle call because a component's GameObject property
        // throws until it has an owner.
        component.Attach(this);
        components.Add(component);
        Runtime.Current.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            // A component due for destruction stays in the list until the end of the frame, but is
            // skipped from the moment it is flagged. One destroyed with a delay is still found
            // until that delay runs out. The earliest added match wins.
            if (components[i] is T found && !components[i].IsDestroyRequested)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // The result is null when this returns false, despite the non-nullable out type.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> to <paramref name="results"/>, which is cleared first.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        CollectComponents(results);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // Checked again at each level of the recursion, so an inactive child hides its whole
        // subtree.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in this tree, depth first, into <paramref name="results"/> (cleared first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts with this object itself and, unlike the search through children, ignores whether
        // objects are active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Keeps the object (a root) alive through every later scene change.</summary>
    public void DontDestroyOnLoad() => Runtime.Current.Scenes.MoveToPersistent(this);

    internal void RemoveComponent(Component component)
    {
        if (component is Transform)
        {
            Log.Error("A transform cannot be destroyed on its own; destroy \"" + Name + "\" instead.");
            return;
        }

        // Tear-down runs while the component is still in the list; only afterwards is it dropped.
        Runtime.Current.Lifecycle.TearDownComponent(component);
        components.Remove(component);
    }

    internal override void DestroyNow() => Runtime.Current.Lifecycle.TearDownObject(this);

    /// <summary>
    /// Lets engine code outside the class hierarchy set the destroyed flag, which MarkDestroyed
    /// alone does not allow.
    /// </summary>
    internal void MarkObjectDestroyed() => MarkDestroyed();

    /// <summary>
    /// Appends without clearing, so the recursive search can gather a whole tree into one list; the
    /// public callers clear it once beforehand.
    /// </summary>
    private void CollectComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsDestroyRequested)
            {
                results.Add(found);
            }
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
        }
    }
}
