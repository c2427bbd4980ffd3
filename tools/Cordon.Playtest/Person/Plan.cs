namespace Cordon.Playtest;

/// <summary>
/// His plan, from turn to turn: break a grip, fight what he has turned to, bandage below half health, search what he has
/// seen and not yet searched, and otherwise make for the way out; with the fight and the search in parts of their own.
/// </summary>
public sealed partial class Person
{
    private const float ReadingSeconds = 1, CloseEnough = 1.2f;

    /// <summary>World units: an infected with a limb this near the operator has its hands on him.</summary>
    private const float HandsOn = 1.6f;

    /// <summary>Game seconds after a fall of the health read-out during which he still feels it.</summary>
    private const float HurtFeltFor = 1;

    private const string Grip = "grip";

    private bool gripFelt, gripFeltSearching;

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


    /// <summary>Holds the walking keys toward a way, or lets them go once within reach of where it ends.</summary>
    private void Walk(float way, float stopWithin, bool slowly = false)
    {
        hands.Set(Key.Shift, slowly);
        hands.Set(Key.D, way > stopWithin);
        hands.Set(Key.A, way < -stopWithin);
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
