using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// A character model's clothing: the piece worn in each of the five slots and the saved outfit.
/// A costume replaces the t-shirt and the pants, and either of those replaces a costume; every
/// change is recorded in <see cref="SavedOutfit"/>. Pieces are re-bound to the model's skeleton
/// by bone name as they are put on.
/// </summary>
public sealed class PlayerObj : Behaviour
{
    public const string HatType = "Hat";
    public const string TshirtType = "Tshirt";
    public const string PantsType = "Pants";
    public const string CostumeType = "Costume";
    public const string ShoesType = "Shoes";

    /// <summary>The model's animation controller; the state machine animates the character through it.</summary>
    public Animator? Anim;

    /// <summary>Copied from the skin record by the customisation screen.</summary>
    public bool CanCastomization;

    public GameObject? Hat;
    public GameObject? Tshirt;
    public GameObject? Pants;
    public GameObject? Costume;
    public GameObject? Shoes;

    /// <summary>When set, the saved outfit is put on again at the next frame and the flag cleared.</summary>
    public bool TestLoadCloth;

    /// <summary>
    /// Puts on every stored piece, in the order hat, t-shirt, pants, costume, shoes. The choices
    /// are all read first: putting on a t-shirt clears the stored costume, which still goes on after it.
    /// </summary>
    public void LoadSavedCloth()
    {
        var hat = SavedOutfit.Get(SavedOutfit.HatKey);
        var tshirt = SavedOutfit.Get(SavedOutfit.TshirtKey);
        var pants = SavedOutfit.Get(SavedOutfit.PantsKey);
        var costume = SavedOutfit.Get(SavedOutfit.CostumeKey);
        var shoes = SavedOutfit.Get(SavedOutfit.ShoesKey);
        PutOnSaved(HatType, hat);
        PutOnSaved(TshirtType, tshirt);
        PutOnSaved(PantsType, pants);
        PutOnSaved(CostumeType, costume);
        PutOnSaved(ShoesType, shoes);
    }

    /// <summary>Puts on the piece at resource path <paramref name="path"/> in the slot <paramref name="type"/> ("Hat", "Tshirt", "Pants", "Costume" or "Shoes").</summary>
    public void SetCustomCloth(string type, string path)
    {
        if (type is not (HatType or TshirtType or PantsType or CostumeType or ShoesType))
        {
            Log.Warning("There is no clothing slot \"" + type + "\" for \"" + path + "\".");
            return;
        }

        var template = Resources.Load<Template>(path);
        if (template is null)
        {
            return;
        }

        var piece = template.Instantiate(Transform);
        piece.Transform.LocalPosition = default;
        piece.Transform.LocalRotation = Quaternion.Identity;
        switch (type)
        {
            case HatType:
                Wear(ref Hat, piece, SavedOutfit.HatKey, path);
                break;
            case TshirtType:
                Wear(ref Tshirt, piece, SavedOutfit.TshirtKey, path);
                TakeOff(ref Costume, SavedOutfit.CostumeKey);
                break;
            case PantsType:
                Wear(ref Pants, piece, SavedOutfit.PantsKey, path);
                TakeOff(ref Costume, SavedOutfit.CostumeKey);
                break;
            case CostumeType:
                Wear(ref Costume, piece, SavedOutfit.CostumeKey, path);
                TakeOff(ref Tshirt, SavedOutfit.TshirtKey);
                TakeOff(ref Pants, SavedOutfit.PantsKey);
                break;
            default:
                Wear(ref Shoes, piece, SavedOutfit.ShoesKey, path);
                break;
        }

        BindToBody(piece);
    }

    protected override void Update()
    {
        if (TestLoadCloth)
        {
            LoadSavedCloth();
            TestLoadCloth = false;
        }
    }

    private static void Wear(ref GameObject? slot, GameObject piece, string key, string path)
    {
        Remove(slot);
        slot = piece;
        SavedOutfit.Record(key, path);
    }

    private static void TakeOff(ref GameObject? slot, string key)
    {
        Remove(slot);
        slot = null;
        SavedOutfit.Record(key, string.Empty);
    }

    /// <summary>Hidden at once, gone at the end of the frame.</summary>
    private static void Remove(GameObject? piece)
    {
        if (!EngineObject.IsMissing(piece))
        {
            piece!.SetActive(false);
            EngineObject.Destroy(piece);
        }
    }

    private void PutOnSaved(string type, string path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            SetCustomCloth(type, path);
        }
    }

    private void BindToBody(GameObject piece)
    {
        var pieceMesh = piece.GetComponentInChildren<SkinnedMesh>(includeInactive: true);
        if (pieceMesh is null)
        {
            return;
        }

        var binder = pieceMesh.GameObject.AddComponent<Equipmentizer>();
        binder.TargetMeshRenderer = (Anim is null ? GameObject : Anim.GameObject).GetComponentInChildren<SkinnedMesh>(includeInactive: true);
    }
}
