using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Items.Shop;
using Game.Monetisation;
using Game.Persistence;
using Game.Tests.Ads;
using Game.Tests.Support;
using Game.UI.Menu;

namespace Game.Tests.Menu;

/// <summary>
/// The game started for real up to its menu, with a profile of the test's choosing, a fake ad
/// network and stand-ins for the game selection and the coin shop (built on another branch), so
/// that a press can be seen to open them.
/// </summary>
internal sealed class MenuGame : IDisposable
{
    private readonly GameTestHost game;

    /// <param name="profile">The profile file's text before start-up; the default profile when null.</param>
    /// <param name="preferences">Sets preferences before start-up.</param>
    /// <param name="dataPath">The data folder, to start a second run over the first one's files.</param>
    public MenuGame(string? profile = null, Action? preferences = null, string? dataPath = null)
    {
        game = new GameTestHost(dataPath);
        if (profile is not null)
        {
            File.WriteAllText(ProfilePath, profile);
        }

        preferences?.Invoke();
        GameStartup.Begin();
        SceneManager.Register(SceneNames.SelectGame, static _ => new GameObject("Game Selection Stand-in"));
        SceneManager.Register(SceneNames.Shop, static _ => new GameObject("Coin Shop Stand-in"));
        Assert.True(Host.StepUntil(static () => SceneManager.GetActiveScene().Name == SceneNames.Menu, 240), "The menu should open after start-up.");
        Host.Step(3);
        AdsController.Instance.currentAdsPlugin = Ads;
        AdsController.Instance.isCanShowAds = true;
    }

    public Engine.Hosting.HeadlessHost Host => game.Host;

    public FakeAds Ads { get; } = new();

    public string ProfilePath => Path.Combine(Host.Runtime.DataPath, DataStorage.FileName);

    public static MenuContentSet Content => MenuContentSet.instance!;

    public static ShopController Shop => ShopController.instance!;

    public static PlayerData Profile => DataStorage.Instance.PlayerData;

    public static MenuController Panels => Content.GetComponent<MenuController>()!;

    /// <summary>The profile as saved, read back from its file.</summary>
    public PlayerData SavedProfile => new ProfileStore(ProfilePath).Load();

    public static string ShownCharacter => Content.CurrentPlayer!.Name;

    /// <summary>A profile file holding <paramref name="money"/> coins and nothing else.</summary>
    public static string WithMoney(int money) => "{\"money\": " + money + "}";

    public static bool IsLoaded(string sceneName) => SceneManager.GetSceneByName(sceneName) is not null;

    /// <summary>Taps the button named <paramref name="name"/> on the menu's screens.</summary>
    public void Press(string name) => Tap(Find<Button>(b => b.Name == name));

    /// <summary>Taps the list or tab button standing for <paramref name="key"/> (of the kind <paramref name="type"/>, when keys of two kinds look alike).</summary>
    public void PressEntry(string key, ButtonController.Type? type = null) =>
        Tap(Find<ButtonController>(b => b.Key == key && (type is null || b.type == type) && b.GameObject.ActiveInHierarchy));

    public void OpenCharacterShop()
    {
        Press("Characters");
        Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
    }

    public static T Find<T>(Func<T, bool> match)
        where T : Component =>
        SceneObjects.InLoadedScenes<T>().FirstOrDefault(match) ?? throw new InvalidOperationException("Nothing on the menu's screens matches.");

    public static bool Shown(GameObject? target) => target is not null && target.ActiveInHierarchy;

    public static string Preference(string key) => Preferences.GetString(key);

    public void Dispose() => game.Dispose();

    private void Tap(Component target)
    {
        Assert.True(target.GameObject.ActiveInHierarchy, target.Name + " should be on screen to be tapped.");
        if (target.GameObject.GetComponentInParent<HorizontalScrollList>() is { } list)
        {
            list.ScrollTo(target.Transform.GetSiblingIndex());
            Host.Step();
        }

        Host.Input.Click(CenterOf(target));
        Host.Step(2);
    }

    /// <summary>Where <paramref name="target"/> is on the screen, laid out as the next frame draws it.</summary>
    public Vector2 CenterOf(Component target)
    {
        target.GameObject.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, Host.Runtime.Screen);
        return target.GameObject.GetComponent<UiRect>()!.ScreenRect.Center;
    }
}
