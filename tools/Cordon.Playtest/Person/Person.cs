namespace Cordon.Playtest;

public enum Temper { Careful, Careless }

/// <summary>How one raid ended.</summary>
public sealed record RaidOutcome(bool Extracted, bool Died, float Health, int Loot, float Seconds)
{
    /// <summary>What he did on the way, for the report: shots, searches, grips broken and bandages used.</summary>
    public string Deeds { get; init; } = "";
}

/// <summary>
/// Plays one raid through the keys and the mouse with a person's limits: he knows only what the screen shows, notices a
/// newcomer after a moment, aims with an error that closes in while he holds the aim, and takes a second to read a panel.
/// A careful one searches every container he passes, bandages below half health and, when gripped, turns and backs off;
/// a careless one sprints for the way out, fires at everything at once and searches nothing.
/// </summary>
internal sealed class Person(Playthrough play, Dice dice, Temper temper)
{
    /// <summary>Every this many game seconds a picture is kept, when pictures are kept at all.</summary>
    private const float SecondsBetweenPictures = 5;

    /// <summary>Game seconds after which a raid that has neither ended nor got anywhere is given up.</summary>
    private const float LongestRaidSeconds = 600;

    private const float ReadingSeconds = 1, CloseEnough = 1.2f;

    /// <summary>World units: nearer than this a careful player steps back while he shoots, and any player fires at once.</summary>
    private const float TooClose = 4.5f;

    /// <summary>A careful player fires once his aim is this steady.</summary>
    private const float SteadyDegrees = 1.5f;

    private static readonly Vector2 MiddleOfTheHead = new(0, 0.6f);

    /// <summary>World units: an infected that first shows this near has come out of nowhere.</summary>
    private const float Beside = 12;

    private readonly Eyes eyes = new(dice);
    private readonly Aim aim = new(dice);
    private readonly HashSet<Interactable> searched = [];
    private NoSelfCol? mark;
    private double gripSeenAt = double.NaN;
    private float gripReaction;
    private int shots, searches, grips, bandages, surprises, surprisesInSearch;
    private bool isSearching;
    private float lowest = 100;
    private double nextPicture;

    /// <summary>Where pictures of the raid go, named by its seconds; null for none.</summary>
    public string? PictureFolder { get; init; }

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;
    private World World => play.World;
    private bool IsCareful => temper == Temper.Careful;
    private static float X => Operator.Node.Position.X;

    /// <summary>The health that the heads-up display reads.</summary>
    private static float ShownHealth =>
        float.TryParse(Operator.Health_Text?.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture, out float h)
            ? h
            : 100;

    /// <summary>Plays from the moment the zone can be walked in until the operator is home, down, or stuck.</summary>
    public RaidOutcome Play()
    {
        eyes.Appeared += enemy =>
        {
            if (MathF.Abs(Centre(enemy).X - X) < Beside)
            {
                surprises++;
                surprisesInSearch += isSearching ? 1 : 0;
            }
        };
        double start = World.Clock.Time;
        int bandagesAtHand = Operator.ItemsAtHand.Where(item => item.Usable_Type == "bandage").Sum(item => item.stack_count);
        Dictionary<_Item, int> before = Owned().ToDictionary(item => item, item => item.stack_count);
        float extractionX = World.AllActive<Extraction>().Single().Node.Position.X;
        while (!Operator.Loading && !Operator.isdead && World.Clock.Time - start < LongestRaidSeconds)
        {
            TakeTurn(extractionX);
        }

        LetGo();
        float health = ShownHealth;
        int loot = Owned().Where(item => !before.ContainsKey(item)).Sum(Value)
            + Owned().Where(item => item.currency && before.ContainsKey(item))
                .Sum(item => Math.Max(0, item.stack_count - before[item]));
        bool died = Operator.isdead;
        bool extracted = !died && Operator.Loading;
        return new RaidOutcome(extracted, died, extracted ? health : 0, extracted ? loot : 0, (float)(World.Clock.Time - start))
        {
            Deeds = $"{bandagesAtHand} bandages at hand, {shots} shots, {searches} searches, {grips} grips, {bandages} bandages, lowest health {lowest:0}, "
                + $"{surprises} come up beside him ({surprisesInSearch} while he searched), {Operator.WornIn(Slot.Primary)?._name}",
        };
    }

    /// <summary>Every stack he has on him or at home, with what he wears and the magazine in a worn gun.</summary>
    private static IEnumerable<_Item> Owned() => Operator.CarriedItems.Concat(Operator.WornItems)
        .Concat(Operator.WornItems.Select(item => item.Node.Find<PlayerShoot>()?.Current_Magazine?.Item).OfType<_Item>())
        .Distinct();

    /// <summary>What the traders would pay: the price of a stack, or the amount of cash.</summary>
    public static int Value(_Item item) => item.currency ? item.stack_count : item.price;

