using Engine.Core;
using Engine.Hosting;
using EventBusSystem;
using Game.Analytics;
using Game.Content.Galleries;
using Game.Core;
using Game.Effects;
using Game.Items;
using Game.Items.Galleries;
using Game.Monetisation;
using Game.Persistence;
using Game.Player;
using Game.Tests.Ads;
using Game.Tests.Player;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Galleries;

/// <summary>
/// The player's test course with the modules the stands talk to (profile, scenes, texts,
/// analytics, ads over <see cref="FakeAds"/>), an empty coin shop scene, the badges' icons, and
/// a record of what the stands tell the player's character. The player starts at the origin
/// facing +Z with 50 coins.
/// </summary>
internal sealed class GalleryGame : IDisposable
{
    private readonly LogCapture metrics = new("[Metrics] Sending ");

    /// <param name="withCoinShop">Whether the build has the coin shop scene.</param>
    public GalleryGame(bool withCoinShop = true)
    {
        Course = new PlayerCourse();
        var settings = GameSettings.Current;
        settings.adPolicyHost = string.Empty;
        settings.analyticsApiKey = AdsTestGame.AnalyticsKey;
        BuildInfo.Configure(settings.deviceType);

        var policy = Module<AdsController>(80);
        policy.adsPluginFactory = () => Ads;
        _ = new ModuleManager([Module<DataStorage>(0), Module<GameStateController>(10), Module<SceneLoader>(20), Module<Localization>(30), Module<MetricsController>(60), policy]);
        ModuleManager.StartInitialize();
        Assert.True(Host.StepUntil(AdsController.Initialized, 60), "The modules should start.");

        if (withCoinShop)
        {
            SceneManager.Register(SceneNames.Shop, static _ => new GameObject("Coin shop"));
        }

        BadgeIcons.Register();
        EventBus.Subscribe(Player);
    }

    public PlayerCourse Course { get; }

    public HeadlessHost Host => Course.Host;

    public FakeAds Ads { get; } = new();

    /// <summary>What the stands told the player's character, in order.</summary>
    public CharacterRecord Player { get; } = new();

    public static PlayerData Profile => DataStorage.Instance.PlayerData;

    /// <summary>The events sent to analytics so far, as "name with parameters: {...}".</summary>
    public List<string> Events => metrics.Lines.Select(line => line.Message["[Metrics] Sending ".Length..]).ToList();

    /// <summary>The saved profile file as it is on disk.</summary>
    public static string SavedProfile => File.ReadAllText(Path.Combine(Application.PersistentDataPath, DataStorage.FileName));

    /// <summary>A skin record whose model is an empty object named <paramref name="name"/>.</summary>
    public static PlayerObject Skin(string name, SkinsData.Type style, PlayerObject.BuyType buyType = PlayerObject.BuyType.ForMoney, int cost = 100) => new()
    {
        Prefab = new Template(name, static _ => { }),
        Lock = true,
        buyType = buyType,
        MoneyCost = cost,
        SkinType = style,
    };

    /// <summary>A catalogue whose character types hold <paramref name="types"/>, every type in the galleries.</summary>
    public static ShopData Catalogue(params List<PlayerObject>[] types)
    {
        var shop = new ShopData();
        foreach (var skins in types)
        {
            shop.PlayersMain.Add(new Game.Items.Player { isInShop = true, Players = skins });
        }

        return shop;
    }

    /// <summary>The scene's stock of skins over <paramref name="catalogue"/>, started as the scene's modules start it.</summary>
    public static GalleryController Stock(ShopData catalogue, bool isSpecial = false, int index = 0)
    {
        var stock = new GameObject("Scene modules").AddComponent<GalleryController>();
        stock.shopData = catalogue;
        stock.isSpecial = isSpecial;
        stock.index = index;
        stock.OnInitialize();
        return stock;
    }

    /// <summary>Is <paramref name="stand"/> still there, or used up?</summary>
    public static bool IsStanding(Behaviour stand) => stand.GameObject.ActiveInHierarchy;

    /// <summary>How many puffs of stand smoke are in the air now.</summary>
    public static int SmokePuffs() => Bursts.LiveCount(EffectLooks.StandSmoke) / EffectLooks.StandSmoke.Count;

    public void Dispose()
    {
        EventBus.Unsubscribe(Player);
        metrics.Dispose();
        Course.Dispose();
    }

    private static T Module<T>(int priority)
        where T : Module, new()
    {
        var module = new GameObject(typeof(T).Name).AddComponent<T>();
        module.Priority = priority;
        return module;
    }

    /// <summary>Stands in for the player's character and screens: records the skin changes, worn items and screen toggles it is told of.</summary>
    public sealed class CharacterRecord : IPlayerSkinHandler, IPlayerExtraClothes, IToggleUIHandler
    {
        public List<string> Told { get; } = [];

        public void OnChangeSkin(PlayerObject skin) => Told.Add("wear " + skin.Key);

        public void OnChangeSkinSpecial(PlayerObject skin) => Told.Add("wear for now " + skin.Key);

        public void OnEquip(ExtraItemData itemData) => Told.Add("put on " + itemData.Key);

        public void OnEquipID(string id) => Told.Add("put on " + id);

        public void OnSet(bool isActive) => Told.Add(isActive ? "show screens" : "hide screens");

        public void OnSetInteractive(bool isActive) => Told.Add(isActive ? "show screens" : "dim screens");
    }
}
