namespace Cordon.Game;

/// <summary>Sources for short sounds: the first idle one is taken, and when all are busy they take turns.</summary>
public sealed class SourceRotation
{
    private readonly List<SoundSource> audioSources = [];
    private readonly Queue<SoundSource> sourceQueue = [];

    public IReadOnlyList<SoundSource> Sources => audioSources;

    public void Add(SoundSource source)
    {
        audioSources.Add(source);
        sourceQueue.Enqueue(source);
    }

    /// <summary>Null when there are no sources.</summary>
    public SoundSource? Take()
    {
        foreach (SoundSource source in audioSources)
        {
            if (!source.IsPlaying)
                return source;
        }

        if (sourceQueue.TryDequeue(out SoundSource? busy))
            sourceQueue.Enqueue(busy);
        return busy;
    }
}
