/*
 * Hides a scene change behind a vignette. LoadBehind starts a held load and the fade-in, and
 * OnFrame releases the load once the clip has stopped.
 */
namespace Cordon.Game;

/// <summary>The vignette that closes over a scene change.</summary>
public sealed class UI_Transitions : Component
{
    public const string FadeIn = "Vignette_Transition_FadeIn";
    public const string FadeOut = "Vignette_Transition_FadeOut";

    public required ClipPlayer anim;

    private SceneLoad? load;

    public static UI_Transitions Find() => World.Tagged(Tags.TransitionVignette).Get<UI_Transitions>();

    public void PlayFadeIN() => anim.Play(FadeIn);

    public void PlayFadeOUT() => anim.Play(FadeOut);

    /// <summary>Starts a load that takes effect once the vignette has closed.</summary>
    public void LoadBehind(string sceneName)
    {
        // While a load is unfinished, further requests are dropped, so the first scene asked for
        // wins.
        if (load is not { IsDone: false })
        {
            load = World.Scenes.Load(sceneName, held: true);
            PlayFadeIN();
        }
    }

    protected override void OnCreate() => PlayFadeOUT();

    protected override void OnFrame()
    {
        if (load is { IsHeld: true } && !anim.IsPlaying)
        {
            OPERATOR_Manager.sharedinstance.ParkDecals();
            // Makes the condition above false, so each load is released once.
            load.IsHeld = false;
        }
    }
}
