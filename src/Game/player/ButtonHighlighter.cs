using Engine.Core;
using Engine.UI;

namespace Game.Player;

/// <summary>Shows a child of a button while the button's mode (running, crouching) is on.</summary>
public sealed class ButtonHighlighter : UiBehaviour
{
    private GameObject? _highlighter;

    /// <summary>The child shown while the mode is on.</summary>
    public GameObject? Highlighter
    {
        get => _highlighter;
        set => _highlighter = value;
    }

    public void ShowHighlighter() => _highlighter?.SetActive(true);

    public void HideHighlighter() => _highlighter?.SetActive(false);
}
