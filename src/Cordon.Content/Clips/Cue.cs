/*
 * Turns the text of a cue into the transitions of a state machine. Parsing splits at "or" first
 * and at "and" within each piece, so "and" binds tighter; each alternative keeps its own
 * conditions and one exit time. Transitions then makes one transition per alternative, all with
 * the same ends and fade.
 */
using System.Globalization;

namespace Cordon.Content;

/// <summary>
/// When a transition is taken. Its terms, joined by <c>and</c> and <c>or</c>, are <c>trigger NAME</c>, a bool's <c>NAME</c>,
/// <c>not NAME</c>, <c>NAME &gt; 1</c>, <c>NAME &lt; 1</c>, <c>after 0.8</c> (of the state's clip) and <c>end</c>.
/// </summary>
public sealed class Cue
{
    private readonly (Condition[] Conditions, float ExitTime)[] alternatives;

    private Cue(string text) => alternatives = [.. text.Split(" or ").Select(ParseAlternative)];

    public static Cue Parse(string text) => new(text);

    public IEnumerable<Transition> Transitions(MotionState? from, MotionState to, float fade) =>
        alternatives.Select(way => new Transition(from, to, way.Conditions) { ExitTime = way.ExitTime, Fade = fade });

    /// <summary>
    /// The text "trigger hit and after 0.5 or end" gives one alternative with a condition and exit
    /// time 0.5, and one with no conditions and exit time 1. Without a timing term the exit time
    /// stays below every moment; with several, the last one counts.
    /// </summary>
    private static (Condition[], float) ParseAlternative(string text)
    {
        List<Condition> conditions = [];
        float exitTime = float.NegativeInfinity;
        foreach (string term in text.Split(" and "))
        {
            string[] words = term.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["end"] or ["after", _])
            {
                exitTime = words.Length == 1 ? 1 : Number(words[1]);
                continue;
            }

            // Empty text or a form such as "not trigger hit" matches no pattern and throws.
            conditions.Add(words switch
            {
                ["trigger", var name] => new Condition(name, ConditionKind.Triggered),
                ["not", var name] => new Condition(name, ConditionKind.IsClear),
                [var name] => new Condition(name, ConditionKind.IsSet),
                [var name, ">", var limit] => new Condition(name, ConditionKind.Above, Number(limit)),
                [var name, "<", var limit] => new Condition(name, ConditionKind.Below, Number(limit)),
                _ => throw new FormatException($"'{term}' is not a condition"),
            });
        }

        return ([.. conditions], exitTime);
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
