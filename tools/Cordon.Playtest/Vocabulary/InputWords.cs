/*
 * Registers the steps that work the mouse and the keyboard. Pointer steps turn a target into a
 * point with Reach and pass it to the Playthrough, which plays the input. Words are consumed in
 * the order they are read, so the order of the arguments in each call has to match the order in
 * the step's name.
 */
namespace Cordon.Playtest;

/// <summary>The mouse and the keyboard.</summary>
internal sealed class InputWords : IVocabulary
{
    public void AddTo(Vocabulary words)
    {
        words.Steps.Add("tap TARGET", (play, given) => play.Tap(play.Reach(given.Target())));
        words.Steps.Add("double-tap TARGET", (play, given) =>
        {
            // Only the first tap moves the pointer; the second press lands where it already is.
            play.Tap(play.Reach(given.Target()));
            play.Hold(Key.MouseLeft);
        });
        words.Steps.Add("hold TARGET SECONDS", (play, given) => play.Tap(play.Reach(given.Target()), given.Number()));
        words.Steps.Add("drag FROM TO [SECONDS]", (play, given) =>
            play.Drag(play.Reach(given.Target()), play.Reach(given.Target()), given.Number(0)));
        // Only FROM is reached in a hurry.
        words.Steps.Add("snatch FROM TO", (play, given) =>
            play.Snatch(play.Reach(given.Target(), inAHurry: true), play.Reach(given.Target())));
        words.Steps.Add("point TARGET", (play, given) => play.Point(play.Reach(given.Target())));
        words.Steps.Add("scroll TARGET NOTCHES", (play, given) => play.Scroll(play.Reach(given.Target()), given.Number()));
        words.Steps.Add("scroll-to TARGET", (play, given) => ScrollTo(play, given.Target()));
        words.Steps.Add("key KEY [SECONDS]", (play, given) => play.Hold(KeyOf(given), given.Number(Playthrough.TapSeconds)));
        // The key stays down over the following steps until key-up.
        words.Steps.Add("key-down KEY", (play, given) => play.SetKey(KeyOf(given), true));
        words.Steps.Add("key-up KEY", (play, given) => play.SetKey(KeyOf(given), false));
        words.Steps.Add("lose-focus", (play, _) =>
        {
            play.World.Input.LoseFocus();
            play.Frames(1);
        });
    }

    private static Key KeyOf(Words given)
    {
        string name = given.Text();
        // A lone digit is not a valid enum name, so "5" becomes "Digit5"; "F5" passes unchanged.
        return new Words([name is [>= '0' and <= '9'] ? $"Digit{name}" : name]).Choice<Key>();
    }

    private static void ScrollTo(Playthrough play, Target target)
    {
        // Takes the first match that is shown and passes over hidden ones.
        Widget row = target.Matches(play.World).Select(node => node.Widget).FirstOrDefault(widget => widget is { IsShown: true })
            ?? throw new PlaytestException($"{target} is hidden");
        if (!play.ScrollTo(row))
        {
            throw new PlaytestException($"{target} cannot be scrolled into view");
        }
    }
}
