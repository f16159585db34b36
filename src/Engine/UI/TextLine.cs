namespace Engine.UI;

/// <summary>One laid-out line: its pieces and its width in pixels, trailing spaces left out.</summary>
internal readonly record struct TextLine(int FirstPiece, int PieceCount, float Width);
