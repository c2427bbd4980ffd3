namespace Cordon.Playtest;

/// <summary>Plays the game for a long time by random real input, while the ledger and the watchdog look at every frame.</summary>
public sealed class Soak
{
    /// <summary>Often enough to meet a fault in the drawing, and seldom enough to cost little.</summary>
    private const int FramesBetweenDraws = 17;

    private readonly Playthrough play;
    private readonly Tally tally = new();
    private readonly Journal journal;
    private readonly Ledger ledger;
    private readonly Watchdog watchdog;
    private readonly Footprint? footprint;
    private readonly Monkey monkey;
    private Scene? scene;
    private long framesLeft;

    /// <param name="staysInOneGame">Never restart or leave for the menu, and fail if the game grows from raid to raid.</param>
    public Soak(Playthrough play, int seed, bool staysInOneGame = false)
    {
        this.play = play;
        journal = new Journal(play);
        ledger = new Ledger(tally);
        watchdog = new Watchdog(tally);
        footprint = staysInOneGame ? new Footprint() : null;
        monkey = new Monkey(play, new Dice(seed), tally, journal) { StaysInOneGame = staysInOneGame, AtRest = Measure };
    }

    /// <summary>Returns what was done, or throws what went wrong.</summary>
    public Tally Run(float minutes)
    {
        framesLeft = (long)(minutes * 60 * Clock.FramesPerSecond);
        Log.Written += watchdog.Read;
        play.FrameEnded += Inspect;
        try
        {
            while (framesLeft > 0)
            {
                TakeTurn();
            }

            footprint?.Judge();
            return tally;
        }
        catch (Exception fault)
        {
            play.FrameEnded -= Inspect;
            string reason = fault is PlaytestException ? fault.Message : fault.ToString();
            string evidence = play.KeepsOutput ? ScriptRunner.SaveEvidence(play) : "";
            throw new PlaytestException($"{tally}\n\nThe last inputs:\n{journal}\n\n{reason}\n{evidence}", fault);
        }
        finally
        {
            Log.Written -= watchdog.Read;
            play.FrameEnded -= Inspect;
        }
    }

    private void TakeTurn()
    {
        try
        {
            monkey.TakeTurn();
        }
        catch (OperationCanceledException)
        {
            // Whatever keys were down stay down, as a player's would.
        }
    }

    private void Inspect()
    {
        World world = play.World;
        bool isNewScene = scene != world.Scenes.Active;
        if (isNewScene)
        {
            scene = world.Scenes.Active;
            journal.Note($"arrived in {scene.Name}");
            tally.Add($"entered {scene.Name}");
        }

        // A seed replays only if a request, which takes real time, is always answered in the same frame.
        if (Monkey.IsInWaves && Dollars_Handler.Find().Node.Get<InternetCheck>().LastProbe is { } probe)
        {
            SpinWait.SpinUntil(() => probe.IsDone);
        }

        ledger.Balance(isNewScene);
        watchdog.Look(world, isNewScene);
        if (framesLeft % FramesBetweenDraws == 0)
        {
            play.Draw();
        }

        if (--framesLeft <= 0 || isNewScene || world.Application.HasQuit)
        {
            // What the monkey was doing no longer makes sense.
            throw new OperationCanceledException();
        }
    }

    private void Measure()
    {
        play.ForgetLog();
        footprint?.Measure(play.World);
    }
}
