using System.Text;
using System.Xml;
using Engine.Core;
using Engine.Storage;
using VentraCore;

namespace Game.UI;

/// <summary>
/// The player-visible texts of the device's language: Russian on a Russian device, English on
/// every other. Looks texts up by key in the loaded language document.
/// </summary>
public sealed class Localization : ModuleInstance<Localization>
{
    public const string LanguageKey = "Language";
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

        Preferences.SetString(LanguageKey, Application.SystemLanguage == Russian ? Russian : English);
        filename = Folder + Preferences.GetString(LanguageKey);
        document = Load(filename) ?? (filename == Folder + English ? null : Load(Folder + English)) ?? new XmlDocument();
        MarkAsInitialized();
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
