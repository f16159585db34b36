/*
 * Keeps a float array laid out like the controller's parameter list, so a slot found by name
 * indexes both. Reset must run before Set or Get can find anything; until then, or with a null
 * controller, lookups log a warning and have no effect.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>One animator's values of its controller's parameters, looked up by name and type.</summary>
internal sealed class ParameterValues
{
    private readonly Component owner;
    private AnimatorController? controller;

    public ParameterValues(Component owner)
    {
        this.owner = owner;
    }

    /// <summary>The values by parameter slot; bools and triggers are 1 or 0.</summary>
    public float[] Values { get; private set; } = [];

    /// <summary>
    /// Replaces the array instead of refilling it, so a reference to Values taken earlier no longer
    /// follows changes.
    /// </summary>
    public void Reset(AnimatorController? newController)
    {
        controller = newController;
        var parameters = newController?.Parameters ?? [];
        Values = new float[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            Values[i] = parameters[i].DefaultValue;
        }
    }

    public void Set(string name, AnimatorParameterType type, float value)
    {
        var slot = Find(name, type);
        if (slot >= 0)
        {
            Values[slot] = value;
        }
    }

    public float Get(string name, AnimatorParameterType type)
    {
        var slot = Find(name, type);
        // An unknown name or wrong type reads as 0, which for a bool means false.
        return slot >= 0 ? Values[slot] : 0f;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        // A missing controller and an unknown name both become -1.
        var slot = controller?.FindParameter(name) ?? -1;
        if (slot >= 0 && controller!.Parameters[slot].Type == type)
        {
            return slot;
        }

        Log.Warning("The animator of \"" + owner.Name + "\" has no " + type + " parameter \"" + name + "\".");
        return -1;
    }
}
