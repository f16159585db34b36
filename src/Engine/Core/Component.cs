namespace Engine.Core;

/// <summary>A part attached to a <see cref="GameObject"/>; it lives and dies with it.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>A component is named after its object.</summary>
    public override string Name
    {
        get => gameObject?.Name ?? string.Empty;
        set => GameObject.Name = value;
    }

    internal bool HasAwoken { get; set; }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
    }

    /// <summary>Called once, when the object is active for the first time.</summary>
    internal virtual void RunAwake()
    {
    }

    /// <summary>Called once, when the component or its object is torn down.</summary>
    internal virtual void RunOnDestroy()
    {
    }

    internal void MarkTornDown() => MarkDestroyed();

    internal override void DestroyNow() => GameObject.RemoveComponent(this);
}
