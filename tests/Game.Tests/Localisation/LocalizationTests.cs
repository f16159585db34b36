/*
 * Checks how the localisation module picks a language document, reads its texts and hands them to
 * labels. A test first registers documents or changes the assets folder, then calls Start, which
 * sets the device language and runs the module through its initialisation; documents must be in
 * place by then. Results are read through GetText, the stored language preference, the captured
 * log or the labels' text. Where a test registers no document for a language, the ones in the
 * assets folder are what the module can find.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Support;
using Game.UI;
using VentraCore;

namespace Game.Tests.Localisation;

public sealed class LocalizationTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly LogCapture log = new("[Localization]");

    /// <summary>
    /// Releases in the reverse of the order in which the fields were created, so the log capture
    /// ends before the game host goes.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Uses the same folder-plus-language path that the module reports as its filename, so the
    /// module finds this text.
    /// </summary>
    private void Document(string language, string text) => Resources.Register(Localization.Folder + language, new TextAsset(language, text));

    private Localization Start(string deviceLanguage)
    {
        game.Host.Runtime.SystemLanguage = deviceLanguage;
        var module = new GameObject("Localization").AddComponent<Localization>();
        // The instance itself is not kept: StartInitialize is static and takes no arguments, so
        // constructing the manager is what makes the module known to it.
        _ = new ModuleManager([module]);
        ModuleManager.StartInitialize();
        game.Host.Step();
        return module;
    }

    [Theory]
    [InlineData("de", "en", "Open")]
    [InlineData("en", "en", "Open")]
    [InlineData("ru", "ru", "Открыть")]
    public void The_device_language_chooses_the_document_whatever_was_stored(string device, string chosen, string openText)
    {
        // Stored as Russian on purpose: the "de" and "en" rows would come out as "ru" if the
        // stored value had a say. "de" also shows the fall back to English.
        Preferences.SetString(Localization.LanguageKey, "ru");

        var module = Start(device);

        Assert.Equal(chosen, Preferences.GetString(Localization.LanguageKey));
        Assert.Equal(Localization.Folder + chosen, module.filename);
        Assert.Equal(openText, module.GetText("Open"));
    }

    [Fact]
    public void Every_key_of_the_english_document_is_in_the_russian_one_with_a_text()
    {
        var english = LanguageDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Localization", "en.xml")));
        var russian = LanguageDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Localization", "ru.xml")));

        // Sorting makes the order in the file irrelevant but keeps duplicates, so a key given
        // twice in one language and once in the other fails the comparison.
        static List<string> Keys(System.Xml.XmlDocument document) =>
            document.DocumentElement!.ChildNodes.OfType<System.Xml.XmlElement>().Select(e => e.Name).Order(StringComparer.Ordinal).ToList();

        Assert.Equal(Keys(english), Keys(russian));
        Assert.All(russian.DocumentElement!.ChildNodes.OfType<System.Xml.XmlElement>(), e => Assert.False(string.IsNullOrWhiteSpace(e.InnerText), e.Name));
        // Two documents without keys would also compare equal; one known key rules that out.
        Assert.Contains("Claim", Keys(english));
    }

    [Fact]
    public void A_key_given_twice_joins_its_texts_and_a_missing_key_is_empty()
    {
        // The two Open elements are joined in document order, "Op" + "en" = "Open", although
        // another key stands between them.
        Document("en", "<Data><Open>Op</Open><Other>x</Other><Open>en</Open></Data>");
        var module = Start("en");

        Assert.Equal("Open", module.GetText("Open"));
        Assert.Equal(string.Empty, module.GetText("Nowhere"));
        // A name with spaces cannot be an XML element name, and looking it up must still give an
        // empty text instead of throwing.
        Assert.Equal(string.Empty, module.GetText("not a key"));
    }

    [Theory]
    [InlineData("<Data><Open>Открыть</Open>")]
    [InlineData("<!DOCTYPE Data [<!ENTITY secret SYSTEM \"file:///etc/hostname\">]><Data><Open>&secret;</Open></Data>")]
    [InlineData("<?xml version=\"1.0f-8\"?><Data><Open>Открыть</Open></Data>")]
    public void A_broken_or_entity_pulling_russian_document_is_logged_and_english_is_used(string russian)
    {
        // Only the Russian text is registered, so the "Open" expected below has to come from the
        // English document in the assets.
        Document("ru", russian);
        var module = Start("ru");

        Assert.Equal("Open", module.GetText("Open"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Localization/ru", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_document_at_all_every_text_is_empty_and_nothing_fails()
    {
        game.Host.Runtime.Resources.AssetsFolder = Path.Combine(game.Host.Runtime.DataPath, "no-assets");
        var module = Start("en");

        Assert.Equal(string.Empty, module.GetText("Open"));
        Assert.True(Localization.Initialized());
    }

    [Fact]
    public void Labels_turn_bracket_codes_into_colour_and_line_breaks_and_plain_labels_keep_them()
    {
        // [C] becomes a colour tag, [X] a colour and a bold tag, and [N] a line break. The plain
        // label gets the same text with its codes untouched, because its RichText is off before
        // the frame runs.
        Document("en", "<Data><Price>Costs [C]100[-C] coins[N]now [X]free[-X]</Price></Data>");
        Start("en");
        var rich = new GameObject("rich").AddComponent<Label>();
        rich.GameObject.AddComponent<LocalizationGetText>().TextKey = "Price";
        var plain = new GameObject("plain").AddComponent<Label>();
        plain.RichText = false;
        plain.GameObject.AddComponent<LocalizationGetText>().TextKey = "Price";

        game.Host.Step();

        Assert.Equal("Costs <color=#DB9123>100</color> coins<br>now <color=#00FF00><b>free</color></b>", rich.Text);
        Assert.Equal("Costs [C]100[-C] coins[N]now [X]free[-X]", plain.Text);
    }
}
