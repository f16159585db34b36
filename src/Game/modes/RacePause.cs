using Engine.Core;
using Engine.Input;
using Game.Core;
using Game.UI.Widgets;

namespace Game.Modes;

/// <summary>
/// The race's pause menu: the pause key (or the HUD's pause button) opens it over a race in play
/// and closes it again, as does the gamepad's back button; the window losing the focus opens it
/// when the player's setting asks. It does not open while something else already covers or
/// stops the race (a full-screen ad, an overlay scene such as the coin shop, the lose, skip,
/// win, tutorial or level screens). Every way out resumes game time first: the waits before a
/// scene switch run on game time and would never end in a paused game.
/// </summary>
public sealed class RacePause : Behaviour
{
    /// <summary>The pause menu's screen, shown while the race is paused.</summary>
    public GameObject? screen;

    public GameTimeController? time;

    public GameCanvas? canvas;

    /// <summary>The screens over which the race does not pause.</summary>
    public List<GameObject> coveringScreens = [];

    /// <summary>The menu's settings button, shown only when <see cref="OpenSettings"/> is set.</summary>
    public GameObject? settingsButton;

    private bool hadFocus = true;
    private bool pauseForFocus;
    private bool isLeaving;
    private bool isSettingsShown;

    /// <summary>Opens the settings screen over the pause menu; without it the menu has no settings button.</summary>
    public Action? OpenSettings { get; set; }

    public bool IsOpen { get; private set; }

    /// <summary>Whether the race may pause now: in play, not already paused, leaving, stopped or covered by something else.</summary>
    public bool CanOpen => !IsOpen && !isLeaving && Time.TimeScale > 0f && !IsOverlaid && !ScreenCover.AnyShows(coveringScreens);

    /// <summary>An overlay scene (the coin shop) or a full-screen ad is over the race.</summary>
    private static bool IsOverlaid => SceneManager.SceneCount > 1 || Runtime.Current.Input.AreKeysHeld;

    public void Open()
    {
        if (!CanOpen)
        {
            return;
        }

        IsOpen = true;
        pauseForFocus = false;
        Log.Info("[Pause] Paused");
        time?.Pause();
        settingsButton?.SetActive(OpenSettings is not null);
        screen?.SetActive(true);
    }

    public void Resume()
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        Log.Info("[Pause] Resumed");
        screen?.SetActive(false);
        time?.Unpause();
    }

    /// <summary>Back to the start of the stage at once, as a retry after a loss puts the player.</summary>
    public void RestartStage()
    {
        Leave();
        canvas?.RestartStage();
    }

    public void LeaveToMenu()
    {
        Leave();
        canvas?.OpenMenu();
    }

    public void ShowLevels()
    {
        Resume();
        canvas?.ChooseLevelScreen?.SetActive(true);
    }

    public void ShowSettings()
    {
        if (OpenSettings is null || isSettingsShown)
        {
            return;
        }

        isSettingsShown = true;
        OpenSettings();
    }

    /// <summary>The settings screen opened from the menu has closed: the menu answers its keys again.</summary>
    public void OnSettingsClosed() => isSettingsShown = false;

    protected override void Update()
    {
        WatchFocus();
        if (IsOpen)
        {
            // The menu's own back button (Resume) answers Escape and East when the focus ring has it;
            // the settings screen or an overlay scene over the menu has the keys to itself.
            if (!IsOverlaid && !isSettingsShown && (RaceKeys.IsPausePressed() || GameInput.BackPressed))
            {
                Runtime.Current.Input.TakeBack();
                Resume();
            }
        }
        else if (pauseForFocus && CanOpen)
        {
            Log.Info("[Pause] The window lost the focus");
            Open();
        }
        else if (RaceKeys.IsPausePressed() && CanOpen)
        {
            // Taken only when it pauses, so the press still reaches a shop or a screen over the race.
            Runtime.Current.Input.TakeBack();
            Open();
        }
    }

    /// <summary>
    /// A focus lost while the race cannot pause (under an ad, say) pauses it as soon as it can, if
    /// the window is still in the background; a race that starts in the background pauses too.
    /// </summary>
    private void WatchFocus()
    {
        var hasFocus = !Application.IsPaused;
        if (hasFocus != hadFocus)
        {
            hadFocus = hasFocus;
            pauseForFocus = !hasFocus && GameplaySettings.PauseOnFocusLoss;
        }
    }

    private void Leave()
    {
        Resume();
        isLeaving = true;
    }
}
