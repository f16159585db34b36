using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A stretch of a label's text in one style: <see cref="Length"/> characters from
/// <see cref="Start"/> of the source text, in <see cref="Color"/> (the label's own when null).
/// <see cref="EndsLine"/> marks a line break after it.
/// </summary>
internal readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, bool EndsLine);
