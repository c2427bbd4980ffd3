using System.Runtime.InteropServices;

namespace Cordon.Engine;

/// <summary>
/// A borrowed buffer of silence, for a using statement. It lies outside the managed heap because synthesis would leave
/// hundreds of megabytes there, as garbage or in a pool, long after the last clip is made.
/// </summary>
public readonly unsafe ref struct Scratch
{
    private readonly void* borrowed;

    public Scratch(int length)
    {
        borrowed = NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        Span = new Span<float>(borrowed, length);
    }

    public Span<float> Span { get; }

    public void Dispose() => NativeMemory.Free(borrowed);
}
