namespace Cordon.Game;

/// <summary>The wave mode's death screen.</summary>
public sealed class Death_Sequence : Component
{
    public const string Clip = "DeathSequence";

    public required Player_Health Player_Health;
    public required ClipPlayer Death_Vignette;

    /// <summary>The heads-up display and the screens.</summary>
    public required Node UI;

    public required Canvas canvas;

    /// <summary>That scene puts an end to the operator and to this screen.</summary>
    public static void start_again() => World.Scenes.Load(SceneNames.FirstBase);

    public static void Exit() => World.Application.Quit();

    protected override void OnStart() => canvas.Enabled = false;

    protected override void OnFrame()
    {
        if (Player_Health.currentHealth <= 0 && !canvas.Enabled)
        {
            Death_Vignette.Play(Clip);
            UI.IsOn = false;
            canvas.Enabled = true;
        }
    }
}
