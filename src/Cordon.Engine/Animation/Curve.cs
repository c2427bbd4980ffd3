namespace Cordon.Engine;

/// <summary>A value at a time in seconds. The ease shapes the way that leads up to this key.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Smooth);

/// <summary>A number over time. It holds its first and last value outside its keys.</summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;
    private readonly float[] slopes;

    /// <param name="keys">At least one, in order of time.</param>
    /// <param name="cyclic">The last key repeats the first, and the motion flows through the seam.</param>
    public Curve(IEnumerable<Keyframe> keys, bool cyclic = false)
    {
        this.keys = [.. keys];
        int last = this.keys.Length - 1;
        ArgumentOutOfRangeException.ThrowIfNegative(last, nameof(keys));
        slopes = new float[last + 1];
        for (int i = 1; i < last; i++)
        {
            slopes[i] = SlopeBetween(Gradient(i), Gradient(i + 1));
        }

        if (cyclic && last > 0)
        {
            slopes[0] = slopes[last] = SlopeBetween(Gradient(last), Gradient(1));
        }
    }

    public float At(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(0, next - 1)].Value;
        }

        (Keyframe from, Keyframe to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float value = from.Value + (to.Value - from.Value) * to.Ease.At(t);
        return to.Ease == Ease.Smooth ? value + span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t) : value;
    }

    // The harmonic mean is never steep enough to overshoot either neighbour.
    private static float SlopeBetween(float before, float after) =>
        before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Gradient(int key) =>
        (keys[key].Value - keys[key - 1].Value) / MathF.Max(keys[key].Time - keys[key - 1].Time, 1e-5f);
}
