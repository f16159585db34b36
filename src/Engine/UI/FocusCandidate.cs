namespace Engine.UI;

/// <summary>A control that could take focus, with what the tree above it says: its opacity, its screens and its scroll list.</summary>
internal readonly record struct FocusCandidate(UiBehaviour Control, float Alpha, FocusScope? Scope, FocusScope? Modal, HorizontalScrollList? List);
