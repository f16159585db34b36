/*
 * Drives the controls screen of a headless menu game with simulated clicks, keys and pad buttons,
 * then compares the live ControlBindings.Current, the captions on the cells and the strings kept
 * in the preferences. OpenScreen starts a game on this instance's data folder and returns it with
 * the open screen; Press and Tap send input and step frames, and Cell and Caption read what the
 * screen shows. Two tests dispose the first game and start another on the same folder, to see
 * which bindings survive a restart. The damaged-binding test opens no screen and writes its
 * strings straight into the preferences.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Tests.Menu;
using Game.Tests.Support;
using Game.UI.Controls;

namespace Game.Tests.Player;

/// <summary>Binding keys and pad buttons on the controls screen, as kept in the preferences, and what a damaged stored binding does.</summary>
public sealed class ControlBindingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so the random name gives each case a folder
    /// of its own, with no bindings left over from another case.
    /// </summary>
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "parkour-bindings-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The damaged-binding test never creates the folder, and deleting a missing directory throws,
    /// hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataPath))
        {
            Directory.Delete(dataPath, recursive: true);
        }
    }

    /// <summary>
    /// Looked up again at each use, so after a restart the tests read the current bindings and not
    /// a reference held since the first game.
    /// </summary>
    private static ControlBindings Bindings => ControlBindings.Current;

    /// <summary>
    /// Finds a button by its exact name: "Keys " or "Pad " plus the action for a binding cell, or a
    /// plain name such as "Swap" or "Reset". Inactive buttons are searched too, so a hidden one
    /// reaches the visibility check in Press instead of being reported as missing.
    /// </summary>
    private static Button Cell(ControlsScreen screen, string name)
    {
        var buttons = new List<Button>();
        screen.GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Find(button => button.Name == name) ?? throw new InvalidOperationException("No " + name + " on the controls screen.");
    }

    /// <summary>
    /// Clicks the button's centre as a pointer would, so it has to be visible first; the two frames
    /// let the click be handled before the caller looks at the result.
    /// </summary>
    private static void Press(MenuGame game, ControlsScreen screen, string name)
    {
        var button = Cell(screen, name);
        Assert.True(button.GameObject.ActiveInHierarchy, name + " should show");
        game.Host.Input.Click(game.CenterOf(button));
        game.Host.Step(2);
    }

    private static void Tap(MenuGame game, Key key)
    {
        game.Host.Input.Tap(key);
        game.Host.Step(2);
    }

    private static string Caption(ControlsScreen screen, string name) => Cell(screen, name).GetComponentInChildren<Label>()!.Text;

    /// <summary>
    /// The folder has to exist before the game starts on it. The caller owns the returned game and
    /// must dispose it; the frame stepped here runs the new screen once before the first click.
    /// </summary>
    private (MenuGame Game, ControlsScreen Screen) OpenScreen(Action? preferences = null)
    {
        Directory.CreateDirectory(dataPath);
        var game = new MenuGame(preferences: preferences, dataPath: dataPath);
        var screen = ControlsScreen.Open(null, () => { });
        game.Host.Step();
        return (game, screen);
    }

    [Fact]
    public void A_pressed_key_cell_takes_the_next_key_shows_and_keeps_it_and_the_action_answers_to_it_at_once()
    {
        var (game, screen) = OpenScreen();
        using (game)
        {
            Press(game, screen, "Keys Jump");
            Assert.True(screen.IsCapturing);
            Assert.Equal("Press…", Caption(screen, "Keys Jump"));

            Tap(game, Key.G);

            Assert.False(screen.IsCapturing);
            // Only the first key changes: the empty second key and the pad's South button stay as
            // they were.
            Assert.Equal(new Binding(Key.G, Key.None, GamepadButton.South), Bindings[GameAction.Jump]);
            Assert.Equal("G", Caption(screen, "Keys Jump"));
            // The stored form is the three enum names in order, first key, second key and pad
            // button, joined by commas.
            Assert.Equal("G,None,South", Preferences.GetString(ControlBindings.PreferenceKey(GameAction.Jump)));
            game.Host.Input.Hold(Key.G);
            game.Host.Step();
            Assert.True(GameActions.IsHeld(GameAction.Jump));
            game.Host.Input.Release(Key.G);
        }

        // The first game is disposed at the end of the block above, so G can only come from what
        // it left in the data folder. Run was never rebound and must still have its default.
        using var restarted = new MenuGame(dataPath: dataPath);
        Assert.Equal(Key.G, Bindings[GameAction.Jump].Key);
        Assert.Equal(ActionTable.Default(GameAction.Run), Bindings[GameAction.Run]);
    }

    [Theory]
    [InlineData("Swap")]
    [InlineData("Cancel")]
    public void A_key_another_action_has_asks_to_swap_and_the_answer_swaps_the_keys_or_leaves_both(string answer)
    {
        var (game, screen) = OpenScreen();
        using var _ = game;
        Press(game, screen, "Keys Jump");
        // C is Crouch's first key by default, so the capture ends in a question instead of a new
        // binding, and Jump keeps its default until the question is answered.
        Tap(game, Key.C);
        Assert.True(screen.IsAskingToSwap);
        Assert.True(screen.confirm!.ActiveSelf);
        Assert.Contains("C already works \"Crouch\"", screen.confirmText!.Text, StringComparison.Ordinal);
        Assert.Equal(ActionTable.Default(GameAction.Jump), Bindings[GameAction.Jump]);

        Press(game, screen, answer);

        Assert.False(screen.confirm.ActiveSelf);
        var swapped = answer == "Swap";
        Assert.Equal(swapped ? Key.C : Key.Space, Bindings[GameAction.Jump].Key);
        // A swap trades just the one key: Jump gets C and Crouch gets Space, while Crouch keeps
        // its second key, LeftControl, and its pad button, East. After Cancel both actions still
        // have their defaults.
        Assert.Equal(swapped ? new Binding(Key.Space, Key.LeftControl, GamepadButton.East) : ActionTable.Default(GameAction.Crouch), Bindings[GameAction.Crouch]);
        Assert.Equal(swapped ? "Space / Ctrl" : "C / Ctrl", Caption(screen, "Keys Crouch"));
    }

    [Fact]
    public void A_pad_cell_takes_the_next_pad_button_swapping_with_the_action_that_had_it_while_keys_of_another_scope_may_repeat()
    {
        var (game, screen) = OpenScreen();
        using var _ = game;
        Press(game, screen, "Pad Jump");
        game.Host.Input.Tap(GamepadButton.West);
        game.Host.Step(2);
        Press(game, screen, "Swap");
        // West was Run's button and South was Jump's, so the swap leaves Jump on West, captioned
        // "X", and Run on South.
        Assert.Equal(GamepadButton.West, Bindings[GameAction.Jump].Button);
        Assert.Equal(GamepadButton.South, Bindings[GameAction.Run].Button);
        Assert.Equal("X", Caption(screen, "Pad Jump"));

        // Continue, a choice on the screens over play, may share R with nothing in play, and Run may take it.
        Press(game, screen, "Keys Run");
        Tap(game, Key.R);
        Assert.False(screen.IsAskingToSwap);
        Assert.Equal(Key.R, Bindings[GameAction.Run].Key);
        Assert.Equal(Key.R, Bindings[GameAction.Continue].Key);
    }

    [Fact]
    public void Escape_cancels_a_capture_then_closes_the_screen_and_a_stick_cell_takes_nothing()
    {
        Directory.CreateDirectory(dataPath);
        using var game = new MenuGame(dataPath: dataPath);
        var closed = 0;
        var screen = ControlsScreen.Open(null, () => closed++);
        game.Host.Step();

        // A movement action's pad cell shows the stick and starts no capture when pressed, so its
        // caption stays the same.
        Press(game, screen, "Pad MoveForward");
        Assert.False(screen.IsCapturing);
        Assert.Equal("L stick", Caption(screen, "Pad MoveForward"));

        Press(game, screen, "Keys Pause");
        // During a capture Escape only ends the capture: the screen stays open and the binding is
        // unchanged. With no capture running, the next Escape calls the close callback once and
        // destroys the screen.
        Tap(game, Key.Escape);
        Assert.False(screen.IsCapturing);
        Assert.Equal(0, closed);
        Assert.Equal(ActionTable.Default(GameAction.Pause), Bindings[GameAction.Pause]);

        Tap(game, Key.Escape);
        Assert.Equal(1, closed);
        Assert.True(screen.IsDestroyed);
    }

    [Fact]
    public void Reset_brings_back_every_shipped_binding_and_keeps_none_in_the_preferences()
    {
        var (game, screen) = OpenScreen();
        using (game)
        {
            Press(game, screen, "Keys Run");
            Tap(game, Key.G);
            Press(game, screen, "Pad Skins");
            game.Host.Input.Tap(GamepadButton.RightShoulder);
            game.Host.Step(2);
            // Shows that a changed binding really is stored, so the check after the reset that no
            // key remains cannot pass merely because nothing was ever written.
            Assert.True(Preferences.HasKey(ControlBindings.PreferenceKey(GameAction.Skins)));

            Press(game, screen, "Reset");

            foreach (var action in ActionTable.All)
            {
                Assert.Equal(ActionTable.Default(action), Bindings[action]);
                Assert.False(Preferences.HasKey(ControlBindings.PreferenceKey(action)), action + " is still kept");
            }

            Assert.Equal("Shift", Caption(screen, "Keys Run"));
        }

        using var restarted = new MenuGame(dataPath: dataPath);
        Assert.Equal(ActionTable.Default(GameAction.Run), Bindings[GameAction.Run]);
    }

    [Fact]
    public void The_screen_fits_every_window_shape_with_no_cell_over_another_and_every_cell_inside_the_window()
    {
        var (game, screen) = OpenScreen();
        using var _ = game;
        foreach (var (width, height) in ScreenControls.Shapes)
        {
            game.Host.Runtime.Screen.Resize(width, height);
            game.Host.Step(2);
            ScreenControls.LayOut();
            var shape = width + "x" + height + ": ";
            var cells = new List<Button>();
            screen.GameObject.GetComponentsInChildren(cells);
            // Half a pixel of tolerance on each side absorbs rounding in the layout; a cell at X =
            // -0.4 passes and one at -0.6 fails.
            Assert.All(cells, cell => Assert.True(
                cell.Rect.ScreenRect is { X: >= -0.5f, Y: >= -0.5f } area && area.Right <= width + 0.5f && area.Bottom <= height + 0.5f,
                shape + cell.Name + " leaves the window at " + cell.Rect.ScreenRect));
            // Each overlap is a text naming two elements. Only those with the controls screen on
            // both sides count, so an overlap with something outside this screen is ignored; the
            // shape is put in front so that a failure names the window size.
            Assert.Empty(ScreenControls.Overlaps().Where(overlap => overlap.StartsWith("Controls Screen", StringComparison.Ordinal) && overlap.Contains(" and Controls Screen", StringComparison.Ordinal)).Select(overlap => shape + overlap));
        }
    }

    /// <summary>
    /// The cases cover a misspelt key name, a missing third part, no key at all, an unknown button
    /// name and a number where a key name belongs. Each must be refused as a whole, giving Jump its
    /// full default and not the parts that could be read.
    /// </summary>
    [Theory]
    [InlineData("Spcae,None,South")]
    [InlineData("Space,None")]
    [InlineData("None,None,South")]
    [InlineData("Space,None,Trigger")]
    [InlineData("32,None,South")]
    [InlineData("")]
    public void A_damaged_stored_binding_is_logged_and_its_action_falls_back_while_the_others_keep_theirs(string stored)
    {
        using var log = new LogCapture("[Controls] ");
        using var game = new GameTestHost();
        Preferences.SetString(ControlBindings.PreferenceKey(GameAction.Jump), stored);
        Preferences.SetString(ControlBindings.PreferenceKey(GameAction.Crouch), "X,None,LeftShoulder");
        // Both keys are valid names here, yet the entry is refused and logged too: South is no
        // binding for a movement action, whose pad side is the stick.
        Preferences.SetString(ControlBindings.PreferenceKey(GameAction.MoveForward), "W,Up,South");

        Assert.Equal(ActionTable.Default(GameAction.Jump), Bindings[GameAction.Jump]);
        Assert.Equal(new Binding(Key.X, Key.None, GamepadButton.LeftShoulder), Bindings[GameAction.Crouch]);
        Assert.Equal(ActionTable.Default(GameAction.MoveForward), Bindings[GameAction.MoveForward]);
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message == "[Controls] The binding of Jump holds \"" + stored + "\", which is no binding; its default Space,None,South is used.");
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith("[Controls] The binding of MoveForward", StringComparison.Ordinal));
        // One line for Jump and one for MoveForward; the valid Crouch entry logs nothing, and
        // reading the bindings repeatedly adds no further lines.
        Assert.Equal(2, log.Lines.Count);
    }
}
