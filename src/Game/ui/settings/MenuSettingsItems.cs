namespace Game.UI.Settings;

/// <summary>What the settings screen offers only when opened from the main menu: forgetting the races' progress and quitting the game.</summary>
public sealed record MenuSettingsItems(Action ResetProgress, Action Quit);
