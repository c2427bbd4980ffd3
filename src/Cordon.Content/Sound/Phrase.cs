using System.Text.RegularExpressions;

namespace Cordon.Content;

/// <param name="Start">Bars from the start of the phrase.</param>
/// <param name="Length">Bars.</param>
/// <param name="Semitones">Above A4.</param>
/// <param name="Side">Its place in a chord, from -1 for the first note to 1 for the last.</param>
public readonly record struct Note(float Start, float Length, int Semitones, float Strength, float Side);

/// <summary>
/// A line of music. Bars are parted by <c>|</c>, and the steps written in a bar share it evenly. A step is a note (<c>F#3</c>,
/// <c>Bb4</c>), a chord (<c>D3+A3</c>), a hard or soft drum stroke (<c>x</c>, <c>o</c>), a tie (<c>_</c>) or a rest (<c>.</c>).
/// </summary>
public sealed partial class Phrase
{
    private const float SoftStroke = 0.55f;

    private readonly List<Note> notes = [];

    private Phrase(int bars) => Bars = bars;

    public int Bars { get; }

    public IReadOnlyList<Note> Notes => notes;

    public static Phrase Parse(string text)
    {
        string[] bars = text.Split('|');
        var phrase = new Phrase(bars.Length);
        int firstSounding = 0;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] steps = bars[bar].Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
            if (steps.Length == 0)
                throw new FormatException($"bar {bar + 1} is empty; a rest is written '.'");
            float length = 1f / steps.Length;
            for (int i = 0; i < steps.Length; i++)
            {
                if (steps[i] == "_")
                {
                    phrase.Lengthen(firstSounding, length);
                    continue;
                }
                firstSounding = phrase.notes.Count;
                phrase.notes.AddRange(ReadStep(steps[i], bar + i * length, length));
            }
        }
        return phrase;
    }

    private static IEnumerable<Note> ReadStep(string step, float start, float length)
    {
        if (step == ".")
            return [];
        if (step is "x" or "o")
            return [new Note(start, length, 0, step == "x" ? 1f : SoftStroke, 0f)];
        string[] chord = step.Split('+');
        return chord.Select((name, i) =>
            new Note(start, length, Semitones(name), 1f, chord.Length == 1 ? 0f : 2f * i / (chord.Length - 1) - 1f));
    }

    private static int Semitones(string name)
    {
        if (!NoteName().IsMatch(name))
            throw new FormatException($"'{name}' is not a note");
        int accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        const string Octave = "C D EF G A B";
        return Octave.IndexOf(name[0]) - Octave.IndexOf('A') + accidental + 12 * (name[^1] - '4');
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();

    private void Lengthen(int first, float bars)
    {
        for (int i = first; i < notes.Count; i++)
            notes[i] = notes[i] with { Length = notes[i].Length + bars };
    }
}
