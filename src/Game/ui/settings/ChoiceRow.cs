using Engine.UI;

namespace Game.UI.Settings;

/// <summary>A setting of a few choices (on and off among them): a button captioned with the kept choice that moves on to the next one.</summary>
public sealed class ChoiceRow : SettingRow
{
    private readonly Label caption;
    private readonly Func<string> describe;

    public ChoiceRow(Button button, Label caption, Action next, Func<string> describe)
    {
        Button = button;
        this.caption = caption;
        this.describe = describe;
        button.OnClick.AddListener(() =>
        {
            next();
            SettingsScreen.Announce();
            Refresh();
        });
    }

    public Button Button { get; }

    public override void Refresh() => caption.Text = describe();
}
