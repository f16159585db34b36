namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene and can be destroyed. Destruction is deferred to the
/// end of the frame; code asks <see cref="IsMissing"/> instead of comparing with null.
/// </summary>
public abstract class EngineObject
{
    private string name = string.Empty;

    public virtual string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>True once the object has been torn down at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="Destroy(EngineObject, float)"/> was asked for, even before it happens.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>The one "missing or destroyed" test.</summary>
    public static bool IsMissing(EngineObject? candidate) => candidate is null || candidate.IsDestroyed;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (IsMissing(target))
        {
            return;
        }

        Runtime.Current.RequestDestroy(target!, delay);
    }

    /// <summary>Runs the object's own tear-down; called once by the destroy queue.</summary>
    internal abstract void DestroyNow();

    private protected void MarkDestroyed() => IsDestroyed = true;

    public override string ToString() => Name;
}
