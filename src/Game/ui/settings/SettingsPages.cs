/*
 * Decides what the settings screen offers: a list of tabs, each with a builder that adds its rows
 * to the page it is given. The rows get delegates that read and write the kept settings directly,
 * so a refresh shows what is kept at that moment and a change needs no separate save step. The
 * remaining helpers step a choice round to the next one and turn kept values into text. Only the
 * gameplay page depends on where the screen was opened from, through the menu items passed in.
 */
using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.UI.Menu;

namespace Game.UI.Settings;

/// <summary>
/// The settings screen's pages, one per tab in this order, and the rows of each. A new group of
/// settings (the controls' own page, say) is one more entry in <see cref="For"/> with a builder here.
/// </summary>
internal static class SettingsPages
{
    /// <summary>
    /// Nothing is laid out here: each entry carries a builder to be run later on its page. Gameplay
    /// needs a second argument, so a lambda captures menuItems to give it the same shape as the
    /// others.
    /// </summary>
    public static List<(string Name, string TextKey, Action<SettingsPageBuilder> Build)> For(MenuSettingsItems? menuItems) =>
    [
        ("Sound", "SettingsTabSound", Sound),
        ("Camera", "SettingsTabCamera", Camera),
        ("Display", "SettingsTabDisplay", Display),
        ("Language", "SettingsTabLanguage", Language),
        ("Gameplay", "SettingsTabGameplay", page => Gameplay(page, menuItems)),
    ];

    private static void Sound(SettingsPageBuilder page)
    {
        // TrackText asks the controller again after the press. With no music controller the press
        // changes nothing and the caption says the music is off.
        page.Choice("Music Track", "SettingsMusic", static () => MusicController.instance?.NextSound(), TrackText);
        // Each volume setter stores the value and then hands all four volumes to the mixer, so a
        // change made here is heard at once.
        page.Slider("Master Volume", "SettingsMasterVolume", 0f, 1f, static () => PlayerSettings.MasterVolume, static volume => PlayerSettings.MasterVolume = volume, Percent);
        page.Slider("Music Volume", "SettingsMusicVolume", 0f, 1f, static () => PlayerSettings.MusicVolume, static volume => PlayerSettings.MusicVolume = volume, Percent);
        page.Slider("Effects Volume", "SettingsEffectsVolume", 0f, 1f, static () => PlayerSettings.EffectsVolume, static volume => PlayerSettings.EffectsVolume = volume, Percent);
        page.Slider("Interface Volume", "SettingsInterfaceVolume", 0f, 1f, static () => PlayerSettings.InterfaceVolume, static volume => PlayerSettings.InterfaceVolume = volume, Percent);
    }

    /// <summary>
    /// These six rows fill the page up to SettingsPageBuilder.MaxRows; one more would throw.
    /// </summary>
    private static void Camera(SettingsPageBuilder page)
    {
        page.Slider("Mouse Sensitivity", "SettingsMouseSensitivity", ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, static () => ControlSettings.MouseSensitivity, static factor => ControlSettings.MouseSensitivity = factor, Factor);
        page.Slider("Stick Sensitivity", "SettingsStickSensitivity", ControlSettings.MinSensitivity, ControlSettings.MaxSensitivity, static () => ControlSettings.StickSensitivity, static factor => ControlSettings.StickSensitivity = factor, Factor);
        page.Switch("Invert X", "SettingsInvertX", static () => ControlSettings.InvertX, static on => ControlSettings.InvertX = on);
        page.Switch("Invert Y", "SettingsInvertY", static () => ControlSettings.InvertY, static on => ControlSettings.InvertY = on);
        // Rounded before it is kept, so a slider position of 72.4 stores 72, the same number the
        // row shows.
        page.Slider("Field Of View", "SettingsFieldOfView", DisplaySettings.MinFieldOfView, DisplaySettings.MaxFieldOfView, static () => DisplaySettings.FieldOfView, static degrees => DisplaySettings.FieldOfView = MathF.Round(degrees), Degrees);
        // The kept flag says that motion is reduced, while the row says that motion is on, so both
        // directions negate it: switching the row off stores true.
        page.Switch("Camera Motion", "SettingsCameraMotion", static () => !CameraTouches.IsMotionReduced, static on => CameraTouches.IsMotionReduced = !on);
    }

    private static void Display(SettingsPageBuilder page)
    {
        // The text key is the prefix plus the enum value's name, so a renamed or added mode needs
        // a text under the matching key. Quality and run mode build their keys the same way.
        page.Choice("Window Mode", "SettingsWindowMode", static () => DisplaySettings.WindowMode = Next(DisplaySettings.WindowMode), static () => SettingsScreen.Text("WindowMode" + DisplaySettings.WindowMode));
        page.Switch("VSync", "SettingsVSync", static () => DisplaySettings.VSync, static on => DisplaySettings.VSync = on);
        // Both delegates start from ShownFrameCap, so the first press steps on from the number the
        // player sees, even when no cap has been chosen yet.
        page.Choice("Frame Cap", "SettingsFrameCap", static () => DisplaySettings.FrameCap = NextFrameCap(ShownFrameCap), static () => FrameCapText(ShownFrameCap));
        // The renderer's own quality is read, not a stored copy, so the row also shows a quality
        // that was chosen elsewhere, as QualityProbe does.
        page.Choice("Quality", "SettingsQuality", static () => GraphicsQuality.Choose(Next(Runtime.Current.Rendering.Quality)), static () => SettingsScreen.Text("Quality" + Runtime.Current.Rendering.Quality));
        page.Switch("Show Frame Rate", "SettingsShowFrameRate", static () => DisplaySettings.ShowFrameRate, static on => DisplaySettings.ShowFrameRate = on);
    }

