/*
 * Steps through a list of clips, one per call, and plays each at this node's position through the
 * pool manager, if there is one.
 */
namespace Cordon.Game;

/// <summary>Plays the whines of glancing rounds in turn.</summary>
public sealed class Sound_Ricochet : Component
{
    public required IReadOnlyList<SoundClip> RicochetSFX;
    public SoundClip? RicochetClip;

    private int index;

    public static Sound_Ricochet SharedInstance => Published.Get<Sound_Ricochet>();

    public void SoundEffect_Ricochet()
    {
        // Advances before reading, so three clips play as 1, 2, 0. An empty list would throw here.
        index = (index + 1) % RicochetSFX.Count;
        RicochetClip = RicochetSFX[index];
        AudioSource_Pool_Manager.sharedinstance?.PlaySoundWithposition(Node.Position, RicochetClip);
    }

    protected override void OnCreate() => Published.Set(this);
}
