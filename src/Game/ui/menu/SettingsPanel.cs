using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.UI.Menu;

/// <summary>
/// The settings panel: the music track button, the music and effects volumes, the camera
/// sensitivity, the language the texts are shown in, the reset of race progress and quitting.
/// Every change is stored at once.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    public const string TrackTextKey = "SettingsTrack";
    public const string MusicOffTextKey = "SettingsMusicOff";
    public const string LanguageTextKey = "LanguageName";
    public const string ResetDoneTextKey = "SettingsResetDone";

    public Slider? musicVolume;

    public Slider? effectsVolume;

    public Slider? cameraSensitivity;

    /// <summary>The music button's caption: the track playing, or that the music is off.</summary>
    public Label? trackLabel;

    public Label? languageLabel;

    /// <summary>The reset button's caption, which says so once the progress is reset.</summary>
    public Label? resetLabel;

    public MenuController? menu;

    public void NextTrack()
    {
        MusicController.instance?.NextSound();
        ShowTrack();
    }

    public void ResetProgress()
    {
        menu?.ResetRaceLevels();
        if (resetLabel is not null)
        {
            resetLabel.Text = Text(ResetDoneTextKey);
        }
    }

    protected override void Start()
    {
        Bind(musicVolume, PlayerSettings.MusicVolume, static volume => PlayerSettings.MusicVolume = volume);
        Bind(effectsVolume, PlayerSettings.EffectsVolume, static volume => PlayerSettings.EffectsVolume = volume);
        Bind(cameraSensitivity, ControlSettings.MouseSensitivity, static factor => ControlSettings.MouseSensitivity = factor);
        if (languageLabel is not null)
        {
            languageLabel.Text = Text(LanguageTextKey);
        }

        ShowTrack();
    }

    private static void Bind(Slider? slider, float value, Action<float> store)
    {
        if (slider is not null)
        {
            slider.SetValueWithoutNotify(value);
            slider.OnValueChanged.AddListener(store);
        }
    }

    private static string Text(string key) => Localization.InstanceOrNull?.GetText(key) ?? string.Empty;

    private void ShowTrack()
    {
        var music = MusicController.instance;
        if (trackLabel is null || music is null)
        {
            return;
        }

        var playing = music.CurrentTrack >= 0 && music.CurrentTrack < music.Tracks.Length;
        trackLabel.Text = playing
            ? string.Format(CultureInfo.InvariantCulture, Text(TrackTextKey), music.CurrentTrack + 1)
            : Text(MusicOffTextKey);
    }
}
