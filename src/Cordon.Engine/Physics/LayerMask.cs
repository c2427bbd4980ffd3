/*
 * Packs the layers into one uint, layer n at bit n, so a union is a bitwise or.
 */
namespace Cordon.Engine;

/// <summary>A set of physics layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public const int LayerCount = 32;

    public static LayerMask All => new(uint.MaxValue);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        uint bits = 0;
        foreach (int layer in layers)
        {
            // Layers must be 0 to 31: a shift uses only its low five bits, so 32 would set bit 0.
            bits |= 1u << layer;
        }

        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
