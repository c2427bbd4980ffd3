namespace Cordon.Game;

/// <summary>Leads a new player through the game one step at a time.</summary>
public sealed partial class Tutorial_Handler : Component
{
    /// <summary>In the order of <see cref="TutorialStep"/>.</summary>
    public List<Tutorial> tutorials = [];

    public bool isTutoring;

    /// <summary>Every step was found finished.</summary>
    public bool Done;

    public Tutorial? current_active_Tutorial;
    public Node Message = null!;
    public Label text = null!;
    public Image icon = null!;

    /// <summary>Raised with the index of a step that has ended, once the next has started.</summary>
    public event Action<int>? StepEnded;

    public static Tutorial_Handler sharedinstance => Published.Get<Tutorial_Handler>();

    /// <summary>While this holds, the rest of the game goes easy on the player.</summary>
    public static bool IsRunning => Published.Find<Tutorial_Handler>() is { isTutoring: true };

    /// <summary>The index of the running step, or -1.</summary>
    public int Step => isTutoring && current_active_Tutorial is { } running ? tutorials.IndexOf(running) : -1;

    private static UI_Animation_Handler Hub => UI_Animation_Handler.sharedinstance;

    /// <summary>Tells the tutorial, if it runs, that the player did what a <see cref="TutorialStep"/> asks for.</summary>
    public static void Report(int step) => Published.Find<Tutorial_Handler>()?.Complete_Current_Active_Tutorial(step);

    public void StartTutorial()
    {
        isTutoring = true;
        if (Done)
        {
            Dismiss();
            Done = false;
        }
        else if (tutorials.Find(step => !step.done) is { } next)
        {
            current_active_Tutorial = next;
            icon.Sprite = next.icon ?? icon.Sprite;
            PlayLoop_Animation(tutorials.IndexOf(next));
        }
        else if (tutorials.Count > 0)
        {
            Done = true;
            Dismiss();
            World.Store.SetString(Keys.TutorialDone, "yes");
        }
    }

    public void Complete_Current_Active_Tutorial(int index)
    {
        if (index >= 0 && index == Step && tutorials[index].Proof?.Invoke() != false)
        {
            StopLoop_Animation();
            StepEnded?.Invoke(index);
        }
    }

    public void PlayLoop_Animation(int index)
    {
        tutorials[index].anim_name.ForEach(name => QueueHint(tutorials[index], name));
        Message.IsOn = icon.Node.IsOn = true;
        Hub.LoopAnim();
    }

    public void StopLoop_Animation()
    {
        Hub.StopLoopAnim();
        current_active_Tutorial?.done = true;
        StartTutorial();
    }

    /// <summary>Narrows the loop and the message to the one hint of the running step that fits the moment.</summary>
    public void LoopOnly(string name)
    {
        Hub.StopLoopAnim();
        QueueHint(current_active_Tutorial!, name);
        Hub.LoopAnim();
    }

    /// <summary>Stops tutoring, whether or not the steps are finished.</summary>
    public void Dismiss()
    {
        Hub.StopLoopAnim();
        isTutoring = Message.IsOn = icon.Node.IsOn = false;
    }

    protected override void OnStart()
    {
        Published.Set(this);
        Game_Version_Text.Text = $"{World.Application.Platform} {World.Application.ProductName} {World.Application.Version}";
    }

    private void QueueHint(Tutorial step, string name)
    {
        Hub.tut_Play(name);
        text.Text = step.text_to_show[step.anim_name.IndexOf(name)];
    }
}
