/*
 * Plays a scripted fight and returns its measurements as JSON. Run sets up the zone and the crowd,
 * opens fire, plays a warm-up, and then plays the timed frames, whose totals Play leaves in fields
 * that Run reads afterwards. When there is a window, a fixed picture is timed in short runs among
 * the game's frames, so that the cost of a frame can also be given as a ratio to it. The fight is
 * checked before any figures are returned, and saving is timed after the frames because it adds
 * items to the inventory.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Cordon.Playtest;

/// <summary>Times a firefight in the street against a crowd that cannot die, spread over the length of the zone.</summary>
internal sealed class Bench(Playthrough play, int enemies)
{
    private const string Zone = "Street";
    private const string Weapon = "M249";
    private const float NearestEnemy = 40;
    private const float Undying = 1e9f;
    /// <summary>
    /// The warm-up borrows the front of the timed frames' array, so it must not be longer than
    /// TimedFrames.
    /// </summary>
    private const int WarmUpFrames = 10 * Clock.FramesPerSecond;
    private const int TimedFrames = 20 * Clock.FramesPerSecond;
    private const int SavedRounds = 500;
    private const string SavedMagazine = "5.56x45 Mag";
    /// <summary>
    /// TimedFrames has to be a multiple of this, so that Play starts exactly this many runs and
    /// fills every slot of the floor's times.
    /// </summary>
    private const int FloorRuns = 20;
    private const int FloorRunFrames = 10;
    private const int FloorFrames = FloorRuns * FloorRunFrames;
    private const int FloorSprites = 2000;
    private const float FloorSpritePixels = 32;

    private readonly Template round = new ItemTemplates(GameContent.Default)[GameContent.Default.Items[Weapon].Firearm!.Round];
    private readonly Carnage carnage = new();
    private readonly List<NoSelfCol> crowd = [];
    private double simulation;
    private long bytes;
    private long drawCalls;
    /// <summary>
    /// Counts the rounds put back into the magazine, which stand for those fired since the last
    /// top-up.
    /// </summary>
    private int shots;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public string Run()
    {
        SetUp();
        OpenFire();
        double[] frames = new double[TimedFrames];
        // The timed pass overwrites these slots, and Play zeroes its totals on entry, so nothing
        // of the warm-up reaches the result.
        Play(frames.AsSpan(0, WarmUpFrames));

        // Without a window there is no floor: its array is empty, Play skips its runs, and the
        // three figures that depend on a window come out as null.
        Frame? floor = play.WindowSize is { } size ? Floor(size.Height) : null;
        double[] floorFrames = new double[floor is null ? 0 : FloorFrames];
        ShowFloor(floor, []);
        PhysicsWorld physics = play.World.System<PhysicsWorld>();
        (long firstStep, TimeSpan solverBefore) = (play.World.Clock.Step, physics.SolverTime);
        Play(frames, floor, floorFrames);
        long steps = play.World.Clock.Step - firstStep;
        int living = crowd.Count(enemy => enemy is { Exists: true, Node.IsActive: true, dead: false });
        string fight = $"{shots} rounds fired at {living} living enemies.";
        // A run with no rounds fired, or with even one of the crowd lost, ends here in an
        // exception instead of reporting a lighter fight.
        Console.WriteLine(shots > 0 && living == enemies ? fight : throw new PlaytestException($"no firefight: {fight}"));

        double save = TimeSave();
        // Sorted in place, the arrays give percentiles by index: of the 200 floor frames, index
        // 100 is the upper of the middle two.
        Array.Sort(frames);
        Array.Sort(floorFrames);
        // Taken from the unrounded medians: 6 ms a frame over a floor of 1.5 ms gives 4.
        double? floorRatio = floor is null ? null : frames[TimedFrames / 2] / floorFrames[FloorFrames / 2];
        return JsonSerializer.Serialize(new
        {
            limbs = Operator.CAs.Count(limb => limb.Exists),
            frame_ms_p50 = Math.Round(frames[TimedFrames / 2], 3),
            frame_ms_p99 = Math.Round(frames[TimedFrames * 99 / 100], 3),
            floor_ms_p50 = floor is null ? (double?)null : Math.Round(floorFrames[FloorFrames / 2], 3),
            floor_ratio = floorRatio is { } ratio ? Math.Round(ratio, 2) : (double?)null,
            draw_calls = floor is null ? (double?)null : Math.Round((double)drawCalls / TimedFrames, 1),
            sim_ms_per_step = Math.Round(simulation / steps, 3),
            solver_ms_per_step = Math.Round((physics.SolverTime - solverBefore).TotalMilliseconds / steps, 3),
            bytes_per_frame = bytes / TimedFrames,
            peak_mb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            save_ms = Math.Round(save, 3),
        });
    }

    /// <summary>
    /// The least a frame can cost in this window: a clear, one picture over the whole screen and small blended sprites in
    /// one batch, of <see cref="FloorSpritePixels"/> pixels square.
    /// </summary>
    private static Frame Floor(int windowHeight)
    {
        var frame = new Frame { Background = new Colour(0.1f, 0.1f, 0.12f) };
        var picture = new Sprite("floor", VirtualScreen.Bounds)
        {
            Density = 2,
            Markup = $"""
                <svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {VirtualScreen.Width} {VirtualScreen.Height}'>
                  <linearGradient id='sky' x2='0' y2='1'><stop offset='0' stop-color='#47566b'/><stop offset='1' stop-color='#a99d86'/></linearGradient>
                  <rect width='100%' height='100%' fill='url(#sky)'/>
                </svg>
                """,
        };
        frame.Unlit.Sprite(picture, VirtualScreen.Bounds, Colour.White);
        // The fixed seed repeats the same layout, so that the floor is the same work from run to
        // run.
        var random = new Random(1);
        // Turns window pixels into virtual units: in a window twice as high as the virtual screen,
        // 32 pixels become 16 units.
        Vector2 size = new(FloorSpritePixels * VirtualScreen.Height / windowHeight);
        for (int i = 0; i < FloorSprites; i++)
        {
            Vector2 at = new Vector2(random.NextSingle(), random.NextSingle()) * VirtualScreen.Size;
            frame.Unlit.Sprite(Shapes.Glow, Box.FromCentre(at, size), new Colour(1, 0.8f, 0.5f, 0.6f));
        }

        return frame;
    }

    /// <summary>
    /// With an empty span it shows the floor once, untimed; otherwise each slot then gets the time
    /// of one more showing.
    /// </summary>
    private void ShowFloor(Frame? floor, Span<double> frames)
    {
        if (floor is null)
        {
            return;
        }

        // The first frame draws its pictures, and after the game's frames it finds the caches full of theirs.
        play.Show(floor);

        foreach (ref double frame in frames)
        {
            long start = Stopwatch.GetTimestamp();
            play.Show(floor);
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    /// <summary>A save point with <see cref="SavedRounds"/> rounds carried in magazines: the median of five.</summary>
    private static double TimeSave()
    {
        var templates = new ItemTemplates(GameContent.Default);
        Template magazine = templates[SavedMagazine];
        Template shell = templates[GameContent.Default.Items[SavedMagazine].Magazine!.Caliber];
        // Only loading a shell advances the count, so a new magazine must have room. If one held
        // 30, this would make 16 full ones and a last one with 20.
        for (int rounds = 0; rounds < SavedRounds;)
        {
            _Item carried = magazine.CopySwitchedOff().Get<_Item>();
            Magazine filled = carried.Node.Get<Magazine>();
            for (; !filled.IsFull && rounds < SavedRounds; rounds++)
            {
                filled.Load(shell.CopySwitchedOff().Get<Bullet>());
            }

            carried.MoveInto(CarriedPlace.Inventory);
        }

        Operator.ItemsMoved();
        // One save goes untimed first, so that the cost of a first call stays out of the five.
        Save_Load.SaveNow();
        double[] saves = new double[5];
        foreach (ref double save in saves.AsSpan())
        {
            long start = Stopwatch.GetTimestamp();
            Save_Load.SaveNow();
            save = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(saves);
        return saves[saves.Length / 2];
    }

    private void SetUp()
    {
        play.World.Scenes.Open(SceneNames.FirstBase);
        play.Frames(2);
        play.Until(() => !Operator.fakeloading, 10);
        ScriptRunner.RunLine(play, "tap Offer/Refuse");
        // Set before the zone opens, so that it already holds when the zone starts; the crowd is
        // spawned by the loop below.
        Operator.Max_Enemy_Count = 0;
        play.World.Scenes.Open(Zone);
        play.Seconds(1);

        ZoneDefinition zone = GameContent.Default.Zones[Zone];
        for (int i = 0; i < enemies; i++)
        {
            // The fraction starts at 0 and stays below 1: four enemies get 0, 0.25, 0.5 and 0.75.
            // The cast keeps it from being an integer division, which would give 0 for all.
            float x = Maths.Mix(NearestEnemy, zone.Length - 5, (float)i / enemies);
            crowd.Add(EnemyWords.Spawn(zone.Infected[i % zone.Infected.Length], x));
            foreach (CopyAnim limb in crowd[i].CAs)
            {
                // Every limb gets the same huge value for both, as a hit may land on any of them.
                limb.force = limb.Node.Get<Hitpoint>().Hitpoints = Undying;
            }
        }
    }

    private void OpenFire()
    {
        Armoury.Issue(Weapon, slot: 0);
        play.Seconds(0.5f);
        if (Operator.currentWeapon is null)
        {
            play.Hold(Key.Digit1);
        }

        play.Seconds(1);
        play.Hold(Key.C, 0.4f);
        play.Seconds(1);
        // Worked out once, after the waits, from where the operator and camera then are; the
        // pointer is not moved again.
        play.Point(Camera.Main.WorldToScreen(Operator.Node.Position + new Vector2(22, 7)));
        // The trigger is never released, so the fire goes on through the warm-up and the timed
        // frames.
        play.SetKey(Key.MouseLeft, down: true);
    }

    /// <summary>
    /// Notes the milliseconds of each frame. Feeding the fight between frames is not counted. Runs of the floor's frames
    /// are timed among them, so that the machine's load, which changes from one second to the next, falls on both alike.
    /// </summary>
    private void Play(Span<double> frames, Frame? floor = null, Span<double> floorFrames = default)
    {
        (simulation, bytes, drawCalls, shots) = (0, 0, 0, 0);
        // Looked up once for the whole pass, so OpenFire must have left a loaded weapon in hand.
        Magazine belt = Operator.currentWeapon!.Current_Magazine!;
        int floorEvery = frames.Length / FloorRuns;
        for (int i = 0; i < frames.Length; i++)
        {
            // Each run falls in the middle of its stretch of frames, and the stretch's number
            // picks its ten slots: the fourth run fills 30 to 39.
            if (floor is not null && i % floorEvery == floorEvery / 2)
            {
                // Painting the world once more, untimed, brings its pictures back into the caches.
                ShowFloor(floor, floorFrames.Slice(i / floorEvery * FloorRunFrames, FloorRunFrames));
                play.Draw();
            }

            ref double frame = ref frames[i];
            Operator.Health = Operator.MaxHealth;
            // Spawning and throwing happen before the clock starts; what follows from them is
            // timed.
            carnage.Advance();
            for (; !belt.IsFull; shots++)
            {
                belt.Load(round.CopySwitchedOff().Get<Bullet>());
            }

            // Read after the top-up, so its copies are not counted; only this thread's allocations
            // are.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            play.World.RunFrame();
            // The first reading covers the simulation alone, while the second, from the same
            // start, takes in the drawing too.
            simulation += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            play.Draw();
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            drawCalls += play.DrawCalls ?? 0;
        }
    }
}
