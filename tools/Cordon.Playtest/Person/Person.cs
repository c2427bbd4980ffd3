namespace Cordon.Playtest;

public enum Temper { Careful, Careless }

/// <summary>How one raid ended.</summary>
public sealed record RaidOutcome(bool Extracted, bool Died, float Health, int Loot, float Seconds)
{
    /// <summary>What he did on the way, for the report: shots, searches, grips broken and bandages used.</summary>
    public string Deeds { get; init; } = "";

    /// <summary>How many containers he searched, and how many tiles he dragged out of them.</summary>
    public int Searches { get; init; }

    public int TilesTaken { get; init; }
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

    /// <summary>World units: an infected with a limb this near the operator has its hands on him.</summary>
    private const float HandsOn = 1.6f;

    /// <summary>Game seconds after a fall of the health read-out during which he still feels it.</summary>
    private const float HurtFeltFor = 1;

    /// <summary>What the chamber read-out says when the trigger finds no round.</summary>
    private const string NothingInTheChamber = "Nothing in the Chamber!";

    private readonly Eyes eyes = new(dice);
    private readonly Aim aim = new(dice);
    private readonly HashSet<Interactable> searched = [];

    /// <summary>The infected in the camera's picture at the last frame, panels or not, to count those that walk into it.</summary>
    private HashSet<NoSelfCol> inPicture = [];

    /// <summary>Those that walked into the picture while he searched, and the nearest to him that any of them was then.</summary>
    private readonly HashSet<NoSelfCol> cameInWhileSearching = [];
    private float nearestCameIn = float.PositiveInfinity;
    private NoSelfCol? mark;
    private Interactable? heading;
    private double gripCueAt = double.NaN, hurtAt = double.NegativeInfinity;
    private float gripReaction;
    private int shots, searches, grips, gripsInSearch, bandages, surprises, taken, counts, reloads;
    private bool isSearching, busy;

    /// <summary>What he makes of his gun: clicks in a row without a shot, shots since he last counted, and whether it is dry.</summary>
    private int dryClicks, shotsSinceCount;
    private bool outOfRounds;

    private float health = 100, lowest = 100;
    private double nextPicture;

    /// <summary>Where pictures of the raid go, named by its seconds; null for none.</summary>
    public string? PictureFolder { get; init; }

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;
    private World World => play.World;
    private bool IsCareful => temper == Temper.Careful;
    private static float X => Operator.Node.Position.X;

    /// <summary>The health as he last read it off the heads-up display; a panel over the read-out keeps the old reading.</summary>
    private float ShownHealth => health;

    private void ReadHealth()
    {
        if (Operator.Health_Text is { } text && eyes.CanRead(text)
            && float.TryParse(text.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture, out float read))
        {
            hurtAt = read < health - 0.01f ? World.Clock.Time : hurtAt;
            health = read;
        }
    }

