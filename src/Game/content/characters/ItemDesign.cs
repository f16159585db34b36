using System.Numerics;
using Engine.Core;
using Game.Items;
using Game.Player;

namespace Game.Content.Characters;

/// <summary>
/// An extra item as authored: its catalogue values and its model, parts measured in metres on
/// the model's own bones (its root, or the two wings that beat). The model faces the way the
/// wearer does, so it reaches out behind the back along -Z.
/// </summary>
internal sealed record ItemDesign(
    int Id,
    string Name,
    ItemInfo.Type Type,
    Vector3 Offset,
    IReadOnlyList<CharacterPartDescription> Parts,
    PlayerObject.BuyType BuyType = default,
    int Cost = 0)
{
    public const string Root = "Item";
    public const string LeftWing = "LeftWing";
    public const string RightWing = "RightWing";

    private static readonly Vector3 WingRoot = new(0.08f, 0f, 0f);

    public bool IsEmpty => Parts.Count == 0;

    public bool HasWings
    {
        get
        {
            foreach (var part in Parts)
            {
                if (part.Bone == LeftWing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Where each of the model's bones sits under its root.</summary>
    public static Vector3 BonePosition(string bone) => bone switch
    {
        LeftWing => -WingRoot,
        RightWing => WingRoot,
        _ => Vector3.Zero,
    };

    /// <summary>A pair of wings: the left wing's parts and their mirror image.</summary>
    public static IReadOnlyList<CharacterPartDescription> Wings(params CharacterPartDescription[] left) => ClothingDesign.Symmetric([], left);

    public ExtraItemData Record(CharacterKit kit) => new()
    {
        id = Id,
        prefab = Model(kit),
        info = new ItemInfo { slot = ItemInfo.Slot.Back, type = Type },
        offsetPosition = Offset,
        isEmptyItem = IsEmpty,
        isLocked = BuyType != default,
        buyType = BuyType,
        cost = Cost,
    };

    private Template Model(CharacterKit kit) => new(Name, root =>
    {
        if (IsEmpty)
        {
            return;
        }

        string[] boneNames = HasWings ? [Root, LeftWing, RightWing] : [Root];
        var bones = new Transform?[boneNames.Length];
        bones[0] = root.Transform;
        for (var i = 1; i < boneNames.Length; i++)
        {
            var wing = new GameObject(boneNames[i]).Transform;
            wing.SetParent(root.Transform, worldPositionStays: false);
            wing.LocalPosition = BonePosition(boneNames[i]);
            bones[i] = wing;
        }

        var mesh = root.AddComponent<SkinnedMesh>();
        mesh.BoneNames = boneNames;
        mesh.Bones = bones;
        foreach (var part in Parts)
        {
            mesh.AddPart(kit.ToSkinned(part, boneNames));
        }

        if (HasWings)
        {
            var flap = root.AddComponent<WingFlap>();
            flap.LeftWing = bones[1];
            flap.RightWing = bones[2];
        }
    });
}
