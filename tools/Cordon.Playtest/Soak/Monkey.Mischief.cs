/*
 * Produces random input: presses, wild drags, key toggles, scrolling, pauses and lost focus.
 * MakeMischief draws a handful of these by weight, and Fidget supplies the small ones that
 * DragWildly also mixes into a drag under way. AnySpot picks where the pointer goes, and MayPress
 * holds back the left button over the ways out when the run must stay in one game. Keys left down
 * persist until LetGo, a later toggle or the game itself releases them.
 */
namespace Cordon.Playtest;

// Input with no purpose. Keys and the button may be left down, so that it overlaps with whatever comes next.
internal sealed partial class Monkey
{
    private static readonly Key[] BoundKeys =
    [
        Key.A, Key.D, Key.S, Key.Shift, Key.R, Key.C, Key.X, Key.Digit1, Key.Digit2, Key.E, Key.F, Key.G, Key.V, Key.N, Key.I,
        Key.L, Key.Tab, Key.T, Key.Escape, Key.Enter, Key.MouseRight,
    ];

    // The wave mode is left by loading the saved game afresh, which the one game also goes through.
    private static readonly string[] WaysOutOfTheGame = ["Menu", "Exit", "Quit"];

    private void MakeMischief()
    {
        journal.Note("mischief");
        for (int left = dice.Between(1, 6); left > 0; left--)
        {
            // The weights add up to 83, so a fidget, for example, comes up about 24% of the time.
            OneOf(
                (20, () => Press(AnySpot(), dice.Pick([1, 1, 2, 3]))),
                (15, () => DragWildly(AnySpot(tilesFirst: true))),
                (20, Fidget),
                (10, () => Hammer(dice.Pick(BoundKeys))),
                (4, () => play.Scroll(AnySpot(), dice.Between(-5, 6))),
                (6, () => play.Seconds(dice.Between(0, 1f))),
                (8, LetGo));
        }
    }

    /// <summary>One thing that can happen at any moment, also in the middle of a drag.</summary>
    private void Fidget()
    {
        // The slice of AllKeys uses the value of Key.A as an index, which holds while the enum's
        // values run from 0 without gaps. The four presses in a row are made before any frame is
        // run for them. Restart has weight 0 in a one-game run.
        OneOf(
            (50, () => Toggle(dice.Pick(BoundKeys))),
            (30, () => play.Hold(dice.Pick(BoundKeys))),
            (3, () => Toggle(dice.Pick(AllKeys[(int)Key.A..]))),
            (10, () => Enumerable.Range(0, 4).ToList().ForEach(_ => World.Input.Press(dice.Pick(BoundKeys)))),
            (5, LoseFocus),
            (StaysInOneGame ? 0 : 0.4f, Restart));
        play.Frames(dice.Between(1, 12));
    }

    private void Toggle(Key key) => play.SetKey(key, !World.Input.IsDown(key));

    private void Hammer(Key key)
    {
        for (int left = dice.Between(2, 8); left > 0; left--)
        {
            play.Hold(key, dice.Between(0, 0.08f));
        }
    }

    private void LoseFocus()
    {
        tally.Add("focus lost");
        World.Input.LoseFocus();
    }

    private void Press(Vector2 at, int times)
    {
        play.Point(at);
        // Asked again before every press, because the last one may have put something else under
        // the pointer.
        for (; times > 0 && MayPress(); times--)
        {
            play.Hold(Key.MouseLeft, dice.Chance(0.1f) ? dice.Between(0, 2f) : dice.Between(0, 0.08f));
        }
    }

    private void DragWildly(Vector2 from)
    {
        // Released first, so that moving to the start does not drag something picked up earlier.
        play.SetKey(Key.MouseLeft, false);
        play.Point(from);
        play.SetKey(Key.MouseLeft, MayPress());
        for (int legs = dice.Between(1, 3); legs > 0; legs--)
        {
            play.Point(AnySpot(tilesFirst: dice.Chance(0.5f)));
            play.Frames(dice.Between(0, 20));
            if (dice.Chance(0.3f))
            {
                Fidget();
            }
        }

        // One time in ten the button stays down, but not if it was never pressed or a fidget
        // released it: this line must not start a new press where the drag ended.
        play.SetKey(Key.MouseLeft, dice.Chance(0.1f) && World.Input.IsDown(Key.MouseLeft));
    }

    private bool MayPress() => MayPress(World.Interface.TopAt(World.Input.MousePosition)?.Node);

    /// <summary>
    /// A spot with no node has no name to match, so it may be pressed.
    /// </summary>
    private bool MayPress(Node? node) => !StaysInOneGame || !WaysOutOfTheGame.Contains(node?.Name);

    /// <summary>Mostly something that takes the pointer, and sometimes just a point of the screen.</summary>
    private Vector2 AnySpot(bool tilesFirst = false)
    {
        List<Widget> shown = [];
        void Collect(Node node)
        {
            // A node that is off, fully transparent or has a Body is skipped with all its
            // children.
            if (node.IsOn && node.Widget is not { Opacity: 0 } && node.Find<Body>() is null)
            {
                shown.AddRange(node.Widget is { TakesPointer: true } widget && Target.IsShown(node) ? [widget] : []);
                node.Children.ToList().ForEach(Collect);
            }
        }

        World.Roots.ToList().ForEach(Collect);
        for (int tries = dice.Chance(0.1f) ? 0 : 30; tries > 0 && shown.Count > 0; tries--)
        {
            Widget widget = dice.Pick(shown);
            // With tilesFirst, the first 21 of 30 tries accept item tiles alone and the last 9
            // anything. The centre must be reachable, yet the point returned is anywhere in the
            // widget, so it may still hit something that covers an edge.
            if ((!tilesFirst || tries < 10 || widget is ItemTile) && SpotOf(widget.Node) is not null)
            {
                return PointIn(widget.ScreenArea);
            }
        }

        return PointIn(VirtualScreen.Bounds);
    }

    private Vector2 PointIn(Box area) => new(dice.Between(area.Min.X, area.Max.X), dice.Between(area.Min.Y, area.Max.Y));
}
