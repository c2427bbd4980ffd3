namespace Cordon.Game;

/// <summary>The wave mode's death screen.</summary>
public sealed class Death_Sequence : Component
{
    public const string Clip = "DeathSequence";

    private Player_Health Player_Health = null!;
    private ClipPlayer Death_Vignette = null!;

    /// <summary>The heads-up display and the screens.</summary>
    private Node UI = null!;

    private Canvas canvas = null!;

    /// <summary>That scene puts an end to the operator and to this screen.</summary>
    public static void start_again() => World.Scenes.Load(SceneNames.FirstBase);

    public static void Exit() => World.Application.Quit();

    protected override void OnStart()
    {
        Player_Health = World.Tagged(Tags.Player).Get<Player_Health>();
        Death_Vignette = World.Tagged(Tags.DeathVignette).Get<ClipPlayer>();
        UI = World.Tagged(Tags.WaveInterface);
        canvas = World.Tagged(Tags.DeathScreen).Get<Canvas>();
        canvas.Enabled = false;
    }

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
