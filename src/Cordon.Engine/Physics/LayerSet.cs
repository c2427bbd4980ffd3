/*
 * Keeps a set of layers as bits, so joining and testing sets needs no allocation.
 */
namespace Cordon.Engine;

/// <summary>A set of physics layers.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerSet All => new(uint.MaxValue);

    public static LayerSet operator |(LayerSet a, LayerSet b) => new(a.Bits | b.Bits);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (int layer in layers)
        {
            // Repeated layers change nothing: 0, 3 and 3 give 1 | 8 = 9.
            bits |= 1u << layer;
        }

        return new LayerSet(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
