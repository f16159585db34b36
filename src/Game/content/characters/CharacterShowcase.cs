/*
 * Builds a viewing scene from the registered shop records: a floor, a camera, then one row of
 * models per character type. Build loads the catalogue resources, so CharacterContent.Register
 * must have run before the scene is opened. Each model is instantiated from its shop prefab and
 * handed to Act, which sets animator parameters by column; the first row also goes through Dress
 * for clothing and extra items.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Items;
using Game.Player;

namespace Game.Content.Characters;

/// <summary>
/// A scene for looking at the characters in a window: every character type's skins in a row of
/// its own, each column doing something else (standing, walking, running, crouching, climbing,
/// falling), the first row dressed in one piece of each clothing folder and wearing the extra items.
/// </summary>
public static class CharacterShowcase
{
    public const string SceneName = "Characters";

    private const float Spacing = 1.8f;
    private const float RowDepth = 3.2f;

    public static void Build()
    {
        var settings = Runtime.Current.RenderSettings;
        settings.SkyColor = new Color(0.55f, 0.78f, 0.98f);
        settings.SunDirection = new Vector3(0.3f, -1f, 0.6f);
        var floor = new GameObject("Floor");
        // The cube is 1 high and centred at -0.5, so its top lies at y = 0, where the models' feet
        // are placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 10f);
        floor.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        floor.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material(new Color(0.47f, 0.72f, 0.42f), "Grass");
        floor.AddComponent<BoxCollider>();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 9f, -11f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 8f));

        var shop = Resources.Load<ShopData>(ShopData.ResourcePath);
        var items = Resources.Load<ExtraItemDatabase>(ExtraItemDatabase.ResourcePath);
        // By now the floor and camera exist, so a failed load leaves a scene without characters
        // instead of throwing.
        if (shop is null || items is null)
        {
            Log.Error("The character showcase needs the characters registered first.");
            return;
        }

        for (var type = 0; type < shop.PlayersMain.Count; type++)
        {
            var skins = shop.PlayersMain[type].Players ?? [];
            for (var column = 0; column < skins.Count; column++)
            {
                // Centres the row on x = 0: eight skins run from (0 - 3.5) * 1.8 = -6.3 to 6.3.
                // Dividing by 2f keeps the half step that integer division would drop for even
                // counts.
                var position = new Vector3((column - ((skins.Count - 1) / 2f)) * Spacing, 0f, type * RowDepth);
                // Models face +Z, so the half turn points them at the camera, which stands at
                // negative z.
                var model = skins[column].Prefab.Instantiate(position, Euler.ToQuaternion(0f, 180f, 0f));
                Act(model.GetComponent<PlayerObj>()!, column);
                if (type == 0)
                {
                    Dress(model, column, items);
                }
            }
        }
    }

    /// <summary>Each column shows one of the movements the controller plays.</summary>
    private static void Act(PlayerObj model, int column)
    {
        var animator = model.Anim!;
        // Columns wrap after six; remainder 0 has no case and keeps the controller's starting
        // state, which is the standing pose.
        switch (column % 6)
        {
            case 1:
                animator.SetFloat(AnimatorFields.Velocity, 4f / 7f);
                break;
            case 2:
                animator.SetFloat(AnimatorFields.Velocity, 1f);
                break;
            case 3:
                animator.SetBool(AnimatorFields.IsCrouching, true);
                break;
            case 4:
                animator.SetFloat(AnimatorFields.Velocity, 1f);
                animator.SetBool(AnimatorFields.IsClimbing, true);
                break;
            case 5:
                animator.SetBool(AnimatorFields.IsGrounded, false);
                break;
        }
    }

    private static void Dress(GameObject model, int column, ExtraItemDatabase items)
    {
        string[] slots = [PlayerObj.HatType, PlayerObj.TshirtType, PlayerObj.PantsType, PlayerObj.CostumeType, PlayerObj.ShoesType];
        // The same index picks the folder and the slot, so ClothingFolders.All must follow the
        // order of the slots array. Column 6 wraps to index 1, the T-shirt.
        var folder = ClothingFolders.All[column % slots.Length];
        var pieces = Resources.LoadAll<Template>(folder);
        model.GetComponent<PlayerObj>()!.SetCustomCloth(slots[column % slots.Length], ClothingFolders.KeyOf(folder, pieces[column % pieces.Count]));
        // Wraps through the database in its stored order, wings before backpacks; an empty list
        // would make the remainder throw.
        var item = items.items[column % items.items.Count];
        var mounts = new List<PlayerExtraClothes>();
        model.GetComponentsInChildren(mounts);
        foreach (var mount in mounts)
        {
            mount.OnEquip(item);
        }
    }
}
