namespace Cordon.Playtest;

/// <summary>The tutorial's running step and its hint, by their names in the content.</summary>
internal sealed class TutorialWords : IVocabulary
{
    public void AddTo(Vocabulary words)
    {
        words.Probes.Add("step", (_, _) =>
            GameContent.Default.Tutorial.Steps.Keys.ElementAtOrDefault(Published.Find<Tutorial_Handler>()?.Step ?? -1));
        words.Probes.Add("hint", (_, _) => UI_Animation_Handler.sharedinstance.tut_QueuedClips.SingleOrDefault());
        words.Probes.Add("hint-clear", (play, _) =>
            new Target("Hint/Frame").Node(play.World).Widget is { IsShown: true } frame
            && !frame.ScreenArea.Overlaps(Tutorial_Handler.sharedinstance.Message.Widget!.ScreenArea));

        // Pixels of the 1920 × 1080 screen between the tutorial's card and a widget; below zero where they overlap.
        words.Probes.Add("card-gap TARGET", (play, given) =>
        {
            Box card = Tutorial_Handler.sharedinstance.Message.Widget!.ScreenArea;
            Box other = given.Target().Node(play.World).Widget!.ScreenArea;
            Vector2 apart = Vector2.Max(other.Min - card.Max, card.Min - other.Max);
            return MathF.Max(apart.X, apart.Y);
        });
    }
}
