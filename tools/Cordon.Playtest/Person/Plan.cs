namespace Cordon.Playtest;

/// <summary>
/// His plan, from turn to turn: break a grip, fight what he has turned to, bandage below half health, search what he has
/// seen and not yet searched, and otherwise make for the way out. What he knows of his gun he knows by ear, by its
/// read-outs and by what he packed.
/// </summary>
public sealed partial class Person
{
    private const float ReadingSeconds = 1, CloseEnough = 1.2f;

    /// <summary>World units: a search interrupted this far behind him is not worth going back for.</summary>
    private const float WorthGoingBackFor = 40;

    /// <summary>Game seconds he spends walking toward one container before he gives it up as out of reach.</summary>
    private const float LongestWalkToAContainer = 25;

    /// <summary>Times he begins one container's search before he leaves it for good.</summary>
    private const int MostTriesAtAContainer = 3;

    /// <summary>World units: how near an infected must be for a careful player to step back, and any player to fire at once; he judges it afresh for each.</summary>
    private const float LeastTooClose = 3.5f, MostTooClose = 5.5f;

    /// <summary>
    /// How wide the head looks to him, in world units, and how sure he must be that the pointer is on it before he fires:
    /// he judges that afresh for each shot.
    /// </summary>
    private const float HeadWidth = 1.1f, BoldestJudgement = 1.3f, WariestJudgement = 0.6f;

    private static readonly Vector2 MiddleOfTheHead = new(0, 0.6f);

    /// <summary>World units: an infected with a limb this near the operator has its hands on him.</summary>
    private const float HandsOn = 1.6f;

    /// <summary>Game seconds after a fall of the health read-out during which he still feels it.</summary>
    private const float HurtFeltFor = 1;

    /// <summary>What the chamber read-out says when the trigger finds no round.</summary>
    private const string NothingInTheChamber = "Nothing in the Chamber!";

    private const string Grip = "grip";

    /// <summary>The containers he has seen, each with the times he began to search it; those he finished or gave up are out.</summary>
    private readonly Dictionary<Interactable, int> containers = [];
    private readonly HashSet<Interactable> done = [], reached = [];
    private Interactable? heading;
    private float walkedToHeading;

    private NoSelfCol? mark;
    private float tooClose;
    private bool gripFelt, gripFeltSearching;

    /// <summary>What he makes of his gun: clicks in a row without a shot, shots since he last counted, whether it is dry.</summary>
    private int dryClicks, shotsSinceCount, sparesPacked;
    private bool outOfRounds;

    /// <summary>Which way he believes the way out lies, and where, once he has seen it.</summary>
    private float wayOut = 1;
    private float? wayOutX;

    private void SetOut()
    {
        // He filled and packed the spare magazines himself, so he knows how many there are.
        sparesPacked = Operator.ItemsAtHand.Select(item => item.Node.Find<Magazine>()).Count(spare => spare is { bullets.Count: > 0 });
        Frame();
        LookForTheWayOut();
        if (habits.MindsHisGun)
        {
            // As the rules page teaches: reload to seat a magazine, then chamber a round.
            Hold(Key.R);
            Wait(2);
            Hold(Key.C);
            Wait(0.5f);
        }
    }

    private void TakeTurn()
    {
        NoSelfCol? enemy = attention.Mark;
        bool canFight = enemy is not null && CanFight();
        if (IsGripped())
        {
            BreakFree();
        }
        else if (canFight && (Pressing(enemy!) || !habits.Searches))
        {
            Fight(enemy!);
        }
        else if (health < Operator.MaxHealth / 2 && Bandage() is not null)
        {
            UseBandage();
        }
        else if (habits.Searches && NextContainer() is { } box)
        {
            GoAndSearch(box);
        }
        else if (canFight)
        {
            Fight(enemy!);
        }
        else
        {
            mark = null;
            hands.Release(Key.MouseRight);
            if (habits.MindsHisGun)
            {
                ReloadIfLow();
            }

            LookForTheWayOut();
            Walk(wayOutX is { } x ? x - X : wayOut * 10, stopWithin: 0.5f);
            Frame();
        }
    }

    /// <summary>Whether an infected he has turned to is too near to carry on with anything else.</summary>
    private bool Pressing(NoSelfCol enemy) => MathF.Abs(Centre(enemy).X - X) < habits.SearchesWithOneAt;

    /// <summary>Whether something calls him away from what he is doing: an infected pressing on him, or a hand on him.</summary>
    private bool Called() => attention.Mark is { } enemy && Pressing(enemy) || IsGripped();

