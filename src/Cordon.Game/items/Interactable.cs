using System.Diagnostics.CodeAnalysis;

namespace Cordon.Game;

/// <summary>A trigger that shows a prompt: a container to search, or a task's objective.</summary>
public sealed class Interactable : Component
{
    public Sprite? icon;
    public string text_indicator = "";

    /// <summary>One press completes it; otherwise the prompt has to be held.</summary>
    public bool isTap;

    /// <summary>A hold gains its speed in progress each second, and is complete at the maximum.</summary>
    public float interact_MaxValue = 1, interact_speed = 1;

    /// <summary>What a completed hold searches.</summary>
    public Item_Container? IC;

    /// <summary>
    /// It completes this requirement of every active task that has the name in its title, and exists only for one.
    /// </summary>
    public bool isTask_Related;

    public string Task_Name = "";
    public int Task_Requirement_Index;

    private bool isInside, isHolding, interacted;
    private float interact_value;

    [MemberNotNullWhen(true, nameof(IC))]
    public bool isContainer => IC is not null;

    private bool TaskisActive => Operator.Active_Tasks.Exists(task => task.Title.Contains(Task_Name));

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public void Interact_Down()
    {
        isHolding = !isTap;
        if (isTap && isTask_Related)
        {
            Operator.CompleteRequirement(Task_Name, Task_Requirement_Index);
        }
    }

    public void Interact_Up()
    {
        LetGo();
        Log.Info("pointer interactable UP");
    }

    protected override void OnStart() => Node.IsOn = !isTask_Related || TaskisActive;

    protected override void OnSensorEnter(Collider other) => OnSensorStay(other);

    protected override void OnSensorStay(Collider other)
    {
        if (other.Node.Tag != Tags.Player)
        {
            return;
        }

        // Leaving one of two overlapping points takes the prompt away from both; the other takes it up again.
        if (!Operator.PromptingPoints.Contains(this))
        {
            Enter();
        }

        if (isHolding && !interacted)
        {
            Hold();
        }
    }

    protected override void OnSensorExit(Collider other)
    {
        if (other.Node.Tag == Tags.Player)
        {
            Leave();
        }
    }

    /// <summary>What the prompt says: nothing over a container that is open or has been emptied.</summary>
    public string Prompt => isContainer && (Operator.item_container == IC || IC.items.Count == 0) ? "" : text_indicator;

    // After the camera has moved, or the prompt would trail behind its point.
    protected override void OnLateFrame()
    {
        if (isInside)
        {
            Operator.Interactable_UI.Position = Operator.PromptPlace(Camera.Main.WorldToScreen(Node.Position));
            Operator.interactable_text.SetText(Prompt);
        }
    }

    // A point that is switched off, or goes with its scene, hears no exit.
    protected override void OnDisable()
    {
        if (Published.Find<OPERATOR_Manager>() is { IsLive: true } && Published.Find<UI_Animation_Handler>() is { IsLive: true })
        {
            Leave();
        }
    }

    private void Enter()
    {
        isInside = true;
        Operator.PromptingPoints.Add(this);
        (Operator.Interactable_Icon.Sprite, Operator.interactable_text.Text) = (icon, Prompt);
        Operator.Interactable_UI.IsOn = true;
        Operator.interactable_et.AddEvent(PointerPhase.Down, Interact_Down).AddEvent(PointerPhase.Up, Interact_Up);
    }

    private void Hold()
    {
        Operator.vcam?.Follow = Node;
        interact_value = MathF.Min(interact_value + interact_speed * Clock.StepTime, interact_MaxValue);
        Operator.fill_UI.Fill = interact_value / interact_MaxValue;
        if (interact_value < interact_MaxValue)
        {
            return;
        }

        interacted = true;
        if (isContainer)
        {
            IC.Search_Container();
            UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.VicinityShow);
            Audio_Handler.sharedInstance?.PlayAudioUI(InterfaceSound.Open);
        }

        Tutorial_Handler.Report(TutorialStep.SearchContainer);
        if (isTask_Related)
        {
            Operator.CompleteRequirement(Task_Name, Task_Requirement_Index);
            Node.IsOn = false;
        }
    }

    private void Leave()
    {
        if (!isInside)
        {
            return;
        }

        isInside = false;
        Operator.PromptingPoints.Clear();
        Operator.interactable_et.Clear();
        Operator.Interactable_UI.IsOn = false;
        LetGo();
        if (isContainer)
        {
            IC.Unsearch_Container();
            UI_Animation_Handler.sharedinstance.PlayNow(PanelClips.VicinityHide);
        }
    }

    private void LetGo()
    {
        (isHolding, interacted, interact_value, Operator.fill_UI.Fill) = (false, false, 0, 0);
        Operator.vcam?.Follow = World.FindTagged(Tags.CameraFollow);
    }
}
