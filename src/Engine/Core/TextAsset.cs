namespace Engine.Core;

/// <summary>A text file shipped with the game (a language document, a data file).</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;
}
