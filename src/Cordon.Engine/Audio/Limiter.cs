namespace Cordon.Engine;

/// <summary>Delays a stereo stream by 1.5 ms and uses that time to turn it down ahead of any peak that would clip.</summary>
internal sealed class Limiter
{
    // Leaves room for the overshoot of a device that resamples.
    private const float Ceiling = 0.86f;
    private const int LookAhead = 64;
    private const float Recovery = 1f / (0.12f * Mixer.SampleRate);

    private readonly float[] delayed = new float[2 * LookAhead];
    private int at;
    private int hold;
    private float gain = 1f;
    private float floor = 1f;
    private float fall;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            Follow(MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            (stereo[i], delayed[at]) = (delayed[at] * gain, stereo[i]);
            (stereo[i + 1], delayed[at + 1]) = (delayed[at + 1] * gain, stereo[i + 1]);
            at = (at + 2) % delayed.Length;
        }
    }

    private void Follow(float peak)
    {
        if (peak * floor > Ceiling)
        {
            floor = Ceiling / peak;
            fall = MathF.Max(fall, (gain - floor) / LookAhead);
        }
        // A peak just under the ceiling must leave the delay before the gain may rise again.
        if (peak * (floor + LookAhead * Recovery) > Ceiling)
            hold = LookAhead + 1;

        if (hold > 0)
        {
            hold--;
        }
        else
        {
            floor += (1f - floor) * Recovery;
            fall = 0f;
        }
        gain = MathF.Max(floor, gain - fall);
    }
}
