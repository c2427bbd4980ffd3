namespace Cordon.Game;

/// <summary>A toast: it comes in, stays for a while, goes out and destroys itself.</summary>
public sealed class Notification : Component
{
    /// <summary>Ends with an event that calls <see cref="Start_Timer"/>.</summary>
    public const string ShowClip = "Notify_Show";

    /// <summary>Ends with an event that calls <see cref="Destroy"/>.</summary>
    public const string HideClip = "Notify_Hide";

    public required Label title;
    public required Label description;
    public required Label status;
    public required Image Status_Img;
    public required ClipPlayer anim;

    /// <summary>Seconds between the two clips.</summary>
    public float timer;

    public void CallIt() => anim.Play(ShowClip);

    public void Start_Timer() => After(timer, () => anim.Play(HideClip));

    public void Destroy() => Node.Destroy();
}
