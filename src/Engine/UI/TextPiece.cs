namespace Engine.UI;

/// <summary>Part of one run that sits on one line, drawn in one call <see cref="X"/> pixels from the line's start.</summary>
internal readonly record struct TextPiece(int Run, int ByteStart, int ByteLength, float X);
