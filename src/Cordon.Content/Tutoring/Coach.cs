/*
 * Drives the tutorial by polling. Every tenth of a second Look stocks what the running step needs,
 * completes the step if its goal is met, and has ChooseHint aim the pointer. The handler owns the
 * step number, and its StepEnded event leads to OnStepEnded, which closes the camp stay or
 * announces the end. Scene arrivals prepare the camp or send the operator back to it, depending on
 * whether the camp stay is still under way.
 */
namespace Cordon.Content;

/// <summary>Watches over the running step: keeps it possible, ends it if it has been done already, and picks its hint.</summary>
internal sealed class Coach : Component
{
    private const float LookSeconds = 0.1f;
    private const float GestureSeconds = 1.6f;

    /// <summary>The other screens lead out of the base or spend what later steps need.</summary>
    private static readonly Tab[] TaughtTabs = [Tab.Operator, Tab.Traders, Tab.Tasks];

    private readonly Survivors survivors;
    private readonly TutorialLibrary library;
    private readonly Camp camp;
    private readonly Quartermaster stores;
    private readonly StepGoals goals;
    private readonly HintLocator locator;
    private readonly HintPointer pointer;
    private readonly StepMessage message;

    public Coach(Survivors survivors)
    {
        (this.survivors, library) = (survivors, survivors.Content.Tutorial);
        (camp, stores, locator) = (new Camp(survivors), new Quartermaster(survivors), new HintLocator(survivors));
        // The order matters from here on: the goals need the stores, the message needs the
        // pointer, and AddSteps uses goals and pointer alike.
        goals = new StepGoals(survivors, stores);

        Canvas canvas = Shell.AddCanvas("Tutorial", CanvasOrder.Tutorial, blocksKeys: false);
        pointer = new HintPointer(canvas, Shell.Art);
        message = new StepMessage(canvas, survivors, pointer, AskToLeave);
        TutorialOffer.Build(canvas, survivors, camp.SetOut);
        AddSteps();
        Handler.StepEnded += OnStepEnded;
        Shell.Tabs.Changed += KeepToTaughtTabs;
    }

    private Shell Shell => survivors.Shell;
    private OPERATOR_Manager Manager => survivors.Manager;
    private Tutorial_Handler Handler => survivors.Tutorial;

    protected override void OnStart() => Every(LookSeconds, Look);
    protected override void OnEnable() => World.Scenes.Arrived += OnArrival;
    protected override void OnDisable() => World.Scenes.Arrived -= OnArrival;

    private void AddSteps()
    {
        // A step's place in the library is its number everywhere: in the handler's list, in the
        // goals and in the TutorialStep values. Reordering the steps means changing those values
        // too.
        foreach ((int index, StepDefinition step) in library.Steps.Values.Index())
        {
            Handler.tutorials.Add(Handler.Node.AddChild($"{step.Name} Step").Add(new Tutorial
            {
                anim_name = [.. step.Hints],
                text_to_show = [.. step.Hints.Select(name => library.Hints.Find(name, step, "hints").Text)],
                icon = Shell.Art[step.Icon],
                Proof = StepGoals.NeedsProof(index) ? () => goals.IsMet(index) : null,
            }));
        }

        foreach (string name in library.Hints.Keys)
        {
            // The clips differ only in name and supply nothing but progress. What is drawn depends
            // on the last call to Aim.
            Shell.Hub.tut_anim.Add(new Clip(name, GestureSeconds, pointer.Show));
        }
    }

    private void OnArrival(Scene scene)
    {
        // The old target may belong to the scene that was just left.
        pointer.Aim(null);
        if (camp.IsUnderWay && Camp.IsHere)
        {
            camp.Prepare();
        }
        else if (camp.IsUnderWay)
        {
            // Knocked out in the camp: back he goes, once the base has taken him in.
            Manager.Health = Manager.MaxHealth;
            After(LookSeconds, () => survivors.Deploy.Deploy(TutorialLibrary.Camp));
        }
    }

