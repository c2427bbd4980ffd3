namespace Cordon.Game;

/// <summary>Leads a new player through the game one step at a time.</summary>
public sealed class Tutorial_Handler : Component
{
    public List<Tutorial> tutorials = [];
    public bool isTutoring;
    public Tutorial? current_active_Tutorial;

    public static Tutorial_Handler sharedinstance => Published.Get<Tutorial_Handler>();

    /// <summary>While this holds, the rest of the game goes easy on the player.</summary>
    public static bool IsRunning => Published.Find<Tutorial_Handler>() is { isTutoring: true };

    /// <summary>Tells the tutorial, if it runs, that the player did what a <see cref="TutorialStep"/> asks for.</summary>
    public static void Report(int step) => Published.Find<Tutorial_Handler>()?.Complete_Current_Active_Tutorial(step);

    public void StartTutorial()
    {
        current_active_Tutorial = tutorials.Find(step => !step.done);
        isTutoring = current_active_Tutorial is not null;
    }

    public void Complete_Current_Active_Tutorial(int index)
    {
        if (isTutoring && current_active_Tutorial is { } running && tutorials.IndexOf(running) == index)
        {
            running.done = true;
            StartTutorial();
        }
    }

    protected override void OnStart() => Published.Set(this);
}