    /// <summary>Reads the marker for the way out; while a panel hides it he keeps what he read last.</summary>
    private void LookForTheWayOut()
    {
        if (eyes.WayOut() is { } seen)
        {
            wayOut = seen.Way == 0 ? wayOut : seen.Way;
            wayOutX = seen.X ?? wayOutX;
        }
    }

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

    /// <summary>Holds the walking keys toward a way, or lets them go once within reach of where it ends.</summary>
    private void Walk(float way, float stopWithin, bool slowly = false)
    {
        hands.Set(Key.Shift, slowly);
        hands.Set(Key.D, way > stopWithin);
        hands.Set(Key.A, way < -stopWithin);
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

    private static _Item? Bandage() => Operator.ItemsAtHand.FirstOrDefault(item => item.isUsable && item.Usable_Type == "bandage");

    /// <summary>Opens the panels, reads them, uses a bandage and closes them again.</summary>
    private void UseBandage()
    {
        LetGo();
        mark = null;
        busy = true;
        Hold(Key.I);
        Wait(ReadingSeconds);
        if (Bandage()?.UI is { Widget.IsShown: true } tile && eyes.CanRead(tile.Widget!))
        {
            float width = MathF.Min(tile.Widget!.ScreenArea.Width, tile.Widget.ScreenArea.Height);
            if (Tap(tile.Widget.ScreenCentre, width) && Tap(tile.Widget.ScreenCentre, width))
            {
                bandages++;
            }
        }

        Wait(0.3f);
        Hold(Key.I);
        busy = false;
        WaitWatchfully(2.5f);
    }

    /// <summary>
    /// The container he has set out for, while it is worth it; else the nearest he has seen and not yet searched, ahead of
    /// him or not too far behind. He keeps to his choice, or halfway between two he would turn from one to the other for good.
    /// </summary>
    private Interactable? NextContainer()
    {
        foreach (Interactable point in World.AllActive<Interactable>())
        {
            if (point.IC is not null && !point.isTask_Related && !done.Contains(point) && !containers.ContainsKey(point)
                && eyes.Shows(point.Node.Position))
            {
                containers[point] = 0;
            }
        }

        bool IsLeft(Interactable point) => point.Exists && !done.Contains(point)
            && (point.Node.Position.X - X) * wayOut > -WorthGoingBackFor;

        if (heading is not null && IsLeft(heading) && walkedToHeading > LongestWalkToAContainer)
        {
            done.Add(heading);
        }

        if (heading is null || !IsLeft(heading))
        {
            heading = containers.Keys.Where(IsLeft).MinBy(point => MathF.Abs(point.Node.Position.X - X));
            walkedToHeading = 0;
        }

        return heading;
    }

    private void GoAndSearch(Interactable box)
    {
        float way = box.Node.Position.X - X;
        if (MathF.Abs(way) > CloseEnough)
        {
            hands.Release(Key.MouseRight);
            Walk(way, stopWithin: CloseEnough * 0.6f, slowly: MathF.Abs(way) < 3);
            Frame();
            walkedToHeading += Clock.FrameTime;
            return;
        }

        LetGo();
        mark = null;
        searches++;
        (isSearching, busy) = (true, true);
        bool finished = Search(box);
        ClosePanels();
        (isSearching, busy) = (false, false);
        containers[box] = containers.GetValueOrDefault(box) + 1;
        if (finished || containers[box] >= MostTriesAtAContainer)
        {
            done.Add(box);
        }

        // A search broken off is taken up again once it is safe: he heads for it afresh.
        walkedToHeading = 0;
    }

    /// <summary>
    /// Holds E until the container opens, reads what it holds, and drags it out one tile at a time; true once nothing is
    /// left that he can take. Whatever calls him away breaks it off, to be taken up again.
    /// </summary>
    private bool Search(Interactable box)
    {
        Wait(0.3f);
        hands.Press(Key.E);
        bool whole = WaitWatchfully(box.interact_MaxValue / Math.Max(box.interact_speed, 0.01f) + 0.3f);
        hands.Release(Key.E);
        if (!whole || new Target("VICINITY").Shown(World).Count == 0)
        {
            return false;
        }

        searchesFinished += reached.Add(box) ? 1 : 0;
        if (!WaitWatchfully(ReadingSeconds))
        {
            return false;
        }

        // To drag loot he opens his own panels beside the container's, and gives them a look.
        Hold(Key.I);
        if (!WaitWatchfully(dice.Between(0.5f, 0.8f)))
        {
            return false;
        }

        Snap("search");
        for (int tries = 0; tries < 8; tries++)
        {
            List<Node> tiles = new Target("VICINITY/tile:any").Shown(World);
            if (tiles.FirstOrDefault()?.Widget is not { } tile || DropPlace() is not { } place)
            {
                return true;
            }

            if (!Drag(tile, place) || !WaitWatchfully(dice.Between(0.3f, 0.5f)))
            {
                return false;
            }

            if (new Target("VICINITY/tile:any").Shown(World).Count >= tiles.Count)
            {
                // No room for it: he leaves the rest.
                return true;
            }

            taken++;
        }

        return true;
    }

    /// <summary>The title of the backpack panel, or else of the pockets: a drop there lands in the first free place.</summary>
    private Label? DropPlace() => ((string[])["BACKPACK", "POCKETS"])
        .Select(word => new Target(word).Shown(World).FirstOrDefault()?.Widget as TitledPanel)
        .FirstOrDefault(panel => panel is { Title.IsShown: true })
        ?.Title;

    /// <summary>A drag as a hand makes it: a stroke to the tile, press, a stroke to the drop, a moment, and let go.</summary>
    private bool Drag(Widget tile, Widget place)
    {
        if (!PointAndWait(tile.ScreenCentre, MathF.Min(tile.ScreenArea.Width, tile.ScreenArea.Height)))
        {
            return false;
        }

        hands.Press(Key.MouseLeft);
        Frame();
        bool there = PointAndWait(place.ScreenCentre, MathF.Min(place.ScreenArea.Width, place.ScreenArea.Height));
        Wait(0.1f);
        hands.Release(Key.MouseLeft);
        Frame();
        return there && !ended;
    }

    /// <summary>
    /// He feels gripped from what the screen shows: an infected he can see with its hands on the operator, or the health
    /// read-out falling. He acts on it after a reaction time, longer with his eyes on a panel.
    /// </summary>
    private bool IsGripped()
    {
        bool handsOn = eyes.Shows(Operator.Node.Position) && eyes.InSight.Any(enemy => enemy.CAs.Any(limb =>
            limb.Exists && limb.Node.IsActive && Vector2.Distance(limb.Node.Position, Body) < HandsOn));
        bool acts = attention.ActsOn(Grip, handsOn || World.Clock.Time - hurtAt < HurtFeltFor);
        if (acts && !gripFelt)
        {
            (gripFelt, gripFeltSearching) = (true, isSearching);
        }

        return acts;
    }

    /// <summary>The middle of the operator's body.</summary>
    private static Vector2 Body => Operator.Node.Position + new Vector2(0, 1.8f);

    /// <summary>
    /// Closes whatever panel he has open, which takes a moment, then turns away from the nearest infected he sees (or
    /// round, when he sees none), which shakes a hand off, and backs off before facing it again.
    /// </summary>
    private void BreakFree()
    {
        grips++;
        gripsInSearch += gripFeltSearching ? 1 : 0;
        ClosePanels();
        NoSelfCol? holder = eyes.InSight.MinBy(enemy => MathF.Abs(Centre(enemy).X - X));
        float facing = PlayerMovement.sharedinstance.Facing;
        float away = holder is null ? -facing : MathF.Sign(X - Centre(holder).X);
        away = away == 0 || away == facing ? -facing : away;
        hands.Release(Key.MouseLeft);
        hands.Press(Key.MouseRight);
        PointAndWait(Camera.Main.WorldToScreen(Pivot + new Vector2(away * 6, 1)), 4 * PixelsPerUnit);
        hands.Release(Key.MouseRight);
        Walk(away * 10, stopWithin: 0);
        Wait(dice.Between(0.5f, 0.8f));
        LetGo();
        mark = null;
        attention.Settle(Grip);
        (gripFelt, gripFeltSearching) = (false, false);
    }

    /// <summary>Looks up from the panels and shuts them: a moment to let go of what he was doing, and the key.</summary>
    private void ClosePanels()
    {
        bool open = new Target("VICINITY").Shown(World).Count > 0 || new Target("BACKPACK").Shown(World).Count > 0;
        busy = false;
        if (!open)
        {
            return;
        }

        LetGo();
        Wait(dice.Between(0.2f, 0.4f));
        if (new Target("BACKPACK").Shown(World).Count > 0)
        {
            Hold(Key.I);
        }

        Wait(dice.Between(0.2f, 0.3f));
    }
}
