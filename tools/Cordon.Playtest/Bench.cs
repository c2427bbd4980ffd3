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
    private const int WarmUpFrames = 10 * Clock.FramesPerSecond;
    private const int TimedFrames = 20 * Clock.FramesPerSecond;
    private const int SavedRounds = 500;
    private const string SavedMagazine = "5.56x45 Mag";

    private readonly Template round = new ItemTemplates(GameContent.Default)[GameContent.Default.Items[Weapon].Firearm!.Round];
    private readonly Carnage carnage = new();
    private readonly List<NoSelfCol> crowd = [];
    private double simulation;
    private long bytes;
    private int shots;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public string Run()
    {
        SetUp();
        OpenFire();
        double[] frames = new double[TimedFrames];
        Play(frames.AsSpan(0, WarmUpFrames));

        PhysicsWorld physics = play.World.System<PhysicsWorld>();
        (long firstStep, TimeSpan solverBefore) = (play.World.Clock.Step, physics.SolverTime);
        Play(frames);
        long steps = play.World.Clock.Step - firstStep;
        int living = crowd.Count(enemy => enemy is { Exists: true, Node.IsActive: true, dead: false });
        string fight = $"{shots} rounds fired at {living} living enemies.";
        Console.WriteLine(shots > 0 && living == enemies ? fight : throw new PlaytestException($"no firefight: {fight}"));

        double save = TimeSave();
        Array.Sort(frames);
        return JsonSerializer.Serialize(new
        {
            limbs = Operator.CAs.Count(limb => limb.Exists),
            frame_ms_p50 = Math.Round(frames[TimedFrames / 2], 3),
            frame_ms_p99 = Math.Round(frames[TimedFrames * 99 / 100], 3),
            sim_ms_per_step = Math.Round(simulation / steps, 3),
            solver_ms_per_step = Math.Round((physics.SolverTime - solverBefore).TotalMilliseconds / steps, 3),
            bytes_per_frame = bytes / TimedFrames,
            peak_mb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            save_ms = Math.Round(save, 3),
        });
    }

    /// <summary>A save point with <see cref="SavedRounds"/> rounds carried in magazines: the median of five.</summary>
    private static double TimeSave()
    {
        var templates = new ItemTemplates(GameContent.Default);
        Template magazine = templates[SavedMagazine];
        Template shell = templates[GameContent.Default.Items[SavedMagazine].Magazine!.Caliber];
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
        Operator.Max_Enemy_Count = 0;
        play.World.Scenes.Open(Zone);
        play.Seconds(1);

        ZoneDefinition zone = GameContent.Default.Zones[Zone];
        for (int i = 0; i < enemies; i++)
        {
            float x = Maths.Mix(NearestEnemy, zone.Length - 5, (float)i / enemies);
            crowd.Add(EnemyWords.Spawn(zone.Infected[i % zone.Infected.Length], x));
            foreach (CopyAnim limb in crowd[i].CAs)
            {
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
        play.Point(Camera.Main.WorldToScreen(Operator.Node.Position + new Vector2(22, 7)));
        play.SetKey(Key.MouseLeft, down: true);
    }

    /// <summary>Notes the milliseconds of each frame. Feeding the fight between frames is not counted.</summary>
    private void Play(Span<double> frames)
    {
        (simulation, bytes, shots) = (0, 0, 0);
        Magazine belt = Operator.currentWeapon!.Current_Magazine!;
        foreach (ref double frame in frames)
        {
            Operator.Health = Operator.MaxHealth;
            carnage.Advance();
            for (; !belt.IsFull; shots++)
            {
                belt.Load(round.CopySwitchedOff().Get<Bullet>());
            }

            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            play.World.RunFrame();
            simulation += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            play.Draw();
            frame = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
    }
}
