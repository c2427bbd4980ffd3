namespace Cordon.Playtest;

/// <summary>
/// His plan in a fight: stand and steady the aim, or run firing; and what he makes of his gun by ear, by its read-outs and
/// by what he packed.
/// </summary>
public sealed partial class Person
{
    /// <summary>What the chamber read-out says when the trigger finds no round.</summary>
    private const string NothingInTheChamber = "Nothing in the Chamber!";

    /// <summary>
    /// World units: how near an infected must be for a careful player to step back, and any player to fire at once; he
    /// judges it afresh for each.
    /// </summary>
    private const float LeastTooClose = 3.5f, MostTooClose = 5.5f;

    /// <summary>
    /// How wide the head looks to him, in world units, and how sure he must be that the pointer is on it before he fires:
    /// he judges that afresh for each shot.
    /// </summary>
    private const float HeadWidth = 1.1f, BoldestJudgement = 1.3f, WariestJudgement = 0.6f;

    private static readonly Vector2 MiddleOfTheHead = new(0, 0.6f);

    private NoSelfCol? mark;
    private float tooClose;

    /// <summary>What he makes of his gun: clicks in a row without a shot, shots since he last counted, whether it is dry.</summary>
    private int dryClicks, shotsSinceCount, sparesPacked;
    private bool outOfRounds;

    /// <summary>False once the gun stays dry after chambering and reloading: then there is nothing for it but the way out.</summary>
    private bool CanFight() => Operator.currentWeapon is not { } gun || gun.isMelee || !outOfRounds;

    /// <summary>What the chamber read-out says, while it shows.</summary>
    private string? ReadOut() => Operator.chamber_indicator is { } text && eyes.CanRead(text) ? text.Text : null;

    private static Vector2 Pivot => PlayerMovement.sharedinstance.rotateObject.Position;

    private static float PixelsPerUnit => Camera.Main.Projection.Scale;

    private void Fight(NoSelfCol enemy)
    {
        PlayerShoot? gun = Operator.currentWeapon;
        if (gun is null)
        {
            LetGo();
            Hold(Key.Digit1);
            return;
        }

        if (mark != enemy)
        {
            mark = enemy;
            aim.Take();
            tooClose = dice.Between(LeastTooClose, MostTooClose);
        }

        float distance = MathF.Abs(Centre(enemy).X - X);
        float towards = MathF.Sign(Centre(enemy).X - X);
        bool near = distance < tooClose;
        LookForTheWayOut();
        Walk(habits.StandsToShoot ? (near ? -towards : 0) : (wayOutX is { } x ? x - X : wayOut * 10), stopWithin: habits.StandsToShoot ? 0 : 0.5f);

        hands.Press(Key.MouseRight);
        if (eyes.MarkOn(enemy, MiddleOfTheHead) is not { } target)
        {
            Frame();
            return;
        }

        aim.Hold();
        float headWidth = HeadWidth * PixelsPerUnit;
        Vector2 head = Camera.Main.WorldToScreen(target);
        hands.Point(Camera.Main.WorldToScreen(aim.Point(Pivot, target)), headWidth);

        // He fires once the pointer looks to be on the head to him, or at once when it is near; a careless one never waits.
        bool onIt = hands.IsThere && Vector2.Distance(hands.At, head) <= headWidth / 2 * dice.Between(WariestJudgement, BoldestJudgement);
        bool fire = onIt || near || !habits.StandsToShoot;
        if (fire && !gun.isReloading && (!gun.isMelee || distance < 2.5f))
        {
            // He hears whether it went off; when it did not, the chamber read-out tells him why.
            int before = gun.ShotsFired;
            hands.Press(Key.MouseLeft);
            Frame();
            Frame();
            hands.Release(Key.MouseLeft);
            Frame();
            if (gun.isMelee || gun.ShotsFired > before)
            {
                (dryClicks, outOfRounds) = (0, false);
                shotsSinceCount += gun.ShotsFired - before;
                aim.Kick();
                shots++;
            }
            else if (ReadOut() == NothingInTheChamber)
            {
                Feed();
            }
        }

        Frame();
    }

    /// <summary>
    /// After a click with nothing in the chamber, and a moment to take it in: chamber a round; when that does not help,
    /// reload; then give up.
    /// </summary>
    private void Feed()
    {
        Wait(attention.Reaction());
        dryClicks++;
        if (dryClicks == 1)
        {
            Hold(Key.C);
            Wait(0.4f);
            return;
        }

        if (dryClicks == 2)
        {
            Hold(Key.R);
            Wait(2);
            Hold(Key.C);
            Wait(0.4f);
            sparesPacked = Math.Max(0, sparesPacked - 1);
            return;
        }

        outOfRounds = true;
        LetGo();
    }

    /// <summary>
    /// Once he has fired a few rounds and nothing calls him, he holds R to count what is left, reads it off the screen,
    /// and reloads a magazine that is less than half full while he has a spare left of those he packed.
    /// </summary>
    private void ReloadIfLow()
    {
        if (shotsSinceCount < 5 || Operator.currentWeapon is not { isMelee: false, isReloading: false } gun
            || gun.BuiltInTube is not null)
        {
            return;
        }

        LetGo();
        shotsSinceCount = 0;
        hands.Press(Key.R);
        bool counted = WaitWatchfully(0.7f);
        hands.Release(Key.R);
        string? count = ReadOut();
        counts += count is null ? 0 : 1;
        if (!counted || count is null || !WaitWatchfully(ReadingSeconds / 2))
        {
            return;
        }

        string[] left = count.Split(' ')[0].Split('/');
        bool low = left.Length == 2 && int.TryParse(left[0], out int rounds) && int.TryParse(left[1], out int capacity)
            && rounds * 2 < capacity;
        if (low && sparesPacked > 0)
        {
            reloads++;
            sparesPacked--;
            Hold(Key.R);
            WaitWatchfully(2);
        }
    }
}