    private void TakeTurn(float extractionX)
    {
        if (IsGripped())
        {
            BreakFree();
        }
        else if (Threat() is { } enemy && CanFight())
        {
            Fight(enemy, extractionX);
        }
        else if (ShownHealth < Operator.MaxHealth / 2 && Bandage() is not null)
        {
            UseBandage();
        }
        else if (IsCareful && NextContainer() is { } box)
        {
            GoAndSearch(box);
        }
        else
        {
            mark = null;
            play.SetKey(Key.MouseRight, false);
            if (IsCareful)
            {
                ReloadIfLow();
            }

            Walk(extractionX - X, stopWithin: 0.5f);
            Frame();
        }
    }

    /// <summary>One frame of play, and a look at the screen.</summary>
    private void Frame()
    {
        play.Frames(1);
        eyes.Look(World);
        lowest = MathF.Min(lowest, ShownHealth);
        if (PictureFolder is not null && World.Clock.Time >= nextPicture)
        {
            nextPicture = World.Clock.Time + SecondsBetweenPictures;
            using SkiaSharp.SKBitmap picture = play.Picture();
            Png.Save(picture, Path.Combine(PictureFolder, $"raid-{World.Clock.Time:0000}.png"));
        }
    }

    private void Wait(float seconds)
    {
        for (float left = seconds; left > 0 && !Operator.isdead; left -= Clock.FrameTime)
        {
            Frame();
        }
    }

    /// <summary>Waits, but stops as soon as an infected is noticed or a hand takes hold. False when interrupted.</summary>
    private bool WaitWatchfully(float seconds)
    {
        for (float left = seconds; left > 0; left -= Clock.FrameTime)
        {
            if (Operator.isdead || Threat() is not null || IsGripped())
            {
                return false;
            }

            Frame();
        }

        return true;
    }

    /// <summary>The pose of a held operator shows; he reacts to it after a moment, as to anything new.</summary>
    private bool IsGripped()
    {
        bool held = Operator.grabbed_list.Count > 0;
        if (!held)
        {
            gripSeenAt = double.NaN;
            return false;
        }

        if (double.IsNaN(gripSeenAt))
        {
            (gripSeenAt, gripReaction) = (World.Clock.Time, dice.Between(Eyes.FastestReaction, Eyes.SlowestReaction));
        }

        return World.Clock.Time - gripSeenAt >= gripReaction;
    }

    /// <summary>Turns away, which shakes a hand off, and backs off from the infected before facing it again.</summary>
    private void BreakFree()
    {
        grips++;
        NoSelfCol? holder = Operator.grabbed_list.FirstOrDefault()?.nsc;
        float away = holder is null ? -PlayerMovement.sharedinstance.Facing : MathF.Sign(X - Centre(holder).X);
        away = away == 0 ? -PlayerMovement.sharedinstance.Facing : away;
        play.SetKey(Key.MouseLeft, false);
        play.SetKey(Key.MouseRight, true);
        PointAtScreen(Pivot + new Vector2(away * 6, 1));
        Wait(0.1f);
        play.SetKey(Key.MouseRight, false);
        Walk(away * 10, stopWithin: 0);
        Wait(dice.Between(0.5f, 0.8f));
        LetGo();
        mark = null;
        gripSeenAt = double.NaN;
    }

    /// <summary>The nearest noticed infected; a careful player also turns to what he sees behind him.</summary>
    private NoSelfCol? Threat() => eyes.Noticed.Where(enemy => !enemy.dead).MinBy(enemy => MathF.Abs(Centre(enemy).X - X));

    /// <summary>False once the gun is empty with nothing at hand to feed it: then there is nothing for it but the way out.</summary>
    private static bool CanFight() => Operator.currentWeapon is not { } gun || gun.isMelee || gun.isReloading
        || gun.Chambered_Bullet is not null || gun.HasRoundsToFeed || HasSpareMagazine(gun);

    private static Vector2 Centre(NoSelfCol enemy) => enemy.CAs[0].Node.Position;

    private static Vector2 Pivot => PlayerMovement.sharedinstance.rotateObject.Position;

