namespace Cordon.Game;

/// <summary>
/// Sounds that come now and then over a place's loop: one of these clips, after a wait between the two given, at a volume
/// between the two given.
/// </summary>
public sealed record Occasion(IReadOnlyList<SoundClip> Clips, float Soonest, float Latest, float Softest, float Loudest);

/// <summary>
/// The sound of a place: a loop, and over it sounds that come at no set time, so that the whole never repeats. It follows
/// the operator's hearing. The times come from a random source of its own, so that sound leaves the game's draws alone.
/// </summary>
public sealed class Ambience : Component
{
    public required SoundSource Bed;

    /// <summary>Plays the occasional sounds over one another.</summary>
    public required SoundSource Over;

    public IReadOnlyList<Occasion> Occasions = [];

    private readonly Random random = new(1);
    private float[] due = [];

    /// <summary>
    /// Seconds in which a place's loop dies away once its scene has gone, unless the next place comes sooner: the loading
    /// of the next scene, which can take seconds on a busy machine, is not silent.
    /// </summary>
    public const float LingerSeconds = 12f;

    protected override void OnStart()
    {
        // The last place gives way as this one comes up.
        World.Mixer.HurryLeaving(Bed.FadeInSeconds);
        Bed.FadeOutSeconds = LingerSeconds;
        // The first of each comes within its usual gap, not all at once as the scene opens.
        due = [.. Occasions.Select(occasion => Between(0.3f * occasion.Soonest, occasion.Latest))];
    }

    protected override void OnFrame()
    {
        Bed.Volume = Over.Volume = AudioSource_Pool_Manager.HeardVolume;
        for (int i = 0; i < due.Length; i++)
        {
            due[i] -= Clock.FrameTime;
            if (due[i] > 0)
            {
                continue;
            }

            Occasion occasion = Occasions[i];
            Over.PlayOnce(occasion.Clips[random.Next(occasion.Clips.Count)], Between(occasion.Softest, occasion.Loudest));
            due[i] = Between(occasion.Soonest, occasion.Latest);
        }
    }

    private float Between(float low, float high) => low + random.NextSingle() * (high - low);
}
