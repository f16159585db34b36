namespace Engine.Audio;

/// <summary>A note of a <see cref="NotePattern"/>: the step it starts on, how many steps it lasts, its pitch.</summary>
public readonly record struct PatternNote(int Step, int Steps, float Frequency);
