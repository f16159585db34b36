using System.Text;
using System.Xml;
using Engine.Core;
using Engine.Storage;
using VentraCore;

namespace Game.UI;

/// <summary>
/// The player-visible texts of the player's language: the one chosen on the settings screen, or
/// the device's (Russian on a Russian device, English on every other). Looks texts up by key in
/// the loaded language document, and switches documents while the game runs.
/// </summary>
public sealed class Localization : ModuleInstance<Localization>
{
    public const string LanguageKey = "Language";

    /// <summary>The player's choice, kept apart from <see cref="LanguageKey"/>, which holds the language in use.</summary>
    public const string ChoiceKey = "LanguageChoice";
    public const string English = "en";
    public const string Russian = "ru";
    public const string Folder = "Localization/";
    private const string RootName = "Data";

    public string filename = string.Empty;

    public XmlDocument document = new();

    /// <summary>The texts of every element "Data/<paramref name="key"/>", joined in document order; empty when there is none.</summary>
    public string GetText(string key)
    {
        var root = document.DocumentElement;
        if (root is null || root.Name != RootName || !IsElementName(key))
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        foreach (XmlNode child in root.ChildNodes)
        {
            if (child.NodeType == XmlNodeType.Element && child.Name == key)
            {
                text.Append(child.InnerText);
            }
        }

        return text.ToString();
    }

    protected override void Init()
    {
        if (!Preferences.HasKey(LanguageKey))
        {
            Preferences.SetString(LanguageKey, English);
        }

        LoadLanguage(CodeOf(Choice));
        MarkAsInitialized();
    }

    /// <summary>The player's choice of language; a stored value that is none of the choices is logged and read as the device's.</summary>
    public static LanguageChoice Choice => Game.Core.StoredSetting.ReadChoice(ChoiceKey, LanguageChoice.Device);

    /// <summary>Keeps <paramref name="choice"/>, loads its document and has every label read its text again.</summary>
    public void Choose(LanguageChoice choice)
    {
        Game.Core.StoredSetting.WriteChoice(ChoiceKey, choice);
        LoadLanguage(CodeOf(choice));
        EventBusSystem.EventBus.RaiseEvent<ILanguageHandler>(static handler => handler.OnLanguageChanged());
    }

    private static string CodeOf(LanguageChoice choice) => choice switch
    {
        LanguageChoice.English => English,
        LanguageChoice.Russian => Russian,
        _ => Application.SystemLanguage == Russian ? Russian : English,
    };

    private void LoadLanguage(string code)
    {
        Preferences.SetString(LanguageKey, code);
        filename = Folder + code;
        document = Load(filename) ?? (filename == Folder + English ? null : Load(Folder + English)) ?? new XmlDocument();
    }

    /// <summary>The parsed document, or null (with the reason logged) when it is missing or malformed.</summary>
    private static XmlDocument? Load(string resourcePath)
    {
        var asset = Resources.Load<TextAsset>(resourcePath);
        if (asset is null)
        {
            Log.Error("[Localization] The language document " + resourcePath + " is missing.");
            return null;
        }

        try
        {
            return LanguageDocument.Parse(asset.Text);
        }
        catch (XmlException e)
        {
            Log.Error("[Localization] The language document " + resourcePath + " cannot be read: " + e.Message);
            return null;
        }
    }

    private static bool IsElementName(string key)
    {
        try
        {
            XmlConvert.VerifyName(key);
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}
