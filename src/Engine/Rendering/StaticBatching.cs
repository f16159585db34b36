using Engine.Core;

namespace Engine.Rendering;

/// <summary>For scene builders: marks level geometry static so it is drawn in merged chunks.</summary>
public static class StaticBatching
{
    /// <summary>Marks every <see cref="MeshRenderer"/> under <paramref name="root"/> (inactive ones too) static.</summary>
    public static void Combine(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].IsStatic = true;
        }
    }
}
