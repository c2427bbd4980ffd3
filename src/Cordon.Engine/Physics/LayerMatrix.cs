namespace Cordon.Engine;

/// <summary>Which layers meet which, for contacts and sensors alike. Set it up before colliders come alive.</summary>
public sealed class LayerMatrix
{
    private readonly LayerSet[] rows = [.. Enumerable.Repeat(LayerSet.All, LayerSet.LayerCount)];

    public LayerSet this[int layer] => rows[layer];

    /// <summary>Lets no layer meet any other. A new matrix lets all meet.</summary>
    public void Clear() => Array.Clear(rows);

    public void Allow(int layer, params ReadOnlySpan<int> others)
    {
        foreach (int other in others)
        {
            rows[layer] |= LayerSet.Of(other);
            rows[other] |= LayerSet.Of(layer);
        }
    }
}
