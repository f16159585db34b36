using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// Draws one character, its body and whatever it wears, as the parts of the one
/// <see cref="DynamicMeshRenderer"/> on its object, posed on the bones every frame. The
/// <see cref="SkinnedMesh"/>es below it join when enabled and leave when disabled; the part
/// list is rebuilt only then, never per frame.
/// </summary>
public sealed class CharacterMesh : Behaviour
{
    private readonly List<SkinnedMesh> meshes = new();
    private DynamicMeshRenderer? renderer;
    private bool isAwake;

    public IReadOnlyList<SkinnedMesh> Meshes => meshes;

    internal void Add(SkinnedMesh mesh)
    {
        meshes.Add(mesh);
        Refresh();
    }

    internal void Remove(SkinnedMesh mesh)
    {
        if (meshes.Remove(mesh))
        {
            Refresh();
        }
    }

    internal void Refresh()
    {
        // Asleep (being deactivated or torn down with its parts): the list is rebuilt on waking.
        if (!isAwake)
        {
            return;
        }

        renderer ??= GetComponent<DynamicMeshRenderer>();
        if (renderer is null)
        {
            return;
        }

        renderer.ClearParts();
        for (var i = 0; i < meshes.Count; i++)
        {
            meshes[i].AppendTo(renderer);
        }
    }

    protected override void OnEnable()
    {
        isAwake = true;
        Refresh();
    }

    protected override void OnDisable() => isAwake = false;
}
