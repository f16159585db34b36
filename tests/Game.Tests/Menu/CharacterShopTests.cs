/*
 * Checks the character shop from the player's side: tabs and entries are pressed, and the outcome
 * is read from the saved profile, the preferences and the character on show. These three can
 * differ, because trying on a locked character changes only what is shown, while choosing or
 * buying one also changes what is saved. The later tests cover leaving the shop, either to the
 * menu or back to the race it was opened from. Each test starts its own MenuGame, with money or
 * preferences put in place beforehand where the case needs them.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tests.Support;
using Game.UI.Menu;

namespace Game.Tests.Menu;

public sealed class CharacterShopTests
{
    /// <summary>
    /// A new player can choose this one without buying it.
    /// </summary>
    private const string Owned = "Girl_01_Prefab";
    private const string ForCoins = "Boy_02_Prefab";
    /// <summary>
    /// Must match the shop's price for ForCoins, as the tests start with exactly this much or one
    /// coin less.
    /// </summary>
    private const int ForCoinsPrice = 150;
    private const string ForVideo = "Boy_04_Prefab";

    [Fact]
    public void A_new_player_sees_the_default_character_appear_on_the_first_tab()
    {
        using var game = new MenuGame();

        Assert.Equal(SkinPreferences.DefaultPlayerName, MenuGame.Preference(SkinPreferences.PlayerName));
        // The fallback of -1 tells a saved type 0 from a key that was never written.
        Assert.Equal(0, Preferences.GetInt(SkinPreferences.PlayerType, -1));
        // The character on show is a copy made from a template, so its name is the preference's
        // name plus the clone suffix.
        Assert.Equal(SkinPreferences.DefaultPlayerName + Template.CloneSuffix, MenuGame.ShownCharacter);
        Assert.StartsWith("Appear ", MenuGame.Content.CurrentPlayer!.GetComponent<PlayerObj>()!.Anim!.GetCurrentStateName(), StringComparison.Ordinal);
        Assert.True(MenuGame.Find<ButtonController>(b => b.type == ButtonController.Type.PersCategory && b.Key == "0").IsSelected);
        Assert.False(MenuGame.Find<ButtonController>(b => b.type == ButtonController.Type.PersCategory && b.Key == "1").IsSelected);
    }

    [Fact]
    public void Every_character_type_has_a_tab_and_the_tabs_lie_side_by_side_inside_the_shop_panel()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();

        // Sorted by left edge, so comparing each tab with the one before it is enough to find any
        // overlap.
        var tabs = SceneObjects.InLoadedScenes<ButtonController>()
            .Where(b => b.type == ButtonController.Type.PersCategory)
            .Select(b => b.GameObject.GetComponent<UiRect>()!.ScreenRect)
            .OrderBy(rect => rect.X)
            .ToList();
        var panel = MenuGame.Find<UiRect>(rect => rect.Name == "Character Shop").ScreenRect;

        // Also keeps the next check from passing on an empty list.
        Assert.Equal(MenuGame.Content.Data.PlayersMain.Count, tabs.Count);
        Assert.All(tabs, tab => Assert.True(tab.X >= panel.X && tab.Right <= panel.Right, tab + " sticks out of the panel " + panel + "."));
        for (var i = 1; i < tabs.Count; i++)
        {
            // Tabs may touch: a left edge equal to the right edge before it passes.
            Assert.True(tabs[i].X >= tabs[i - 1].Right, "Tab " + i + " overlaps the one before.");
        }
    }

    [Fact]
    public void A_skin_bought_for_exactly_the_balance_is_paid_saved_worn_and_taken_into_the_next_race()
    {
        // The balance equals the price, the lowest that can pay: 150 - 150 leaves 0.
        using var game = new MenuGame(MenuGame.WithMoney(ForCoinsPrice));
        using var events = new LogCapture("[Metrics] Sending skin_unlock");
        game.OpenCharacterShop();
        game.PressEntry(ForCoins);
        game.Press("Buy");

        var saved = game.SavedProfile;
        Assert.Equal(0, saved.money);
        Assert.Contains(ForCoins, saved.purchasedSkins);
        Assert.Equal(ForCoins, saved.lastSelectedPlayer[0]);
        Assert.Equal(ForCoins, MenuGame.Preference(SkinPreferences.PlayerName));
        Assert.Single(events.Lines);
        Assert.Contains("\"unlock_type\":\"coin_shop\"", events.Lines[0].Message, StringComparison.Ordinal);
        // Once the skin is owned, the board offers Play in place of Buy.
        Assert.False(MenuGame.Shop.buyButton!.Interactable);
        Assert.True(MenuGame.Shown(MenuGame.Shop.CostBoardPlayButton));

        game.Press("Play");
        Assert.True(game.Host.StepUntil(static () => SceneManager.GetActiveScene().Name == SceneNames.SelectGame, 120));
        // Play stores the name with the clone suffix under CurrentPlayer, while PlayerName above
        // keeps the plain key.
        Assert.Equal(ForCoins + Template.CloneSuffix, MenuGame.Preference(SkinPreferences.CurrentPlayer));
        var controls = Game.Content.Hud.PlayerControls.Build();
        // Builds the player as a race would, to show that the skin it wears comes from what the
        // menu stored.
        var rig = Game.Content.Characters.PlayerRig.Create(controls.Input, System.Numerics.Vector3.Zero, controls.DragArea);
        game.Host.Step(2);
        Assert.Equal(ForCoins + Template.CloneSuffix, rig.playerStateMachine!.CurrentSkin!.Name);
    }

    [Fact]
    public void One_coin_short_opens_the_coin_shop_over_the_menu_and_changes_nothing()
    {
        using var game = new MenuGame(MenuGame.WithMoney(ForCoinsPrice - 1));
        game.OpenCharacterShop();
        game.PressEntry(ForCoins);
        // Read after the try-on, so the comparison covers only what pressing Buy does.
        var before = File.ReadAllText(game.ProfilePath);
        game.Press("Buy");
        game.Host.Step(2);

        // Both scenes being loaded shows that the coin shop was added over the menu and did not
        // replace it.
        Assert.True(MenuGame.IsLoaded(SceneNames.Shop));
        Assert.True(MenuGame.IsLoaded(SceneNames.Menu));
        Assert.Equal(before, File.ReadAllText(game.ProfilePath));
        Assert.True(MenuGame.Find<ButtonController>(b => b.Key == ForCoins).Locked);
        Assert.Equal(SkinPreferences.DefaultPlayerName, MenuGame.Preference(SkinPreferences.PlayerName));
    }

    [Fact]
    public void A_locked_character_is_only_tried_on_and_an_owned_one_is_chosen_and_saved()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();

        game.PressEntry(ForCoins);
        Assert.Equal(ForCoins + Template.CloneSuffix, MenuGame.ShownCharacter);
        Assert.Equal(SkinPreferences.DefaultPlayerName, MenuGame.Preference(SkinPreferences.PlayerName));
        // lastSelectedPlayer is keyed by character type; a missing key 0 means that the try-on
        // saved no choice for the first type.
        Assert.False(game.SavedProfile.lastSelectedPlayer.ContainsKey(0));
        Assert.True(MenuGame.Shop.buyButton!.Interactable);
        Assert.False(MenuGame.Shown(MenuGame.Shop.CostBoardPlayButton));

        game.PressEntry(Owned);
        Assert.Equal(Owned, MenuGame.Preference(SkinPreferences.PlayerName));
        Assert.Equal(Owned, game.SavedProfile.lastSelectedPlayer[0]);
        Assert.False(MenuGame.Shop.buyButton.Interactable);
        Assert.True(MenuGame.Shown(MenuGame.Shop.CostBoardPlayButton));
    }

    /// <summary>
    /// The last value is the index of the icon that should show, 0 for coins and 1 for a video; 1 -
    /// icon then gives the one that must be hidden.
    /// </summary>
    [Theory]
    [InlineData(ForCoins, "150", 0)]
    [InlineData(ForVideo, "Open", 1)]
    public void The_price_board_shows_coins_or_a_video(string skin, string price, int icon)
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();
        game.PressEntry(skin);

        Assert.Equal(price, MenuGame.Shop.CostText!.Text);
        Assert.True(MenuGame.Shown(MenuGame.Shop.Icons[icon]));
        Assert.False(MenuGame.Shown(MenuGame.Shop.Icons[1 - icon]));
    }

    [Fact]
    public void A_video_skin_is_granted_only_when_the_video_pays_out()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();
        game.PressEntry(ForVideo);
        game.Press("Buy");

        Assert.Equal(["rewarded " + "ad_skin"], game.Ads.Shown);
        // Having shown the video is not enough; ownership comes with the reward called on the next
        // line.
        Assert.DoesNotContain(ForVideo, game.SavedProfile.purchasedSkins);
        game.Ads.LastOnReward!();
        Assert.Contains(ForVideo, game.SavedProfile.purchasedSkins);
        Assert.Equal(ForVideo, MenuGame.Preference(SkinPreferences.PlayerName));
    }

    [Fact]
    public void Closing_the_shop_keeps_the_outfit_and_puts_back_the_chosen_character_after_a_try_on()
    {
        using var game = new MenuGame();
        game.OpenCharacterShop();
        game.PressEntry(Owned);
        // Tries on a locked character over the chosen one, so the shop has something to put back
        // when it closes.
        game.PressEntry(ForCoins);
        game.Press("Back");
        Assert.Equal(Owned + Template.CloneSuffix, MenuGame.ShownCharacter);

        game.OpenCharacterShop();
        game.PressEntry(PlayerObj.HatType);
        var hat = MenuGame.Content.Hats[1];
        // Clothes behave differently from a locked character: the hat is kept on closing, and the
        // restored character must be wearing it.
        game.PressEntry(hat);
        game.Press("Back");
        Assert.Equal(hat, MenuGame.Preference(SavedOutfit.HatKey));
        Assert.Equal(Owned + Template.CloneSuffix, MenuGame.ShownCharacter);
        Assert.NotNull(MenuGame.Content.CurrentPlayer!.GetComponent<PlayerObj>()!.Hat);
    }

    [Fact]
    public void A_type_tab_undresses_and_shows_the_types_first_character_with_clothes_only_where_it_can_be_dressed()
    {
        // Puts a hat in the preferences before the menu starts, so its absence later proves that
        // the tab took it off.
        using var game = new MenuGame(preferences: static () => Preferences.SetString(SavedOutfit.HatKey, "Customization/Hats/Anything"));
        game.OpenCharacterShop();

        game.PressEntry("1");
        // Taken from the shop's data, so the test follows a change in the order of the characters.
        var firstCube = MenuGame.Content.Data.PlayersMain[1].Players![0].Key;
        Assert.Equal(firstCube + Template.CloneSuffix, MenuGame.ShownCharacter);
        Assert.Equal(firstCube, MenuGame.Preference(SkinPreferences.PlayerName));
        Assert.False(Preferences.HasKey(SavedOutfit.HatKey));
        Assert.True(MenuGame.Shown(MenuGame.Content.MainMenuCustomizationBtns[0]));

        // Characters of type 4 cannot be dressed, so the clothing button has to go.
        game.PressEntry("4");
        Assert.False(MenuGame.Shown(MenuGame.Content.MainMenuCustomizationBtns[0]));
        Assert.Equal(4, Preferences.GetInt(SkinPreferences.PlayerType));
    }

    [Fact]
    public void The_character_button_of_a_race_opens_the_shop_at_once_and_closing_it_goes_back_to_the_race()
    {
        using var game = new MenuGame();
        // A bare scene holding only the helper is enough of a race to leave and come back to.
        SceneManager.Register("Test Race", static _ => new GameObject("Skin Button").AddComponent<Game.Items.Shop.SkinShopHelper>());
        SceneManager.LoadScene("Test Race");
        Assert.True(game.Host.StepUntil(static () => SceneManager.GetActiveScene().Name == "Test Race", 10));

        MenuGame.Find<Game.Items.Shop.SkinShopHelper>(static _ => true).OpenShopFromGame();
        Assert.True(game.Host.StepUntil(static () => SceneManager.GetActiveScene().Name == SceneNames.Menu, 10));
        // Waits out the panel's slide; before that the block would not yet rest at 0.
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.1f);
        Assert.True(MenuGame.Panels.IsShopOpen);
        Assert.Equal(0f, MenuGame.Panels.LeftBlock!.AnchoredPosition.X, 0.01f);

        game.Press("Back");
        Assert.True(game.Host.StepUntil(static () => SceneManager.GetActiveScene().Name == "Test Race", 10));
        // The flag must be cleared on the way back, or a later visit to the menu would still count
        // as coming from a race.
        Assert.False(GameStateController.Instance.isNeedToGoBackToGame);
    }

    [Fact]
    public void A_race_left_for_the_shop_without_being_remembered_in_this_run_is_found_in_the_preferences()
    {
        using var game = new MenuGame();
        SceneManager.Register("Test Race", static _ => new GameObject("Track"));
        // Writes the race's name straight to the preferences without going through the helper, so
        // only they can tell the menu where to return.
        Preferences.SetString("CurrentRace", "Test Race");
        Preferences.SetInt("OpenPersShop", 1);
        GameStateController.Instance.isNeedToGoBackToGame = true;
        SceneManager.LoadScene(SceneNames.Menu);
        game.Host.StepSeconds(MenuController.SlideSeconds + 0.2f);
        // The request to open the shop is used up by one menu load, so the next load does not open
        // it again.
        Assert.Equal(0, Preferences.GetInt("OpenPersShop"));

        game.Press("Back");
        Assert.True(game.Host.StepUntil(static () => SceneManager.GetActiveScene().Name == "Test Race", 10));
    }
}