    private void Fight(NoSelfCol enemy, float extractionX)
    {
        PlayerShoot? gun = Operator.currentWeapon;
        if (gun is null)
        {
            LetGo();
            play.Hold(Key.Digit1);
            Frame();
            return;
        }

        if (gun is { isMelee: false, Chambered_Bullet: null, isReloading: false })
        {
            play.Hold(gun.HasRoundsToFeed ? Key.C : Key.R);
            Wait(0.4f);
            return;
        }

        if (mark != enemy)
        {
            mark = enemy;
            aim.Take();
        }

        float distance = MathF.Abs(Centre(enemy).X - X);
        float towards = MathF.Sign(Centre(enemy).X - X);
        Walk(IsCareful ? (distance < TooClose ? -towards : 0) : extractionX - X, stopWithin: IsCareful ? 0 : 0.5f);

        play.SetKey(Key.MouseRight, true);
        Node? head = enemy.Node.FindChild("head");
        Vector2 target = head?.ToWorld(MiddleOfTheHead) ?? Centre(enemy);
        PointAtScreen(aim.Point(Pivot, target));
        aim.Hold(Clock.FrameTime);
        bool steady = MathF.Abs(aim.ErrorDegrees) <= SteadyDegrees || distance < TooClose || !IsCareful;
        if (steady && !gun.isReloading && (gun.isMelee ? distance < 2.5f : gun.Chambered_Bullet is not null))
        {
            play.SetKey(Key.MouseLeft, true);
            Frame();
            Frame();
            play.SetKey(Key.MouseLeft, false);
            aim.Kick();
            shots++;
        }

        Frame();
    }

    private void PointAtScreen(Vector2 world) =>
        World.Input.MovePointer(Vector2.Clamp(Camera.Main.WorldToScreen(world), Vector2.One, VirtualScreen.Size - Vector2.One));

    /// <summary>Holds the walking keys toward a way, or lets them go once within reach of where it ends.</summary>
    private void Walk(float way, float stopWithin, bool slowly = false)
    {
        play.SetKey(Key.Shift, slowly);
        play.SetKey(Key.D, way > stopWithin);
        play.SetKey(Key.A, way < -stopWithin);
    }

    private void LetGo()
    {
        foreach (Key key in (Key[])[Key.A, Key.D, Key.Shift, Key.MouseLeft, Key.MouseRight])
        {
            play.SetKey(key, false);
        }
    }

    private void ReloadIfLow()
    {
        if (Operator.currentWeapon is { isMelee: false, isReloading: false, Current_Magazine: { } magazine } gun
            && gun.BuiltInTube is null && magazine.bullets.Count * 2 < magazine.Capacity && HasSpareMagazine(gun))
        {
            LetGo();
            play.Hold(Key.R);
            WaitWatchfully(1.5f);
        }
    }

    private static bool HasSpareMagazine(PlayerShoot gun) => Operator.ItemsAtHand
        .Select(item => item.Node.Find<Magazine>()).Any(spare => spare is { bullets.Count: > 0 } && gun.Fits(spare));

    private static _Item? Bandage() => Operator.ItemsAtHand.FirstOrDefault(item => item.isUsable && item.Usable_Type == "bandage");

    /// <summary>Opens the panels, reads them, uses a bandage and closes them again.</summary>
    private void UseBandage()
    {
        LetGo();
        play.Hold(Key.I);
        Wait(ReadingSeconds);
        if (Bandage()?.UI is { Widget.IsShown: true } tile)
        {
            play.Tap(tile.Widget!.ScreenCentre);
            play.Tap(tile.Widget!.ScreenCentre);
            bandages++;
        }

        Wait(0.3f);
        play.Hold(Key.I);
        WaitWatchfully(2.5f);
    }

    /// <summary>The nearest container not yet searched that shows on the screen.</summary>
    private Interactable? NextContainer() => World.AllActive<Interactable>()
        .Where(point => point.IC is not null && !point.isTask_Related && !searched.Contains(point)
            && Eyes.IsInPicture(point.Node.Position))
        .MinBy(point => MathF.Abs(point.Node.Position.X - X));

    private void GoAndSearch(Interactable box)
    {
        float way = box.Node.Position.X - X;
        if (MathF.Abs(way) > CloseEnough)
        {
            play.SetKey(Key.MouseRight, false);
            Walk(way, stopWithin: CloseEnough * 0.6f, slowly: MathF.Abs(way) < 3);
            Frame();
            return;
        }

        LetGo();
        searched.Add(box);
        searches++;
        isSearching = true;
        Search(box);
        isSearching = false;
    }

    private void Search(Interactable box)
    {
        Wait(0.3f);
        play.SetKey(Key.E, true);
        bool whole = WaitWatchfully(box.interact_MaxValue / Math.Max(box.interact_speed, 0.01f) + 0.3f);
        play.SetKey(Key.E, false);
        if (!whole || !WaitWatchfully(ReadingSeconds))
        {
            return;
        }

        for (int taken = 0; taken < 8; taken++)
        {
            Node? tile = new Target("VICINITY/tile:any").Shown(World).FirstOrDefault();
            if (tile?.Widget is not { } widget || !WaitWatchfully(0.3f))
            {
                break;
            }

            int count = new Target("VICINITY/tile:any").Shown(World).Count;
            play.Tap(widget.ScreenCentre);
            play.Tap(widget.ScreenCentre);
            if (!WaitWatchfully(0.4f) || new Target("VICINITY/tile:any").Shown(World).Count >= count)
            {
                break;
            }
        }
    }
}
