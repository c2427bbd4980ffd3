/*
 * Judges the running game from Look, which throws a PlaytestException at the first fault it finds.
 * Read keeps the first log line that is not Info, and the next Look throws it. Until Save_Load
 * reports that it is loaded, Look only limits the wait; after that it ages the states in Passing,
 * lets CountRises add to the shared tally and runs Sweep on every thirtieth frame. Look has to be
 * called once per frame, because its time limits are counted in calls.
 */
namespace Cordon.Playtest;

/// <summary>Fails on a logged fault, on a state that outlasts its time and on a wild pose. It also counts what it sees.</summary>
internal sealed class Watchdog(Tally tally)
{
    private const int FramesBetweenSweeps = 30;
    private const float WallSlack = 3, Ceiling = 4;

    /// <summary>
    /// Each state is legal for a while and a fault once it holds without a break for longer than
    /// Seconds. A row's index also finds its counter in framesHeld.
    /// </summary>
    private static readonly (string Name, float Seconds, Func<World, bool> Holds)[] Passing =
    [
        ("the loading cover", 20, _ => Operator.slider.Widget.IsShown),
        ("a scene change", 20, _ => Operator.Loading),
        ("a dragged tile", 1,
            world => !world.Input.IsDown(Key.MouseLeft) && Operator.canvasRectTransform.Node.Children.Count > 0),
        ("a finger", 3, world => world.Interface.Touches.Count > 0 && !Array.Exists(Monkey.AllKeys, world.Input.IsDown)),
        ("the use of an item", 60, _ => Operator is { isUsingItem: true, isdead: false }),
        ("a reload", 60, _ => Operator.currentWeapon is { isReloading: true }),
        ("the queue of panel clips", 60, _ => Hub.QueuedClips.Count > 0),
        ("the vicinity panel", 5, _ => Operator.VicinityItems_UI.Widget!.IsShown && Hub.Search_Image.Fill == 0),
        ("the task list", 5, _ => Operator.ActiveTasks_UI_Content.Widget!.IsShown && !Hub.viewTask),
        ("the panels of a drag", 1,
            _ => Hub is { is_inventory_shown: true, is_inventory_manually_Shown: false } && Operator.grabbed_Item is null),
        ("the chamber's read-out", 10,
            _ => Operator.chamber_indicator.IsShown && Operator is { shown: false, checking_chamber: false }),
    ];

    /// <summary>
    /// Levels, not events: CountRises compares each with its value on the previous frame. A flag
    /// therefore reads 0 or 1, and the stock of grenades is negated so that throwing one, say from
    /// 3 to 2, is a rise from -3 to -2.
    /// </summary>
    private static readonly (string Name, Func<int> Level)[] Counted =
    [
        ("deaths", () => Operator.isdead && !Monkey.IsInWaves ? 1 : 0),
        ("reloads", () => Operator.currentWeapon is { isReloading: true } ? 1 : 0),
        ("items used", () => Operator.isUsingItem ? 1 : 0),
        ("searches", () => Hub.Search_Image.Fill > 0 ? 1 : 0),
        ("equipped", () => Operator.WornItems.Count()),
        ("tasks taken", () => Operator.Active_Tasks.Count),
        ("tutorial steps", () => Tutorial_Handler.sharedinstance.tutorials.Count(step => step.done)),
        ("tutorials finished", () => Tutorial_Handler.sharedinstance.Done ? 1 : 0),
        ("waves begun", () => Published.Find<EnemyManager>() is { } waves ? waves.Wave_number : 0),
        ("wave deaths", () => Published.Find<Player_Health>() is { currentHealth: <= 0 } ? 1 : 0),
        ("grenades thrown", () => -PlayerInventory.SharedInstance.Current_Grenades),
        ("extractions",
            () => Operator is { Loading: true, Zone: false, Extraction_Status_Text.Text: "EXTRACTION SUCCESSFUL" } ? 1 : 0),
    ];

    private readonly int[] framesHeld = new int[Passing.Length];
    /// <summary>
    /// Null means there is no earlier frame to compare with, so nothing is counted on the next one.
    /// </summary>
    private int[]? levels;
    private HashSet<NoSelfCol> living = [];
    /// <summary>
    /// Volatile, so that a line logged on another thread is seen by the next Look.
    /// </summary>
    private volatile string? logged;
    private int framesInScene;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;
    private static UI_Animation_Handler Hub => UI_Animation_Handler.sharedinstance;

