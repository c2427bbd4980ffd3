namespace Cordon.Game;

/// <summary>One sound in several takes, so that it is never heard twice alike: each play is a take drawn at random, never
/// the one played last.</summary>
public sealed class SoundTakes(IReadOnlyList<SoundClip> clips)
{
    // Its own source, so that the game's draws are the same whatever is heard.
    private readonly Random random = new(1);
    private int last = -1;

    public IReadOnlyList<SoundClip> Clips => clips;

    /// <summary>The take to play now; null when there are none.</summary>
    public SoundClip? Next()
    {
        if (clips.Count <= 1)
        {
            return clips.Count == 0 ? null : clips[0];
        }

        int take = random.Next(last < 0 ? clips.Count : clips.Count - 1);
        if (last >= 0 && take >= last)
        {
            take++;
        }

        last = take;
        return clips[take];
    }
}
