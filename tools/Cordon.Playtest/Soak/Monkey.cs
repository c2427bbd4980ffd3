namespace Cordon.Playtest;

/// <summary>A player with a purpose who is often careless. He reads the game's state, and changes it only by input.</summary>
internal sealed partial class Monkey(Playthrough play, Dice dice, Tally tally, Journal journal)
{
    public static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private const float SettleSeconds = 0.3f;
    private const int MostTriesToGetOut = 60;

    private Scene? scene;
    private double arrivedAt;

    /// <summary>The share of turns that go to mischief, drawn anew for each scene.</summary>
    private float carelessness;

    public bool StaysInOneGame { get; init; }

    /// <summary>Called once on each visit to the base or to the wave mode's staging area, when nothing is open.</summary>
    public required Action AtRest { get; init; }

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    private World World => play.World;
    private double SecondsInScene => World.Clock.Time - arrivedAt;

    public void TakeTurn()
    {
        if (World.Application.HasQuit)
        {
            Restart();
        }

        if (scene != World.Scenes.Active)
        {
            (scene, arrivedAt, carelessness) = (World.Scenes.Active, World.Clock.Time, dice.Pick([0.05f, 0.2f, 0.5f, 0.8f]));
            PlanVisit();
            PlanRaid();
            hasRestedInWaves = false;
        }

        if (dice.Chance(carelessness))
        {
            MakeMischief();
        }
        else if (scene.Name == SceneNames.Menu)
        {
            LetGo();
            play.Hold(Key.Enter, 0.5f);
        }
        else if (Published.Find<Save_Load>() is not { IsLoaded: true } || Operator.Loading || Operator.slider.Widget.IsShown)
        {
            play.Seconds(dice.Between(0.1f, 1));
        }
        else if (IsInWaves)
        {
            PlayWaves();
        }
        else if (Tutorial_Handler.IsRunning)
        {
            FollowHint();
        }
        else if (Operator.Zone)
        {
            PlayRaid();
        }
        else
        {
            PlayBase();
        }

        play.Frames(1);
    }

    /// <summary>Closes whatever is open by the ways a player has, and fails if the controls stay out of reach.</summary>
    private void GetOut()
    {
        LetGo();
        for (int tries = 0; !IsInControl(); tries++)
        {
            if (tries == MostTriesToGetOut)
            {
                throw new PlaytestException("the controls cannot be reached: nothing closes what covers them");
            }

            if (!Tap("Extraction/Continue") && !Tap("Death Screen/Restart"))
            {
                play.Hold(Key.Escape);
            }

            play.Seconds(SettleSeconds);
        }
    }

    private bool IsInControl() =>
        !Operator.isdead && Published.Find<Player_Health>() is not { currentHealth: <= 0 }
        && !UI_Animation_Handler.sharedinstance.is_inventory_manually_Shown && World.Interface.KeysReach(WalkStick);

    private static Widget WalkStick => Game_Settings.SharedInstance.Walk_Stick!.Widget!;

    private void LetGo() => Array.FindAll(AllKeys, World.Input.IsDown).ToList().ForEach(key => play.SetKey(key, false));

    private void Restart()
    {
        journal.Note("restart");
        tally.Add("restarts");
        play.Restart(TimeSpan.FromMinutes(dice.Pick([0, 5, 2000])));
    }

    /// <summary>Does one of several things, by weight.</summary>
    private void OneOf(params (float Weight, Action Deed)[] choices)
    {
        float left = dice.Between(0, choices.Sum(choice => choice.Weight));
        choices.SkipWhile(choice => (left -= choice.Weight) >= 0).DefaultIfEmpty(choices[0]).First().Deed();
    }

    private T? Any<T>(IEnumerable<T> all) where T : class => all.ToList() is [_, ..] some ? dice.Pick(some) : null;

    /// <summary>The middle of a widget, if a press there would reach it.</summary>
    private Vector2? SpotOf(Node? node) =>
        node.OrNull()?.Widget is { IsShown: true } widget
        && World.Interface.TopAt(widget.ScreenCentre)?.Node.IsWithin(node!) == true
            ? widget.ScreenCentre
            : null;

    /// <summary>As <see cref="SpotOf"/>, after scrolling to it.</summary>
    private Vector2? Bring(Node? node)
    {
        if (node.OrNull()?.Widget is { IsShown: true } row && SpotOf(node!.FindAbove<ScrollList>()?.Node) is not null)
        {
            play.ScrollTo(row);
        }

        return SpotOf(node);
    }

    private bool Tap(string target) =>
        Tap(Any(new Target(target).Matches(World).Where(node => node.Widget is { IsShown: true })));

    private bool Tap(Node? node, int times = 1)
    {
        if (Bring(node) is not { } at)
        {
            return false;
        }

        for (int tap = 0; tap < times; tap++)
        {
            play.Tap(at);
        }

        play.Seconds(SettleSeconds);
        return true;
    }

    private void Drag(Node? from, Node? to)
    {
        if (Bring(to) is not null && Bring(from) is { } start && SpotOf(to) is { } end)
        {
            play.Drag(start, end);
            play.Seconds(SettleSeconds);
        }
    }
}
