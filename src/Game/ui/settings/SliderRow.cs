using Engine.UI;

namespace Game.UI.Settings;

/// <summary>A setting of a range: a slider that stores its value at once and a caption that says it.</summary>
public sealed class SliderRow : SettingRow
{
    private readonly Slider slider;
    private readonly Label valueLabel;
    private readonly Func<float> read;
    private readonly Func<float, string> describe;

    public SliderRow(Slider slider, Label valueLabel, Func<float> read, Action<float> write, Func<float, string> describe)
    {
        this.slider = slider;
        this.valueLabel = valueLabel;
        this.read = read;
        this.describe = describe;
        slider.OnValueChanged.AddListener(value =>
        {
            write(value);
            SettingsScreen.Announce();
            Refresh();
        });
    }

    public Slider Slider => slider;

    public override void Refresh()
    {
        var value = read();
        slider.SetValueWithoutNotify(value);
        valueLabel.Text = describe(value);
    }
}
