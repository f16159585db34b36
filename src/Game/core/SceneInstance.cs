using Engine.Core;

namespace Game.Core;

/// <summary>
/// The static <c>instance</c> slot of a scene component: the one component of its kind that the
/// game's code reaches by name. A component offers it as
/// <code>
/// [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
/// public static RaceController? instance => SceneInstance&lt;RaceController&gt;.Current;
/// </code>
/// and takes it with <see cref="Claim"/> when it wakes. The slot belongs to the running engine,
/// so a fresh engine starts with it empty; never keep a component in a static field.
/// </summary>
public static class SceneInstance<T>
    where T : Behaviour
{
    /// <summary>The component in the slot; none when no engine is running.</summary>
    public static T? Current => Runtime.IsRunning ? Slot.Component : null;

    /// <summary>Puts <paramref name="component"/> in the slot when the slot is empty or its holder was destroyed.</summary>
    public static void Claim(T component)
    {
        var slot = Slot;
        if (EngineObject.IsMissing(slot.Component))
        {
            slot.Component = component;
        }
    }

    /// <summary>Puts <paramref name="component"/> in the slot whoever holds it.</summary>
    public static void Replace(T component) => Slot.Component = component;

    private static Holder Slot => Runtime.Current.Services.Get<Holder>();

    private sealed class Holder
    {
        public T? Component { get; set; }
    }
}

/// <summary>What the <c>instance</c> slots of <see cref="SceneInstance{T}"/> share.</summary>
public static class SceneInstance
{
    /// <summary>Why the slot's property keeps its field-style name.</summary>
    public const string SlotName = "The slot keeps the name the game's code reads it by.";
}
