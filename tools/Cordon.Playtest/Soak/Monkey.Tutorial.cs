/*
 * Plays the tutorial by reading the current hint and making the gesture it asks for at the marks
 * on the screen. Each call of FollowHint handles one attempt and counts it against the current
 * step, and too many attempts at one step throw. Walking hints share WalkTo and Fight with the
 * raid, and drags follow the marks from "Frame" to "Goal".
 */
namespace Cordon.Playtest;

// The tutorial, played by doing what its pointer shows.
internal sealed partial class Monkey
{
    private const int MostTriesAtAStep = 400;

    /// <summary>
    /// Tries starts again at 0 whenever the step changes, so a slow tutorial is fine as long as it
    /// moves on.
    /// </summary>
    private (int Step, int Tries) lesson;

    /// <summary>
    /// A hint counts when exactly one clip is queued. With none or several there is nothing to
    /// follow.
    /// </summary>
    private static HintDefinition? Hint =>
        UI_Animation_Handler.sharedinstance.tut_QueuedClips is [var name] ? GameContent.Default.Tutorial.Hints[name] : null;

    private void FollowHint()
    {
        int step = Tutorial_Handler.sharedinstance.Step;
        lesson = (step, lesson.Step == step ? lesson.Tries + 1 : 0);
        if (lesson.Tries > MostTriesAtAStep)
        {
            throw new PlaytestException($"the tutorial does not get past step {step}, hint {Hint?.Name}");
        }

        // Now and then he clears the screen, as one does who cannot see what is meant.
        LetGo();
        // True at tries 3, 7, 11 and so on, and on death, where GetOut presses the restart.
        if (lesson.Tries % 4 == 3 || Operator.isdead)
        {
            GetOut();
        }

        play.Seconds(SettleSeconds);
        if (Hint is not { } hint || Operator.Loading)
        {
            return;
        }

        journal.Note($"hint {hint.Name}");
        Vector2 at = Marked("Frame");
        if (dice.Chance(0.005f) && Tap("Header/Leave"))
        {
            Tap("Question/Yes");
        }
        else if (hint.Gesture == Gesture.Walk || hint.Key == "D")
        {
            WalkByHint(hint, at);
        }
        else if (hint.Gesture == Gesture.Drag)
        {
            DragByHint(at);
        }
        else if (hint.Gesture == Gesture.Hold)
        {
            play.Tap(at, seconds: 1.5f);
        }
        else if (hint.Gesture != Gesture.None)
        {
            Press(at, times: hint.Gesture == Gesture.DoubleClick ? 2 : 1);
            play.Seconds(0.5f);
        }
    }

    private static Vector2 Marked(string mark) =>
        Tutorial_Handler.sharedinstance.Message.Parent!.Child("Hint").Child(mark).Position;

    private void WalkByHint(HintDefinition hint, Vector2 mark)
    {
        if (Ledger.Guns.Any() && LivingEnemies.MinBy(DistanceTo) is { } enemy && DistanceTo(enemy) < FightingRange)
        {
            Fight(enemy);
            // Fight may leave the aim button down, which must not carry over into the walk.
            LetGo();
        }

        // A walk gesture marks its goal on the screen. A hint for the D key has none, so he heads
        // 22 to the right.
        float goal = hint.Gesture == Gesture.Walk ? Camera.Main.ScreenToWorld(mark).X : X + FightingRange;
        if (WalkTo(goal))
        {
            play.Seconds(1);
        }
    }

    // Where a drag ends may show only once it has begun.
    private void DragByHint(Vector2 from)
    {
        play.Point(from);
        play.SetKey(Key.MouseLeft, true);
        // This short move gets the drag under way before the goal is read.
        play.Point(from + new Vector2(0, 60));
        play.Seconds(0.6f);
        play.Point(Marked("Goal"));
        play.SetKey(Key.MouseLeft, false);
    }
}