    /// <summary>Plays from the moment the zone can be walked in until the operator is home, down, or stuck.</summary>
    public RaidOutcome Play()
    {
        eyes.Appeared += enemy =>
        {
            surprises += MathF.Abs(Centre(enemy).X - X) < Beside ? 1 : 0;
        };
        double start = World.Clock.Time;
        int bandagesAtHand = Operator.ItemsAtHand.Where(item => item.Usable_Type == "bandage").Sum(item => item.stack_count);
        Dictionary<_Item, int> before = Owned().ToDictionary(item => item, item => item.stack_count);
        float extractionX = World.AllActive<Extraction>().Single().Node.Position.X;
        Frame();
        if (IsCareful)
        {
            // As the rules page teaches: reload to seat a magazine, then chamber a round.
            play.Hold(Key.R);
            Wait(2);
            play.Hold(Key.C);
            Wait(0.5f);
        }

        while (!Operator.Loading && !Operator.isdead && World.Clock.Time - start < LongestRaidSeconds)
        {
            TakeTurn(extractionX);
        }

        LetGo();
        ReadHealth();
        int loot = Owned().Where(item => !before.ContainsKey(item)).Sum(Value)
            + Owned().Where(item => item.currency && before.ContainsKey(item))
                .Sum(item => Math.Max(0, item.stack_count - before[item]));
        bool died = Operator.isdead;
        bool extracted = !died && Operator.Loading;
        return new RaidOutcome(extracted, died, extracted ? health : 0, extracted ? loot : 0, (float)(World.Clock.Time - start))
        {
            Searches = searches,
            TilesTaken = taken,
            Deeds = $"{bandagesAtHand} bandages at hand, {shots} shots, {searches} searches, {grips} grips ({gripsInSearch} while he searched), {bandages} bandages, {counts} rounds counted, {reloads} reloads, {taken} loot tiles taken, lowest health {lowest:0}, "
                + $"{surprises} seen first beside him, {cameInWhileSearching.Count} came into the picture while he searched"
                + (cameInWhileSearching.Count > 0 ? $", the nearest {nearestCameIn:0.0} m from him" : "") + $", {Operator.WornIn(Slot.Primary)?._name}",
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
        eyes.Look(World, busy);
        ReadHealth();
        HashSet<NoSelfCol> now = [.. World.AllActive<NoSelfCol>().Where(enemy => !enemy.dead && Eyes.IsInPicture(enemy))];
        foreach (NoSelfCol walkedIn in now.Where(enemy => isSearching && !inPicture.Contains(enemy) && cameInWhileSearching.Add(enemy)))
        {
            nearestCameIn = MathF.Min(nearestCameIn, MathF.Abs(Centre(walkedIn).X - X));
        }

        inPicture = now;
        lowest = MathF.Min(lowest, ShownHealth);
        if (PictureFolder is not null && World.Clock.Time >= nextPicture)
        {
            nextPicture = World.Clock.Time + SecondsBetweenPictures;
            using SkiaSharp.SKBitmap picture = play.Picture();
            Png.Save(picture, Path.Combine(PictureFolder, $"raid-{World.Clock.Time:0000}.png"));
        }
    }

    /// <summary>Keeps a picture of a moment worth seeing, when pictures are kept.</summary>
    private void Snap(string what)
    {
        if (PictureFolder is not null)
        {
            using SkiaSharp.SKBitmap picture = play.Picture();
            Png.Save(picture, Path.Combine(PictureFolder, $"{what}-{World.Clock.Time:0000.0}.png"));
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

    /// <summary>
    /// He feels gripped from what the screen shows: an infected he can see with its hands on the operator, or the health
    /// read-out falling. He acts on it after a reaction time, longer with his eyes on a panel.
    /// </summary>
    private bool IsGripped()
    {
        bool handsOn = eyes.Shows(Operator.Node.Position) && eyes.InSight.Any(enemy => enemy.CAs.Any(limb =>
            limb.Exists && limb.Node.IsActive && Vector2.Distance(limb.Node.Position, Body) < HandsOn));
        bool cue = handsOn || World.Clock.Time - hurtAt < HurtFeltFor;
        if (!cue)
        {
            gripCueAt = double.NaN;
            return false;
        }

        if (double.IsNaN(gripCueAt))
        {
            (gripCueAt, gripReaction) = (World.Clock.Time, eyes.Reaction(eyes.IsHeadsDown));
        }

        return World.Clock.Time - gripCueAt >= gripReaction;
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
        gripsInSearch += isSearching ? 1 : 0;
        ClosePanels();
        NoSelfCol? holder = eyes.InSight.MinBy(enemy => MathF.Abs(Centre(enemy).X - X));
        float facing = PlayerMovement.sharedinstance.Facing;
        float away = holder is null ? -facing : MathF.Sign(X - Centre(holder).X);
        away = away == 0 || away == facing ? -facing : away;
        play.SetKey(Key.MouseLeft, false);
        play.SetKey(Key.MouseRight, true);
        PointAtScreen(Pivot + new Vector2(away * 6, 1));
        Wait(0.1f);
        play.SetKey(Key.MouseRight, false);
        Walk(away * 10, stopWithin: 0);
        Wait(dice.Between(0.5f, 0.8f));
        LetGo();
        mark = null;
        gripCueAt = double.NaN;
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
            play.Hold(Key.I);
        }

        Wait(dice.Between(0.2f, 0.3f));
    }

    /// <summary>The nearest noticed infected; a careful player also turns to what he sees behind him.</summary>
    private NoSelfCol? Threat() => eyes.Noticed.Where(enemy => !enemy.dead).MinBy(enemy => MathF.Abs(Centre(enemy).X - X));

    /// <summary>False once the gun stays dry after chambering and reloading: then there is nothing for it but the way out.</summary>
    private bool CanFight() => Operator.currentWeapon is not { } gun || gun.isMelee || !outOfRounds;

    /// <summary>What the chamber read-out says, while it shows.</summary>
    private string? ReadOut() => Operator.chamber_indicator is { } text && eyes.CanRead(text)
        ? text.Text
        : null;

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
        if (steady && !gun.isReloading && (!gun.isMelee || distance < 2.5f))
        {
            // He hears whether it went off; when it did not, the chamber read-out tells him why.
            int before = gun.ShotsFired;
            play.SetKey(Key.MouseLeft, true);
            Frame();
            Frame();
            play.SetKey(Key.MouseLeft, false);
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

    /// <summary>After a click with nothing in the chamber: chamber a round; when that does not help, reload; then give up.</summary>
    private void Feed()
    {
        dryClicks++;
        if (dryClicks == 1)
        {
            play.Hold(Key.C);
            Wait(0.4f);
            return;
        }

        if (dryClicks == 2)
        {
            play.Hold(Key.R);
            Wait(2);
            play.Hold(Key.C);
            Wait(0.4f);
            return;
        }

        outOfRounds = true;
        LetGo();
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

    /// <summary>
    /// Once he has fired a few rounds and nothing is in sight, he holds R to count what is left, reads it off the screen,
    /// and reloads a magazine that is less than half full when he packed a spare.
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
        play.SetKey(Key.R, true);
        bool counted = WaitWatchfully(0.7f);
        play.SetKey(Key.R, false);
        string? count = ReadOut();
        counts += count is null ? 0 : 1;
        if (!counted || count is null || !WaitWatchfully(ReadingSeconds / 2))
        {
            return;
        }

        string[] left = count.Split(' ')[0].Split('/');
        bool low = left.Length == 2 && int.TryParse(left[0], out int rounds) && int.TryParse(left[1], out int capacity)
            && rounds * 2 < capacity;
        if (low && HasSpareMagazine(gun))
        {
            reloads++;
            play.Hold(Key.R);
            WaitWatchfully(2);
        }
    }

    /// <summary>Whether he packed a magazine with rounds in it for this gun; he filled them himself.</summary>
    private static bool HasSpareMagazine(PlayerShoot gun) => Operator.ItemsAtHand
        .Select(item => item.Node.Find<Magazine>()).Any(spare => spare is { bullets.Count: > 0 } && gun.Fits(spare));

    private static _Item? Bandage() => Operator.ItemsAtHand.FirstOrDefault(item => item.isUsable && item.Usable_Type == "bandage");

    /// <summary>Opens the panels, reads them, uses a bandage and closes them again.</summary>
    private void UseBandage()
    {
        LetGo();
        busy = true;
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
        busy = false;
        WaitWatchfully(2.5f);
    }

    /// <summary>
    /// The container not yet searched, on the screen, that he has set out for; else the nearest. He keeps to his choice,
    /// or halfway between two he would turn from one to the other for good.
    /// </summary>
    private Interactable? NextContainer()
    {
        bool IsLeft(Interactable point) => point.IC is not null && !point.isTask_Related && !searched.Contains(point)
            && Eyes.IsInPicture(point.Node.Position);

        if (heading is null || !heading.Exists || !IsLeft(heading))
        {
            heading = World.AllActive<Interactable>().Where(IsLeft).MinBy(point => MathF.Abs(point.Node.Position.X - X));
        }

        return heading;
    }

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
        (isSearching, busy) = (true, true);
        Search(box);
        if (busy)
        {
            ClosePanels();
        }

        (isSearching, busy) = (false, false);
    }

    /// <summary>
    /// Holds E until the container opens, reads what it holds, and drags it out one tile at a time. Anything he notices
    /// or feels breaks it off.
    /// </summary>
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

        // To drag loot he opens his own panels beside the container's, and gives them a look.
        play.Hold(Key.I);
        if (!WaitWatchfully(dice.Between(0.5f, 0.8f)))
        {
            return;
        }

        Snap("search");
        for (int tries = 0; tries < 8; tries++)
        {
            List<Node> tiles = new Target("VICINITY/tile:any").Shown(World);
            if (tiles.FirstOrDefault()?.Widget is not { } tile || DropPlace() is not { } place)
            {
                return;
            }

            DragAtPace(tile.ScreenCentre, place);
            if (!WaitWatchfully(dice.Between(0.3f, 0.5f)) || new Target("VICINITY/tile:any").Shown(World).Count >= tiles.Count)
            {
                return;
            }

            taken++;
        }
    }

    /// <summary>The title of the backpack panel, or else of the pockets: a drop there lands in the first free place.</summary>
    private Vector2? DropPlace() => ((string[])["BACKPACK", "POCKETS"])
        .Select(word => new Target(word).Shown(World).FirstOrDefault()?.Widget as TitledPanel)
        .FirstOrDefault(panel => panel is { Title.IsShown: true })
        ?.Title.ScreenCentre;

    /// <summary>A drag as a hand makes it: find the tile, press, carry it over in about half a second, and let go.</summary>
    private void DragAtPace(Vector2 from, Vector2 to)
    {
        Vector2 start = World.Input.MousePosition;
        int reach = (int)(dice.Between(0.2f, 0.35f) * Clock.FramesPerSecond);
        for (int frame = 1; frame <= reach; frame++)
        {
            World.Input.MovePointer(Vector2.Lerp(start, from, (float)frame / reach));
            Frame();
        }

        play.SetKey(Key.MouseLeft, true);
        Frame();
        int carry = (int)(dice.Between(0.4f, 0.6f) * Clock.FramesPerSecond);
        for (int frame = 1; frame <= carry; frame++)
        {
            World.Input.MovePointer(Vector2.Lerp(from, to, (float)frame / carry));
            Frame();
        }

        Wait(0.1f);
        play.SetKey(Key.MouseLeft, false);
        Frame();
    }
}
