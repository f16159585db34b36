namespace Game.UI.Settings;

/// <summary>One row of the settings screen: shows its setting as it is kept and changes it when the player asks.</summary>
public abstract class SettingRow
{
    /// <summary>Shows the kept value again, in the texts of the language in use.</summary>
    public abstract void Refresh();
}