    /// <summary>
    /// The first fault is kept, as later ones may only follow from it. An Info line assigns null
    /// and leaves the place free.
    /// </summary>
    public void Read(LogLevel level, string line) => logged ??= level == LogLevel.Info ? null : $"{level}: {line}";

    public void Look(World world, bool isNewScene)
    {
        Require(logged is null, $"{logged}");
        framesInScene = isNewScene ? 0 : framesInScene + 1;
        if (Published.Find<Save_Load>() is not { IsLoaded: true })
        {
            // The menu may go without a loaded save for as long as it likes; another scene gets 20
            // seconds of frames.
            bool mayWait = world.Scenes.Active.Name == SceneNames.Menu || framesInScene < 20 * Clock.FramesPerSecond;
            Require(mayWait, "the game never loads");
            Array.Clear(framesHeld);
            // Forgetting the levels keeps the values that a load brings in, such as four tasks
            // already taken, from counting as rises.
            levels = null;
            return;
        }

        foreach ((int i, var state) in Passing.Index())
        {
            framesHeld[i] = state.Holds(world) ? framesHeld[i] + 1 : 0;
            // A limit of 20 s allows exactly 20 * FramesPerSecond frames in a row; the next one
            // throws.
            if (framesHeld[i] > state.Seconds * Clock.FramesPerSecond)
            {
                throw new PlaytestException($"{state.Name} has been stuck for {state.Seconds} s");
            }
        }

        CountRises();
        // The remainder puts the first sweep at frame 29 of a scene, not at frame 0, when the
        // scene has just changed.
        if (framesInScene % FramesBetweenSweeps == FramesBetweenSweeps - 1)
        {
            Sweep(world);
        }
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new PlaytestException(fault);
        }
    }

    /// <summary>
    /// Searches depth first and skips a node that is off together with all beneath it. One NaN or
    /// infinity in any part makes the sum not finite, so a single test covers position, rotation
    /// and scale.
    /// </summary>
    private static Node? FindWild(Node node) =>
        !node.IsOn ? null
        : !float.IsFinite(node.LocalPosition.Length() + node.LocalRotation + node.LocalScale.Length()) ? node
        : node.Children.Select(FindWild).FirstOrDefault(wild => wild is not null);

    private void CountRises()
    {
        int[] now = Array.ConvertAll(Counted, counted => counted.Level());
        // With levels null the comparison is false and the loop does not run.
        for (int i = 0; i < levels?.Length; i++)
        {
            // A rise counts once, however big: 0 to 3 adds 1, and a fall adds 0. Adding 0 still
            // puts the name in the tally.
            tally.Add(Counted[i].Name, now[i] > levels[i] ? 1 : 0);
        }

        levels = now;
    }

    private void Sweep(World world)
    {
        Node? wild = world.Roots.Select(FindWild).FirstOrDefault(node => node is not null);
        Require(wild is null, $"the pose of {wild?.Path} is not finite");

        // Behind the cover the operator may still stand where the last scene left him.
        Vector2 at = Operator.Node.Position;
        string place = world.Scenes.Active.Name;
        // The first base has no length of its own here: it is measured by the zone of the ordinary
        // base.
        float length = GameContent.Default.Zones[place == SceneNames.FirstBase ? SceneNames.Base : place].Length;
        bool isInside = at.X > -WallSlack && at.X < length + WallSlack && at.Y > -WallSlack && at.Y < Ceiling;
        Require(isInside || Operator.slider.Widget.IsShown, $"the operator is outside the level, at {at}");

        // In the waves a missing Dollars_Handler fails the pattern too.
        Require(!Monkey.IsInWaves || Dollars_Handler.Find() is { Dollars: >= 0, Samples: >= 0 }, "the wallet is overdrawn");
        // Has to come before the set is renewed: a kill is an enemy that lived at the last sweep
        // and is dead now.
        tally.Add("kills", living.Count(enemy => enemy.Exists && enemy.dead));
        living = [.. Monkey.LivingEnemies];
    }
}
