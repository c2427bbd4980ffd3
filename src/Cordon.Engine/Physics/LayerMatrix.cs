namespace Cordon.Engine;

/// <summary>Which layers meet which, for contacts and triggers alike. Set it up before colliders come alive.</summary>
public sealed class LayerMatrix
{
    private readonly LayerMask[] rows = [.. Enumerable.Repeat(LayerMask.All, LayerMask.LayerCount)];

    public LayerMask this[int layer] => rows[layer];

    /// <summary>Lets no layer meet any other. A new matrix lets all meet.</summary>
    public void Clear() => Array.Clear(rows);

    public void Allow(int layer, params ReadOnlySpan<int> others)
    {
        foreach (int other in others)
        {
            rows[layer] |= LayerMask.Of(other);
            rows[other] |= LayerMask.Of(layer);
        }
    }
}