    /// <summary>
    /// Steps through the choice, not the language in use, so following the device is a step of its
    /// own beside the named languages.
    /// </summary>
    private static void Language(SettingsPageBuilder page) =>
        page.Choice("Language", "SettingsLanguage", static () => Localization.Instance.Choose(Next(Localization.Choice)), LanguageText);

    private static void Gameplay(SettingsPageBuilder page, MenuSettingsItems? menuItems)
    {
        page.Choice("Run Mode", "SettingsRunMode", static () => ControlSettings.RunMode = Next(ControlSettings.RunMode), static () => SettingsScreen.Text("RunMode" + ControlSettings.RunMode));
        page.Switch("Fast Respawn", "SettingsFastRespawn", static () => GameplaySettings.FastRespawn, static on => GameplaySettings.FastRespawn = on);
        page.Switch("Pause On Focus Loss", "SettingsPauseOnFocusLoss", static () => GameplaySettings.PauseOnFocusLoss, static on => GameplaySettings.PauseOnFocusLoss = on);
        // Null means the screen was not opened from the main menu, and then the reset row is left
        // out.
        if (menuItems is not null)
        {
            page.Action("Reset Progress", "SettingsReset", "SettingsResetDone", menuItems.ResetProgress);
        }
    }

    /// <summary>The choice after <paramref name="choice"/>, round to the first after the last.</summary>
    private static T Next<T>(T choice)
        where T : struct, Enum
    {
        // The values come ordered by their underlying number, not by their place in the
        // declaration. With three choices, the last gives (2 + 1) % 3 = 0, the first. An undefined
        // value has index -1 and so also leads to the first.
        var choices = Enum.GetValues<T>();
        return choices[(Array.IndexOf(choices, choice) + 1) % choices.Length];
    }

    /// <summary>The cap the player chose, or, before any choice, the display's rate the game runs at.</summary>
    private static int ShownFrameCap => DisplaySettings.HasFrameCap ? DisplaySettings.FrameCap : FrameRateRule.DisplayRate;

    /// <summary>The next cap above <paramref name="current"/>; after the highest, none; after none, the lowest.</summary>
    private static int NextFrameCap(int current)
    {
        // The loop below takes the first cap above the current one, so the list must be ascending
        // and not empty. With caps of 30, 60 and 120, say, 60 and 75 both lead to 120, and 120
        // leads to unlimited.
        var caps = DisplaySettings.FrameCaps;
        // Handled first because it stands for no cap and is not a rate to compare with the others.
        if (current == DisplaySettings.Unlimited)
        {
            return caps[0];
        }

        foreach (var cap in caps)
        {
            if (cap > current)
            {
                return cap;
            }
        }

        return DisplaySettings.Unlimited;
    }

    private static string FrameCapText(int cap) =>
        cap == DisplaySettings.Unlimited ? SettingsScreen.Text("FrameCapUnlimited") : cap.ToString(CultureInfo.InvariantCulture);

    private static string TrackText()
    {
        // Tracks count from 0 but are shown from 1, so index 0 reads as track 1. An index outside
        // the list, such as -1, reads as music off.
        var music = MusicController.instance;
        return music is not null && music.CurrentTrack >= 0 && music.CurrentTrack < music.Tracks.Length
            ? string.Format(CultureInfo.InvariantCulture, SettingsScreen.Text("SettingsTrack"), music.CurrentTrack + 1)
            : SettingsScreen.Text("SettingsMusicOff");
    }

    /// <summary>The device's choice names the language it gives, in that language.</summary>
    private static string LanguageText() => Localization.Choice switch
    {
        LanguageChoice.English => SettingsScreen.Text("LanguageEnglish"),
        LanguageChoice.Russian => SettingsScreen.Text("LanguageRussian"),
        _ => string.Format(CultureInfo.InvariantCulture, SettingsScreen.Text("LanguageDevice"), SettingsScreen.Text("LanguageName")),
    };

    /// <summary>
    /// Rounds only the text: a volume of 0.756 shows as 76% and is kept as it is.
    /// </summary>
    private static string Percent(float volume) => MathF.Round(volume * 100f).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Two decimals at all times, with a point in every language: 1.5 shows as 1.50×.
    /// </summary>
    private static string Factor(float factor) => factor.ToString("0.00", CultureInfo.InvariantCulture) + "×";

    /// <summary>
    /// Rounds here too, so a kept value with a fraction still shows as whole degrees.
    /// </summary>
    private static string Degrees(float degrees) => MathF.Round(degrees).ToString(CultureInfo.InvariantCulture) + "°";
}
