using System.Buffers;

namespace Cordon.Engine;

/// <summary>A borrowed buffer of silence. Synthesis would otherwise leave hundreds of megabytes of garbage.</summary>
public readonly ref struct Scratch
{
    private readonly float[] borrowed;

    public Scratch(int length)
    {
        borrowed = ArrayPool<float>.Shared.Rent(length);
        Span = borrowed.AsSpan(0, length);
        Span.Clear();
    }

    public Span<float> Span { get; }

    public void Dispose() => ArrayPool<float>.Shared.Return(borrowed);
}
