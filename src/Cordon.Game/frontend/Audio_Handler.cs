/*
 * Turns a category and an index into a clip and passes it to the shared sound sources, at a
 * position for world sounds or without one for the interface. PlayAudio is the common way in for
 * single and random clips; footsteps go round their banks in order instead. A missing clip travels
 * on as null, which the source pool ignores, so empty banks stay silent.
 */
namespace Cordon.Game;

/// <summary>The sound banks: plays a clip by its <see cref="SoundBank"/> and its index there.</summary>
public sealed class Audio_Handler : Component
{
    public IReadOnlyList<SoundClip> Bullet_Hit_N_Cracks = [];
    public IReadOnlyList<SoundClip> Bullet_Casings = [];
    public IReadOnlyList<SoundClip> Foleys = [];
    /// <summary>Each gun's shot, in takes that differ.</summary>
    public IReadOnlyList<SoundTakes> GunFires = [];
    public IReadOnlyList<SoundClip> MagIn = [];
    public IReadOnlyList<SoundClip> MagRelease = [];
    public IReadOnlyList<SoundClip> BoltPull = [];
    public IReadOnlyList<SoundClip> BoltRealease = [];
    public IReadOnlyList<SoundClip> SlideOpen = [];
    public IReadOnlyList<SoundClip> SlideClose = [];
    public IReadOnlyList<SoundClip> Drop_Impact = [];
    public IReadOnlyList<SoundClip> UI = [];
    public IReadOnlyList<SoundClip> footsteps_walk = [];
    public IReadOnlyList<SoundClip> footsteps_run = [];

    /// <summary>
    /// Walking and running keep separate places, so a change of pace resumes each bank where it
    /// left off.
    /// </summary>
    private int walk_index_;
    private int run_index_;

    /// <summary>
    /// Null until OnStart has published the component, so callers must allow for that.
    /// </summary>
    public static Audio_Handler? sharedInstance => Published.Find<Audio_Handler>();

    /// <summary>The clips of a category; none for a number that is no category, nor for the shots, which come in takes.</summary>
    public IReadOnlyList<SoundClip> Bank(int category) => category switch
    {
        SoundBank.Hits => Bullet_Hit_N_Cracks,
        SoundBank.Casings => Bullet_Casings,
        SoundBank.Foleys => Foleys,
        SoundBank.MagIn => MagIn,
        SoundBank.MagRelease => MagRelease,
        SoundBank.BoltPull => BoltPull,
        SoundBank.BoltRelease => BoltRealease,
        SoundBank.SlideOpen => SlideOpen,
        SoundBank.SlideClose => SlideClose,
        SoundBank.DropImpact => Drop_Impact,
        SoundBank.Interface => UI,
        SoundBank.Footsteps => footsteps_walk,
        _ => [],
    };

    /// <summary>An index outside the bank plays nothing.</summary>
    public void PlayAudio(int category, int index, Vector2 position)
    {
        // Shots have their own list because each gun holds several takes, of which Next supplies
        // one; the other categories lead straight to a clip.
        SoundClip? clip = category == SoundBank.Gunfire ? At(GunFires, index)?.Next() : At(Bank(category), index);
        // Interface sounds leave out the position, so they play at full volume however poor the
        // operator's hearing is.
        if (category == SoundBank.Interface)
            AudioSource_Pool_Manager.sharedinstance?.PlaySound_UI(clip);
        else
            AudioSource_Pool_Manager.sharedinstance?.PlaySoundWithposition(position, clip);
    }

    /// <summary>Plays any one clip of the bank.</summary>
    public void PlayAny(int category, Vector2 position) =>
        PlayAudio(category, World.Dice.Between(0, Bank(category).Count), position);

    /// <summary>Plays an <see cref="InterfaceSound"/>.</summary>
    public void PlayAudioUI(int index) => PlayAudio(SoundBank.Interface, index, Node.Position);

    public void PlayWalk() => PlayNextStep(footsteps_walk, ref walk_index_);

    public void PlayRun() => PlayNextStep(footsteps_run, ref run_index_);

    protected override void OnStart() => Published.Set(this);

    /// <summary>
    /// Returns null for an index outside the bank, which also covers index 0 of an empty one.
    /// </summary>
    private static T? At<T>(IReadOnlyList<T> bank, int index) where T : class =>
        index >= 0 && index < bank.Count ? bank[index] : null;

    private void PlayNextStep(IReadOnlyList<SoundClip> steps, ref int index)
    {
        // Moves on before playing, so a bank of four is heard as 1, 2, 3, 0, 1. With one clip or
        // none the index stays 0.
        index = index + 1 < steps.Count ? index + 1 : 0;
        AudioSource_Pool_Manager.sharedinstance?.PlaySoundWithposition(Node.Position, At(steps, index));
    }
}
