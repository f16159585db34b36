using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Game.Content.Characters;
using Game.Content.Player;
using Game.Items;
using Game.Persistence;
using Game.Player;
using Game.Tests.Support;
using VentraCore;

namespace Game.Tests.Characters;

/// <summary>
/// A headless game with the shipped characters registered and a floor at y = 0: the catalogue,
/// the clothing folders and the player's skins as the game has them.
/// </summary>
internal sealed class CharacterStage : IDisposable
{
    private readonly GameTestHost game = new();

    public CharacterStage()
    {
        PlayerContent.Register();
        CharacterContent.Register();
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(60f, 1f, 60f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
    }

    public HeadlessHost Host => game.Host;

    public static ShopData Shop => Load<ShopData>(ShopData.ResourcePath);

    public static ExtraItemDatabase Items => Load<ExtraItemDatabase>(ExtraItemDatabase.ResourcePath);

    public static SkinsData BotLooks => Load<SkinsData>(SkinsData.ResourcePath);

    public static PlayerConfig Config => Load<PlayerConfig>(PlayerConfig.ResourcePath);

    /// <summary>A model of the skin called <paramref name="key"/>, standing at <paramref name="position"/>.</summary>
    public static GameObject Model(string key, Vector3 position = default)
    {
        var skin = Shop.FindPlayerObject(key) ?? throw new ArgumentException("No skin " + key, nameof(key));
        return skin.Prefab.Instantiate(position, Quaternion.Identity);
    }

    /// <summary>The first skin of each body style (character types 0, 1 and 2).</summary>
    public static IEnumerable<string> OneOfEachStyle()
    {
        for (var type = 0; type < 3; type++)
        {
            yield return Shop.PlayersMain[type].Players![0].Key;
        }
    }

    public static List<T> All<T>(GameObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    public static PlayerExtraClothes Mount(GameObject model, ItemInfo.Slot slot) => All<PlayerExtraClothes>(model).Single(m => m.slot == slot);

    /// <summary>Starts the profile module, so that the profile (its equipped items) is there as in the game.</summary>
    public PlayerData StartProfile()
    {
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        Host.Step();
        return DataStorage.Instance.PlayerData;
    }

    public void Dispose() => game.Dispose();

    private static T Load<T>(string path)
        where T : class => Resources.Load<T>(path) ?? throw new InvalidOperationException("Nothing registered at " + path);
}
