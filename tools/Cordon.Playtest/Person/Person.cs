namespace Cordon.Playtest;

/// <summary>How one raid ended.</summary>
public sealed record RaidOutcome(bool Extracted, bool Died, float Health, int Loot, float Seconds)
{
    /// <summary>What he did on the way, for the report: shots, searches, grips broken and bandages used.</summary>
    public string Deeds { get; init; } = "";

    /// <summary>How many searches he began, how many reached the loot, and how many tiles he dragged out of them.</summary>
    public int Searches { get; init; }

    public int SearchesFinished { get; init; }

    public int TilesTaken { get; init; }
}

/// <summary>
/// Plays one raid through the keys and the mouse with a person's limits. What he knows comes from his <see cref="Eyes"/>,
/// what he acts on from his <see cref="Attention"/>, and all he does goes through his <see cref="Hands"/> and his
/// <see cref="Aim"/>; his plan, in the other part of this class, chooses from turn to turn by his <see cref="Habits"/>.
/// </summary>
public sealed partial class Person
{
    /// <summary>Every this many game seconds a picture is kept, when pictures are kept at all.</summary>
    private const float SecondsBetweenPictures = 5;

    /// <summary>Game seconds after which a raid that has neither ended nor got anywhere is given up.</summary>
    private const float LongestRaidSeconds = 600;

    /// <summary>World units: an infected that first shows this near has come out of nowhere.</summary>
    private const float Beside = 12;

    private readonly Playthrough play;
    private readonly Dice dice;
    private readonly Habits habits;
    private readonly Eyes eyes = new();
    private readonly Attention attention;
    private readonly Hands hands;
    private readonly Aim aim;

    /// <summary>The infected in sight and in the picture at the last frame, to count those that come into either.</summary>
    private HashSet<NoSelfCol> lastInSight = [], inPicture = [];

    /// <summary>Those that walked into the picture while he searched, and the nearest to him that any of them was then.</summary>
    private readonly HashSet<NoSelfCol> cameInWhileSearching = [];
    private float nearestCameIn = float.PositiveInfinity;
    private int shots, searches, searchesFinished, grips, gripsInSearch, bandages, surprises, taken, counts, reloads;
    private bool isSearching, busy;
    private float health = 100, lowest = 100;
    private double nextPicture, hurtAt = double.NegativeInfinity;

    /// <summary>How the raid ended, as soon as it did: between frames of a wait as much as between turns.</summary>
    private bool ended, died;

    public Person(Playthrough play, Dice dice, Temper temper)
    {
        this.play = play;
        this.dice = dice;
        habits = Habits.Of(temper);
        attention = new Attention(dice, habits);
        hands = new Hands(play);
        aim = new Aim(dice, () => play.World.Clock.Time, habits.AimErrorScale);
    }

    /// <summary>Where pictures of the raid go, named by its seconds; null for none.</summary>
    public string? PictureFolder { get; init; }

    /// <summary>Called after every frame he plays, for a check to look over his shoulder.</summary>
    public Action<Person>? Watch { get; init; }

    public Aim Aim => aim;

    public Hands Hands => hands;

    public Eyes Eyes => eyes;

    public Attention Attention => attention;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;
    private World World => play.World;
    private static float X => Operator.Node.Position.X;

