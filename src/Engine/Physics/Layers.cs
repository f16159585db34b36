namespace Engine.Physics;

/// <summary>
/// The names of the 32 physics layers. Layer numbers are the contract (objects, masks and the collision
/// matrix store numbers); names are looked up once, when masks are built.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static readonly object Gate = new();
    private static readonly string[] Names = CreateNames();

    /// <summary>Names <paramref name="layer"/>; a name already used by another layer moves to this one.</summary>
    public static void Define(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        lock (Gate)
        {
            for (var i = 0; i < Count; i++)
            {
                if (Names[i] == name)
                {
                    Names[i] = string.Empty;
                }
            }

            Names[layer] = name;
        }
    }

    /// <summary>The layer called <paramref name="name"/>, or -1 if none is.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            for (var i = 0; i < Count; i++)
            {
                if (Names[i] == name)
                {
                    return i;
                }
            }
        }

        return -1;
    }

    /// <summary>The name of <paramref name="layer"/>, or an empty string for an unnamed or invalid layer.</summary>
    public static string LayerToName(int layer)
    {
        if (layer < 0 || layer >= Count)
        {
            return string.Empty;
        }

        lock (Gate)
        {
            return Names[layer];
        }
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, string.Empty);
        names[Default] = "Default";
        names[IgnoreRaycast] = "Ignore Raycast";
        return names;
    }
}
