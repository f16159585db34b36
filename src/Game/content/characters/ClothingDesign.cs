using Engine.Core;
using Game.Player;

namespace Game.Content.Characters;

/// <summary>
/// A clothing piece as authored: its name and its parts on the bones of the shared skeleton.
/// Its model names the bones it hangs on and is drawn once it is bound to a wearer's.
/// </summary>
internal sealed record ClothingDesign(string Name, IReadOnlyList<CharacterPartDescription> Parts)
{
    /// <summary>Parts on the left limbs with their mirror images, and the rest as given.</summary>
    public static IReadOnlyList<CharacterPartDescription> Symmetric(IReadOnlyList<CharacterPartDescription> centre, IReadOnlyList<CharacterPartDescription> left)
    {
        var parts = new List<CharacterPartDescription>(centre);
        foreach (var part in left)
        {
            parts.Add(part);
            parts.Add(part.Mirrored());
        }

        return parts;
    }

    /// <summary>The parts a head accessory puts on the head (head pieces fit every style the same way).</summary>
    public static IReadOnlyList<CharacterPartDescription> FromHeadAccessory(Accessory accessory)
    {
        var parts = new List<CharacterPartDescription>();
        accessory(parts, RobloxBody.Instance);
        return parts;
    }

    public Template Model(CharacterKit kit)
    {
        var boneNames = new List<string>();
        foreach (var part in Parts)
        {
            if (!boneNames.Contains(part.Bone))
            {
                boneNames.Add(part.Bone);
            }
        }

        return new Template(Name, root =>
        {
            var mesh = root.AddComponent<SkinnedMesh>();
            mesh.BoneNames = [.. boneNames];
            mesh.Bones = new Transform?[boneNames.Count];
            foreach (var part in Parts)
            {
                mesh.AddPart(kit.ToSkinned(part, boneNames));
            }
        });
    }
}
