/*
 * Registers steps that fight a way to a place, through a wave or out of the raid. All three call
 * Fight with a goal and a test for being done. Fight looks anew each frame, walking while no
 * living enemy is in range and otherwise standing to let Shoot fire at the nearest head.
 */
namespace Cordon.Playtest;

/// <summary>Getting through a raid by keys and mouse alone, whatever the dice send.</summary>
internal sealed class RaidWords : IVocabulary
{
    private const float UsualPatienceSeconds = 120;

    /// <summary>World units: how near counts as arrived, and from how far the infected are shot at.</summary>
    private const float NearEnough = 2, Range = 22;

    private static readonly Vector2 MiddleOfTheHead = new(0, 0.6f);

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void AddTo(Vocabulary words)
    {
        words.Steps.Add("fight-to X [SECONDS]", (play, given) =>
        {
            float x = given.Number();
            Fight(play, x, given.Number(UsualPatienceSeconds), () => MathF.Abs(x - Operator.Node.Position.X) < NearEnough);
        });
        // The goal is where he stands at the start, so he walks back if he is moved away.
        words.Steps.Add("fight-wave [SECONDS]", (play, given) =>
            Fight(play, Operator.Node.Position.X, given.Number(UsualPatienceSeconds), () => EnemyManager.zedCount == 0));
        words.Steps.Add("fight-out [SECONDS]", (play, given) =>
        {
            // Single throws unless the scene has exactly one active extraction.
            float x = play.World.AllActive<Extraction>().Single().Node.Position.X;
            Fight(play, x, given.Number(UsualPatienceSeconds), () => Operator.Loading);
        });
    }

    private static void Fight(Playthrough play, float x, float seconds, Func<bool> isDone)
    {
        // The test for being done comes first, so a goal already met presses no key and cannot
        // time out.
        for (float end = play.World.Clock.Time + seconds; !isDone();)
        {
            if (Operator.isdead || play.World.Clock.Time > end)
            {
                string outcome = Operator.isdead ? "went down" : "got no further";
                throw new PlaytestException($"{outcome} at {Operator.Node.Position.X:0}");
            }

            Node? head = NearestHead(play);
            // Signed distance to the goal, or 0 to stand still while there is a head to shoot at.
            float way = head is null ? x - Operator.Node.Position.X : 0;
            // With NearEnough at 2, a way of 10 holds D alone, 5 holds Shift and D, and 0.5 holds
            // Shift but neither direction.
            play.SetKey(Key.Shift, MathF.Abs(way) < 4 * NearEnough);
            play.SetKey(Key.D, way > NearEnough / 2);
            play.SetKey(Key.A, way < -NearEnough / 2);
            play.SetKey(Key.MouseRight, head is not null);
            if (head is not null)
            {
                Shoot(play, head);
            }

            play.Frames(1);
        }

        // SetKey leaves keys down from frame to frame, so they are let go here.
        Array.ForEach([Key.Shift, Key.D, Key.A, Key.MouseRight], key => play.SetKey(key, false));
    }

    /// <summary>
    /// Heads that were not found are dropped before Distance reads their position. Only the
    /// distance along X counts.
    /// </summary>
    private static Node? NearestHead(Playthrough play) => play.World.AllActive<NoSelfCol>()
        .Where(enemy => !enemy.dead)
        .Select(enemy => enemy.Node.FindChild("head"))
        .Where(head => head is not null && Distance(head) < Range)
        .MinBy(Distance!);

    private static float Distance(Node node) => MathF.Abs(node.Position.X - Operator.Node.Position.X);

    private static void Shoot(Playthrough play, Node head)
    {
        // An empty chamber is fed with C if the weapon has rounds, or else R reloads it; during a
        // reload neither is pressed.
        if (Operator.currentWeapon is { Chambered_Bullet: null, isReloading: false } weapon)
        {
            play.Hold(weapon.HasRoundsToFeed ? Key.C : Key.R);
            play.Seconds(0.6f);
        }

        // The point is worked out afresh each time, so that the aim follows the head and the
        // camera as they move.
        for (int frame = 0; frame < 12; frame++)
        {
            play.Point(Camera.Main.WorldToScreen(head.ToWorld(MiddleOfTheHead)));
        }

        play.Hold(Key.MouseLeft);
    }
}
