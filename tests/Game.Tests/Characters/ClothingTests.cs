/*
 * Dresses character models through PlayerObj.SetCustomCloth, which takes a slot type and a
 * resource key, puts the piece under the model, binds it to the wearer's bones by name and saves
 * the key in Preferences. The tests then compare three things that have to agree: the slot's
 * property on PlayerObj, the saved key and the part count of the model's renderer. Slot properties
 * and saved keys change within the call, while destroyed pieces and the part count are read after
 * a step of the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Items;
using Game.Player;
using Game.Tests.Support;
using static Engine.Animation.HumanoidBones;

namespace Game.Tests.Characters;

/// <summary>Putting clothing pieces on character models: slots, the saved outfit and binding to the wearer's bones.</summary>
public sealed class ClothingTests : IDisposable
{
    /// <summary>
    /// Pairs each resource folder with the slot type its pieces are worn under. A pair that does
    /// not match would send the pieces of one folder into another slot.
    /// </summary>
    private static readonly (string Folder, string Type)[] Slots =
    [
        (ClothingFolders.Hats, PlayerObj.HatType),
        (ClothingFolders.Tshirts, PlayerObj.TshirtType),
        (ClothingFolders.Pants, PlayerObj.PantsType),
        (ClothingFolders.Costumes, PlayerObj.CostumeType),
        (ClothingFolders.Shoes, PlayerObj.ShoesType),
    ];

    private readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The key of the folder's first piece, in the order LoadAll gives. An empty folder makes the
    /// index throw.
    /// </summary>
    private static string First(string folder) => ClothingFolders.KeyOf(folder, Resources.LoadAll<Template>(folder)[0]);

    /// <summary>
    /// A piece other than the first, for tests that swap one for another, so the folder needs at
    /// least two.
    /// </summary>
    private static string Second(string folder) => ClothingFolders.KeyOf(folder, Resources.LoadAll<Template>(folder)[1]);

    /// <summary>A hat made for a skeleton with a tail: head, tail and spine in that order.</summary>
    private static string RegisterHatForATailedSkeleton()
    {
        var template = new Template("Tailed_Hat", root =>
        {
            var mesh = root.AddComponent<SkinnedMesh>();
            // "Tail" stands before the spine on purpose: what happens to the spine shows whether
            // binding goes on past a name the wearer lacks.
            mesh.BoneNames = [Head, "Tail", Spine];
            // As long as BoneNames and all null, so an entry that binding does not reach can be
            // told by its null.
            mesh.Bones = new Transform?[3];
            for (var bone = 0; bone < 3; bone++)
            {
                mesh.AddPart(new SkinnedPart(Mesh.Cube, bone, Vector3.Zero, Vector3.One, Quaternion.Identity, Color.White));
            }
        });
        var key = ClothingFolders.KeyOf(ClothingFolders.Hats, template);
        // Registered under a key in the hats folder, the template can be asked for by
        // SetCustomCloth like a shipped hat.
        Resources.Register(key, template);
        return key;
    }

    [Fact]
    public void Every_piece_binds_by_bone_name_to_the_bones_of_every_body_style_and_is_drawn_with_the_body()
    {
        foreach (var skin in CharacterStage.OneOfEachStyle())
        {
            foreach (var (folder, type) in Slots)
            {
                foreach (var piece in Resources.LoadAll<Template>(folder))
                {
                    var model = CharacterStage.Model(skin);
                    var renderer = model.GetComponent<DynamicMeshRenderer>()!;
                    // Taken before dressing, as the base for the sum that is checked once the
                    // piece is on.
                    var bare = renderer.PartCount;
                    model.GetComponent<PlayerObj>()!.SetCustomCloth(type, ClothingFolders.KeyOf(folder, piece));
                    stage.Host.Step();

                    // The body is a SkinnedMesh as well, so the piece is picked by its clone name.
                    // Single fails both when it is absent and when it was put on twice.
                    var worn = CharacterStage.All<SkinnedMesh>(model).Single(m => m.GameObject.Name == piece.Name + Template.CloneSuffix);
                    Assert.Same(model.Transform, worn.Transform.Parent);
                    for (var i = 0; i < worn.BoneNames.Length; i++)
                    {
                        var bone = worn.Bones[i];
                        Assert.True(bone is not null, piece.Name + " on " + skin + ": " + worn.BoneNames[i] + " unbound");
                        Assert.Equal(worn.BoneNames[i], bone!.Name);
                        // A matching name is not enough: the bone also has to hang under this very
                        // model, not under another instance that has bones of the same names.
                        Assert.True(bone.IsChildOf(model.Transform) && bone.GetComponent<BoneSegment>() is not null);
                    }

                    Assert.Equal(bare + worn.Parts.Count, renderer.PartCount);
                    EngineObject.Destroy(model);
                }
            }
        }
    }

    [Fact]
    public void A_costume_takes_off_the_tshirt_and_pants_and_either_of_those_takes_off_the_costume()
    {
        var model = CharacterStage.Model(SkinPreferences.DefaultPlayerName);
        var clothes = model.GetComponent<PlayerObj>()!;
        clothes.SetCustomCloth(PlayerObj.TshirtType, First(ClothingFolders.Tshirts));
        clothes.SetCustomCloth(PlayerObj.PantsType, First(ClothingFolders.Pants));
        // Kept aside because the slot property becomes null when the costume goes on, and the old
        // object is still needed to ask whether it was destroyed.
        var tshirt = clothes.Tshirt!;

        clothes.SetCustomCloth(PlayerObj.CostumeType, First(ClothingFolders.Costumes));
        stage.Host.Step();

        Assert.True(tshirt.IsDestroyed);
        Assert.Null(clothes.Tshirt);
        Assert.Null(clothes.Pants);
        // The keys have to be gone, not just the pieces. A T-shirt key left behind would be loaded
        // again with the saved outfit.
        Assert.False(Preferences.HasKey(SavedOutfit.TshirtKey));
        Assert.False(Preferences.HasKey(SavedOutfit.PantsKey));
        Assert.Equal(First(ClothingFolders.Costumes), Preferences.GetString(SavedOutfit.CostumeKey));

        // A different pair from the one worn before, so the key read back below can only come from
        // this call.
        clothes.SetCustomCloth(PlayerObj.PantsType, Second(ClothingFolders.Pants));
        // No step comes before this check: the costume's slot and its saved key are cleared within
        // the call itself.
        Assert.Null(clothes.Costume);
        Assert.False(Preferences.HasKey(SavedOutfit.CostumeKey));
        Assert.Equal(Second(ClothingFolders.Pants), Preferences.GetString(SavedOutfit.PantsKey));
    }

    [Fact]
    public void A_new_piece_in_a_slot_replaces_the_old_one_at_once_and_the_drawing_with_it()
    {
        var model = CharacterStage.Model(SkinPreferences.DefaultPlayerName);
        var clothes = model.GetComponent<PlayerObj>()!;
        var renderer = model.GetComponent<DynamicMeshRenderer>()!;
        clothes.SetCustomCloth(PlayerObj.HatType, First(ClothingFolders.Hats));
        stage.Host.Step();
        var first = clothes.Hat!;
        var withFirst = renderer.PartCount;

        clothes.SetCustomCloth(PlayerObj.HatType, Second(ClothingFolders.Hats));
        // The old hat is switched off within the call, although it counts as destroyed only after
        // the step, so the two hats are not both active in between.
        Assert.False(first.ActiveSelf);
        stage.Host.Step();

        Assert.True(first.IsDestroyed);
        // The old hat's parts leave the drawing and the new one's join it. With 30 parts in all,
        // swapping a hat of 3 for one of 5 has to give 30 - 3 + 5 = 32.
        Assert.Equal(withFirst - first.GetComponent<SkinnedMesh>()!.Parts.Count + clothes.Hat!.GetComponent<SkinnedMesh>()!.Parts.Count, renderer.PartCount);
        Assert.Equal(Second(ClothingFolders.Hats), Preferences.GetString(SavedOutfit.HatKey));
    }

    [Fact]
    public void A_saved_outfit_with_both_a_tshirt_and_a_costume_ends_in_the_costume()
    {
        // The keys are written straight to Preferences because SetCustomCloth would not let a
        // T-shirt and a costume stay saved together.
        Preferences.SetString(SavedOutfit.HatKey, First(ClothingFolders.Hats));
        Preferences.SetString(SavedOutfit.TshirtKey, First(ClothingFolders.Tshirts));
        Preferences.SetString(SavedOutfit.CostumeKey, First(ClothingFolders.Costumes));
        var clothes = CharacterStage.Model(SkinPreferences.DefaultPlayerName).GetComponent<PlayerObj>()!;

        // The flag works as a request: the next frame loads the saved outfit and sets it back to
        // false.
        clothes.TestLoadCloth = true;
        stage.Host.Step();

        Assert.False(clothes.TestLoadCloth);
        Assert.NotNull(clothes.Hat);
        Assert.NotNull(clothes.Costume);
        Assert.Null(clothes.Tshirt);
        // The clash is settled in the saved data too, so the T-shirt's key is deleted and a later
        // load finds only the costume.
        Assert.False(Preferences.HasKey(SavedOutfit.TshirtKey));
        Assert.False(Preferences.HasKey(SavedOutfit.PantsKey));
    }

    [Fact]
    public void The_first_bone_the_wearer_lacks_is_logged_and_it_and_the_bones_after_it_stay_unbound()
    {
        var key = RegisterHatForATailedSkeleton();
        var model = CharacterStage.Model(SkinPreferences.DefaultPlayerName);
        var clothes = model.GetComponent<PlayerObj>()!;
        using var log = new LogCapture("Unable to map bone");

        clothes.SetCustomCloth(PlayerObj.HatType, key);
        stage.Host.Step();

        // Two bones stay unbound but only one message is logged, because binding ends at the first
        // name that is not found.
        Assert.Equal("Unable to map bone \"Tail\" to target skeleton.", Assert.Single(log.Lines).Message);
        var bones = clothes.Hat!.GetComponent<SkinnedMesh>()!.Bones;
        Assert.Equal(Head, bones[0]!.Name);
        Assert.Null(bones[1]);
        Assert.Null(bones[2]);
    }

    [Fact]
    public void An_unknown_slot_or_a_missing_piece_leaves_the_character_as_it_was()
    {
        var model = CharacterStage.Model(SkinPreferences.DefaultPlayerName);
        var clothes = model.GetComponent<PlayerObj>()!;
        var children = model.Transform.ChildCount;

        // The hat's key is valid here, so only the unknown slot name can stop the call. The next
        // call turns this round, with a known slot and a key that has no piece.
        clothes.SetCustomCloth("Gloves", First(ClothingFolders.Hats));
        clothes.SetCustomCloth(PlayerObj.HatType, ClothingFolders.Hats + "/No_Such_Hat");

        Assert.Equal(children, model.Transform.ChildCount);
        Assert.Null(clothes.Hat);
        // A piece that could not be loaded must not be saved either, or each later load of the
        // outfit would ask for it again.
        Assert.False(Preferences.HasKey(SavedOutfit.HatKey));
    }

    [Fact]
    public void The_per_frame_fixers_hold_a_piece_at_its_parents_origin_and_at_its_own_scale()
    {
        var piece = new GameObject("Piece");
        piece.Transform.SetParent(CharacterStage.Model(SkinPreferences.DefaultPlayerName).Transform, worldPositionStays: false);
        piece.AddComponent<SyncClothingAnimator>();
        piece.AddComponent<ClothScaler>().scale = new Vector3(1.1f, 1f, 1.2f);
        // The piece is moved 0.3 along x and turned by one radian, so that the frame has something
        // to undo. Its scale is not touched here, so the scale found afterwards comes from
        // ClothScaler.
        piece.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);

        stage.Host.Step();

        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, piece.Transform.LocalRotation);
        Assert.Equal(new Vector3(1.1f, 1f, 1.2f), piece.Transform.LocalScale);
    }
}