    private void Look()
    {
        if (!Handler.isTutoring)
        {
            return;
        }

        // False while travelling: after SetOut the stay is under way but the base is still the
        // active scene, so nothing is stocked or completed until the camp arrives.
        bool isInPlace = !Manager.Loading && camp.IsUnderWay == Camp.IsHere;
        // Stocking or ending a step has to wait while an item is being dragged or used, or the
        // weapon is reloading. The hint is still refreshed below.
        bool isBusy = Manager is { grabbed_Item: not null } or { isUsingItem: true } or { currentWeapon.isReloading: true };
        if (isInPlace && !isBusy && !Manager.isdead)
        {
            (camp.IsUnderWay ? (Action<int>)stores.StockCamp : stores.StockBase)(Handler.Step);
            if (goals.IsMet(Handler.Step))
            {
                Handler.Complete_Current_Active_Tutorial(Handler.Step);
            }
        }

        ChooseHint();
    }

    private void ChooseHint()
    {
        if (Handler.Step < 0)
        {
            pointer.Aim(null);
            return;
        }

        StepDefinition step = library.Steps.Values.ElementAt(Handler.Step);
        // The last fitting hint wins, so a step lists its general hint first and the more
        // particular ones after it. If the first two of three fit, the second is shown.
        HintDefinition? hint = Manager.isdead ? null : step.Hints.Select(name => library.Hints[name]).LastOrDefault(locator.Fits);
        pointer.Aim(hint, locator.Find(hint?.At), locator.Find(hint?.To));
        message.Head(step.Title, Handler.Step, library.Steps.Count);

        // Without a fitting hint the first one's clip still loops, though the pointer is aimed at
        // nothing. Each step therefore needs at least one hint.
        string name = hint?.Name ?? step.Hints[0];
        // Restarting the clip at every look would cut the 1.6-second gesture off after 0.1
        // seconds, so it is left alone if it is already the only one queued.
        if (Shell.Hub.tut_QueuedClips is not [var looping] || looping != name)
        {
            Handler.LoopOnly(name);
        }
    }

    private void OnStepEnded(int step)
    {
        Shell.Sound(Handler.Done ? InterfaceSound.TaskDone : InterfaceSound.Notice);
        ChooseHint();
        // Extract clears IsUnderWay, so that a later arrival in the base is not taken for a
        // knock-out. The branches exclude each other: the closing message appears only if the last
        // step is neither of the first two.
        if (step == TutorialStep.Extract)
        {
            camp.Extract();
        }
        else if (step == TutorialStep.OpenTasks)
        {
            // The receipts of the last steps would lie over the trader that the next one points at.
            Manager.Notifications_Holder.AllInTree<Notification>().ForEach(toast => toast.Destroy());
        }
        else if (Handler.Done)
        {
            After(LookSeconds, Save_Load.SaveNow);
            Pop_UP.SharedInstance.Show(
                "Training complete",
                "Your free gear is waiting under OPERATOR. Put on a weapon, a rig and a backpack, and move spare magazines "
                + "into the rig. Then DEPLOY. Out there the infected fight back, and if you go down you lose what you wear.");
        }
    }

    private void KeepToTaughtTabs()
    {
        // With no tab open Current is null, so closing the tab cannot set off a second question.
        if (Handler.isTutoring && Shell.Tabs.Current is { } screen && !TaughtTabs.Contains(screen.Tab))
        {
            Shell.Tabs.Close();
            AskToLeave();
        }
    }

    private void AskToLeave() => Conditional_POP_UP.SharedInstance.Ask(
        "Leave the tutorial?",
        (camp.IsUnderWay ? "The camp's gear stays here; your own is safe in the base." : "The other screens open when it ends.")
        + " It will be offered again when you next start the game.",
        Leave);

    private void Leave()
    {
        Handler.Dismiss();
        pointer.Aim(null);
        // BreakOff discards all that the operator wears and carries outside the inventory. In the
        // base that would be his own gear.
        if (camp.IsUnderWay)
        {
            camp.BreakOff();
        }
    }
}
