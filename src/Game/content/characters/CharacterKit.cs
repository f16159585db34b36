using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Characters.Animations;
using Game.Items;
using Game.Player;
using static Engine.Animation.HumanoidBones;

namespace Game.Content.Characters;

/// <summary>
/// What every character model of one engine shares, and the builders of the models: the part
/// meshes, the one material, the one animation controller and the extra items the mount points
/// offer. A model is a root with the skeleton, the body mesh hung on it, the two mount points,
/// one renderer for the lot, its shadow, its animator and its <see cref="PlayerObj"/>.
/// </summary>
internal sealed class CharacterKit
{
    public const string BodyName = "Body";
    public const string BackMountName = "BackMount";
    public const string HeadMountName = "HeadMount";

    public CharacterKit(ExtraItemDatabase items)
    {
        Items = items;
    }

    public ShapeMeshes Meshes { get; } = new();

    public Material Material { get; } = new(Color.White, "Character");

    public AnimatorController Controller { get; } = CharacterAnimations.Build();

    public ExtraItemDatabase Items { get; }

    /// <summary>The body and accessories of <paramref name="skin"/>, as authored.</summary>
    public static List<CharacterPartDescription> PartsOf(SkinEntry skin)
    {
        var parts = new List<CharacterPartDescription>();
        skin.Style.AddBody(parts, skin.Look);
        for (var i = 0; i < skin.Look.Accessories.Count; i++)
        {
            skin.Look.Accessories[i](parts, skin.Style);
        }

        return parts;
    }

    public Template Model(SkinEntry skin, bool canCustomize) => new(skin.Name, root => Build(root, skin, canCustomize));

    /// <summary>A part with its shape's mesh, hung on its bone's place in <paramref name="boneNames"/>.</summary>
    public SkinnedPart ToSkinned(CharacterPartDescription part, IReadOnlyList<string> boneNames)
    {
        var bone = 0;
        while (bone < boneNames.Count && boneNames[bone] != part.Bone)
        {
            bone++;
        }

        return new SkinnedPart(Meshes.Of(part.Shape), bone, part.Center, part.Size, part.Rotation, part.Color);
    }

    private void Build(GameObject root, SkinEntry skin, bool canCustomize)
    {
        var style = skin.Style;
        var body = new GameObject(BodyName);
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        var bones = CharacterSkeleton.Build(root.Transform, style, Meshes);
        var mesh = body.AddComponent<SkinnedMesh>();
        mesh.BoneNames = CharacterSkeleton.BoneNames;
        mesh.Bones = bones;
        foreach (var part in PartsOf(skin))
        {
            mesh.AddPart(ToSkinned(part, CharacterSkeleton.BoneNames));
        }

        Mount(BackMountName, bones[CharacterSkeleton.IndexOf(Spine)], style.BackMount, ItemInfo.Slot.Back);
        Mount(HeadMountName, bones[CharacterSkeleton.IndexOf(Head)], style.HeadMount, ItemInfo.Slot.Head);

        root.AddComponent<DynamicMeshRenderer>().SharedMaterial = Material;
        root.AddComponent<CharacterMesh>();
        root.AddComponent<BlobShadow>().Radius = style.ShadowRadius;
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        var model = root.AddComponent<PlayerObj>();
        model.Anim = animator;
        model.CanCastomization = canCustomize;
    }

    private void Mount(string name, Transform bone, Vector3 position, ItemInfo.Slot slot)
    {
        var mount = new GameObject(name);
        mount.Transform.SetParent(bone, worldPositionStays: false);
        mount.Transform.LocalPosition = position;
        var clothes = mount.AddComponent<PlayerExtraClothes>();
        clothes.slot = slot;
        clothes.database = Items;
    }
}