    /// <summary>Plays from the moment the zone can be walked in until the operator is home, down, or stuck.</summary>
    public RaidOutcome Play()
    {
        double start = World.Clock.Time;
        int bandagesAtHand = Operator.ItemsAtHand.Where(item => item.Usable_Type == "bandage").Sum(item => item.stack_count);
        Dictionary<_Item, int> before = Owned().ToDictionary(item => item, item => item.stack_count);
        SetOut();
        while (!ended && World.Clock.Time - start < LongestRaidSeconds)
        {
            TakeTurn();
        }

        LetGo();
        int loot = Owned().Where(item => !before.ContainsKey(item)).Sum(Value)
            + Owned().Where(item => item.currency && before.ContainsKey(item))
                .Sum(item => Math.Max(0, item.stack_count - before[item]));
        bool extracted = ended && !died;
        return new RaidOutcome(extracted, died, extracted ? health : 0, extracted ? loot : 0, (float)(World.Clock.Time - start))
        {
            Searches = searches,
            SearchesFinished = searchesFinished,
            TilesTaken = taken,
            Deeds = $"{bandagesAtHand} bandages at hand, {shots} shots, {searches} searches begun ({searchesFinished} reached the loot), {grips} grips ({gripsInSearch} while he searched), {bandages} bandages, {counts} rounds counted, {reloads} reloads, {taken} loot tiles taken, lowest health {lowest:0}, "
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

    /// <summary>One frame of play, and a look at the screen.</summary>
    private void Frame()
    {
        hands.Step(World.Clock.Time);
        play.Frames(1);
        if (Operator.isdead || Operator.Loading)
        {
            // The raid is over the moment the operator is down or the way home has taken him.
            (ended, died) = (true, Operator.isdead);
            return;
        }

        eyes.Look(World);
        attention.Take(World.Clock.Time, eyes.InSight, busy || eyes.PanelOpen, X);
        ReadHealth();
        Tally();
        Watch?.Invoke(this);
        if (PictureFolder is not null && World.Clock.Time >= nextPicture)
        {
            nextPicture = World.Clock.Time + SecondsBetweenPictures;
            using SkiaSharp.SKBitmap picture = play.Picture();
            Png.Save(picture, Path.Combine(PictureFolder, $"raid-{World.Clock.Time:0000}.png"));
        }
    }

    /// <summary>The health as he last read it off the heads-up display; a panel over the read-out keeps the old reading.</summary>
    private void ReadHealth()
    {
        if (Operator.Health_Text is { } text && eyes.CanRead(text)
            && float.TryParse(text.Text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture, out float read))
        {
            hurtAt = read < health - 0.01f ? World.Clock.Time : hurtAt;
            health = read;
        }

        lowest = MathF.Min(lowest, health);
    }

    private void Tally()
    {
        HashSet<NoSelfCol> sight = [.. eyes.InSight];
        surprises += sight.Count(enemy => !lastInSight.Contains(enemy) && MathF.Abs(Centre(enemy).X - X) < Beside);
        lastInSight = sight;
        HashSet<NoSelfCol> now = [.. World.AllActive<NoSelfCol>().Where(enemy => !enemy.dead && Eyes.IsInPicture(enemy))];
        foreach (NoSelfCol walkedIn in now.Where(enemy => isSearching && !inPicture.Contains(enemy) && cameInWhileSearching.Add(enemy)))
        {
            nearestCameIn = MathF.Min(nearestCameIn, MathF.Abs(Centre(walkedIn).X - X));
        }

        inPicture = now;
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

    /// <summary>Lets the game run for a while, by its clock.</summary>
    private void Wait(float seconds)
    {
        double until = World.Clock.Time + seconds;
        while (!ended && World.Clock.Time < until)
        {
            Frame();
        }
    }

    /// <summary>Waits, but stops as soon as something calls for him: false when interrupted.</summary>
    private bool WaitWatchfully(float seconds)
    {
        double until = World.Clock.Time + seconds;
        while (World.Clock.Time < until)
        {
            if (ended || Called())
            {
                return false;
            }

            Frame();
        }

        return !ended;
    }

    /// <summary>Holds a key down for a while, as the game's clock runs.</summary>
    private void Hold(Key key, float seconds = Playthrough.TapSeconds)
    {
        hands.Press(key);
        Wait(seconds);
        hands.Release(key);
        Frame();
    }

    /// <summary>Points at a place of the screen at a hand's pace, then clicks there.</summary>
    private bool Tap(Vector2 screen, float width)
    {
        if (!PointAndWait(screen, width))
        {
            return false;
        }

        Hold(Key.MouseLeft);
        return !ended;
    }

    /// <summary>Points there and waits for the stroke to land, two seconds at the most.</summary>
    private bool PointAndWait(Vector2 screen, float width)
    {
        hands.Point(screen, width);
        double until = World.Clock.Time + 2;
        while (!ended && !hands.IsThere && World.Clock.Time < until)
        {
            Frame();
        }

        return !ended && hands.IsThere;
    }

    private void LetGo()
    {
        foreach (Key key in (Key[])[Key.A, Key.D, Key.Shift, Key.MouseLeft, Key.MouseRight])
        {
            hands.Release(key);
        }
    }

    private static Vector2 Centre(NoSelfCol enemy) => enemy.CAs[0].Node.Position;
}
