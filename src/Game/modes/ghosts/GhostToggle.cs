using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Modes.Ghosts;

/// <summary>The pause card's switch for the ghost of the best run: it reads "Ghost: on" or "Ghost: off" and flips the setting when pressed.</summary>
public sealed class GhostToggle : Behaviour
{
    public const string OnKey = "PauseGhostOn";
    public const string OffKey = "PauseGhostOff";

    public Label? label;

    public void Toggle()
    {
        var shown = !GhostSettings.IsShown;
        if (GhostRace.instance is { } race)
        {
            race.SetShown(shown);
        }
        else
        {
            GhostSettings.IsShown = shown;
        }

        ShowSetting();
    }

    protected override void OnEnable() => ShowSetting();

    private void ShowSetting()
    {
        if (label is not null && Localization.InstanceOrNull is { } texts)
        {
            label.Text = texts.GetText(GhostSettings.IsShown ? OnKey : OffKey);
        }
    }
}
