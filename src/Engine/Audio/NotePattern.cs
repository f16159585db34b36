using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// A line of a sequencer voice, one token a step: a note name ("C4", "F#3", "Bb2"), a chord of
/// names joined by '+' ("C4+E4+G4"), "x" for the instrument's own hit, "." for a rest and "-"
/// to hold what sounded before one step longer. "|" marks bars for the reader and is skipped.
/// </summary>
public static class NotePattern
{
    private const string Rest = ".";
    private const string Hold = "-";
    private const string Hit = "x";
    private const string Bar = "|";

    /// <summary>The notes of <paramref name="pattern"/> in step order; <paramref name="steps"/> is the pattern's length in steps.</summary>
    /// <exception cref="FormatException">A token is not a note, a chord, a hit, a rest, a hold or a bar.</exception>
    public static List<PatternNote> Parse(string pattern, float hitFrequency, out int steps)
    {
        var notes = new List<PatternNote>();
        var lastStarted = 0;
        steps = 0;
        foreach (var token in pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (token)
            {
                case Bar:
                    continue;
                case Rest:
                    lastStarted = notes.Count;
                    break;
                case Hold:
                    for (var i = lastStarted; i < notes.Count; i++)
                    {
                        notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
                    }

                    break;
                case Hit:
                    lastStarted = notes.Count;
                    notes.Add(new PatternNote(steps, 1, hitFrequency));
                    break;
                default:
                    lastStarted = notes.Count;
                    foreach (var name in token.Split('+'))
                    {
                        notes.Add(new PatternNote(steps, 1, Frequency(name)));
                    }

                    break;
            }

            steps++;
        }

        return notes;
    }

    /// <summary>Hertz of a note name in equal temperament, A4 = 440 Hz.</summary>
    /// <exception cref="FormatException">Not a letter A to G, an optional '#' or 'b' and an octave number.</exception>
    public static float Frequency(string name)
    {
        var semitone = name.Length == 0 ? -1 : name[0] switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        if (semitone < 0)
        {
            throw NotANote(name);
        }

        var octaveAt = 1;
        if (name.Length > 1 && (name[1] == '#' || name[1] == 'b'))
        {
            semitone += name[1] == '#' ? 1 : -1;
            octaveAt = 2;
        }

        if (!int.TryParse(name.AsSpan(octaveAt), NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
        {
            throw NotANote(name);
        }

        var midi = ((octave + 1) * 12) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    private static FormatException NotANote(string name) =>
        new("\"" + name + "\" is not a note: write a letter A to G, then # or b if sharp or flat, then the octave (\"C4\", \"F#3\").");
}
