using Engine.Core;

namespace Game.Player;

/// <summary>
/// Binds a clothing piece made for the shared skeleton to the live bones of its wearer, by bone
/// name, once before its first frame. At the first bone name the wearer lacks it logs and stops:
/// that bone and the ones after it stay unbound, and their parts are not drawn.
/// </summary>
public sealed class Equipmentizer : Behaviour
{
    /// <summary>The wearer's body mesh, whose bones the piece takes.</summary>
    public SkinnedMesh? TargetMeshRenderer;

    protected override void Start()
    {
        var piece = GetComponent<SkinnedMesh>();
        if (piece is null || TargetMeshRenderer is null)
        {
            return;
        }

        var byName = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var targetBones = TargetMeshRenderer.Bones;
        for (var i = 0; i < targetBones.Length; i++)
        {
            if (targetBones[i] is { } bone)
            {
                byName[bone.Name] = bone;
            }
        }

        var names = piece.BoneNames;
        var bound = new Transform?[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            if (!byName.TryGetValue(names[i], out var bone))
            {
                Log.Warning("Unable to map bone \"" + names[i] + "\" to target skeleton.");
                break;
            }

            bound[i] = bone;
        }

        piece.Bones = bound;
    }
}
