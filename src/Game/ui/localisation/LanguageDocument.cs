using System.Xml;

namespace Game.UI;

/// <summary>Parses a language document safely: no document type definitions, no external entities.</summary>
public static class LanguageDocument
{
    /// <exception cref="XmlException">The text is not well-formed XML, or it declares a DTD.</exception>
    public static XmlDocument Parse(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            document.Load(reader);
        }
        catch (ArgumentException e)
        {
            // The document builder reports some malformed declarations (a version of "1.0f") this way.
            throw new XmlException(e.Message, e);
        }

        return document;
    }
}
