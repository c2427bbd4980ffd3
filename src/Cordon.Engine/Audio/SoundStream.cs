namespace Cordon.Engine;

/// <summary>
/// One play of a streamed clip: a ring that a maker keeps filled a few seconds ahead of the voice that reads it, so that
/// no more of a long piece is held than that.
/// </summary>
internal sealed class SoundStream(SoundClip clip)
{
    /// <summary>How far ahead of the voice the frames are made.</summary>
    public const int AheadFrames = 3 * Mixer.SampleRate;

    private const int BlockFrames = 4096;

    public const int RingFrames = AheadFrames + 2 * BlockFrames;

    private readonly ISoundFeed feed = clip.Open();
    private readonly Lock making = new();
    private short[]? block;
    private long made;
    private long reached;
    private bool failed;

    public short[] Ring { get; } = new short[RingFrames * clip.Channels];

    /// <summary>Frames from the start that are in the ring.</summary>
    public long Made => Volatile.Read(ref made);

    /// <summary>Says which frame the voice has come to: those before it may be written over.</summary>
    public void Reach(long frame) => Volatile.Write(ref reached, frame);

    /// <summary>Makes frames until the ring is far enough ahead of the voice, on whichever thread calls.</summary>
    public void MakeAhead()
    {
        lock (making)
        {
            int channels = clip.Channels;
            block ??= new short[BlockFrames * channels];
            while (made < clip.Frames && made < Volatile.Read(ref reached) + AheadFrames)
            {
                int count = (int)Math.Min(BlockFrames, clip.Frames - made);
                Span<short> next = block.AsSpan(0, count * channels);
                int got = Read(next);
                next[(got * channels)..].Clear();
                int at = (int)(made % RingFrames);
                int first = Math.Min(count, RingFrames - at);
                next[..(first * channels)].CopyTo(Ring.AsSpan(at * channels));
                next[(first * channels)..].CopyTo(Ring);
                Volatile.Write(ref made, made + count);
            }
        }
    }

    /// <summary>A feed that fails leaves silence, since this runs where an exception would end the program.</summary>
    private int Read(Span<short> next)
    {
        try
        {
            return failed ? 0 : feed.Read(next);
        }
        catch (Exception fault)
        {
            failed = true;
            Log.Error($"Sound \"{clip.Name}\" could not be made: {fault}");
            return 0;
        }
    }
}
