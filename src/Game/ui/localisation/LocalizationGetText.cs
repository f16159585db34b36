using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Fills its label from the language document when its screen starts, and again whenever the player switches language.</summary>
public sealed class LocalizationGetText : Behaviour, ILanguageHandler
{
    public string TextKey = string.Empty;

    /// <summary>The bracket codes of the documents and the rich text they stand for, applied in this order.</summary>
    private static readonly (string Code, string Markup)[] Codes =
    [
        ("[C]", "<color=#DB9123>"),
        ("[-C]", "</color>"),
        ("[X]", "<color=#00FF00><b>"),
        ("[-X]", "</color></b>"),
        ("[N]", "<br>"),
    ];

    /// <summary><paramref name="text"/> with the bracket codes of the documents turned into rich text.</summary>
    public static string ToRichText(string text)
    {
        foreach (var (code, markup) in Codes)
        {
            text = text.Replace(code, markup, StringComparison.Ordinal);
        }

        return text;
    }

    public void OnLanguageChanged() => Fill();

    protected override void Start()
    {
        Fill();
        EventBusSystem.EventBus.Subscribe(this);
    }

    protected override void OnDestroy() => EventBusSystem.EventBus.Unsubscribe(this);

    private void Fill()
    {
        var label = GetComponent<Label>();
        if (label is null)
        {
            return;
        }

        var text = Localization.Instance.GetText(TextKey);
        label.Text = string.Empty;
        label.Text = label.RichText ? ToRichText(text) : text;
    }
}
