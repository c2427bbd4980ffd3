namespace Cordon.Engine;

/// <summary>A room: eight delay lines that feed one another and lose their treble as they go round.</summary>
public sealed class Reverb
{
    private const float Damping = 0.55f;

    // Keeps the dying tail out of the denormal range, where arithmetic is very slow.
    private const float Bias = 1e-18f;

    // No two share a factor, so that their echoes do not pile up into a tone.
    private static readonly int[] LineFrames = [601, 887, 1153, 1429, 1747, 2063, 2411, 2833];
    private static readonly int[] DiffuserFrames = [113, 317];

    private readonly Line[] lines;
    private readonly Line[] diffusers = [.. DiffuserFrames.Select(frames => new Line(frames, 0.6f))];

    /// <param name="decaySeconds">How long the tail takes to fall by 60 dB.</param>
    /// <param name="size">Scales the distance between the walls; 1 is a hallway.</param>
    public Reverb(float decaySeconds, float size)
    {
        lines = [.. LineFrames
            .Select(frames => (int)(frames * size))
            .Select(frames => new Line(frames, Decibels.ToGain(-60f * frames / (decaySeconds * Mixer.SampleRate))))];
    }

    /// <summary>Adds the room's answer to the mono <paramref name="input"/> to an interleaved stereo buffer.</summary>
    public void AddTo(Span<float> stereo, ReadOnlySpan<float> input, float level)
    {
        float share = level / MathF.Sqrt(lines.Length);
        for (int i = 0; i < input.Length; i++)
        {
            float diffused = Diffuse(input[i] + Bias);
            float sum = 0f;
            foreach (Line line in lines)
            {
                line.Damped += (line.Oldest * line.Feedback - line.Damped) * Damping;
                sum += line.Damped;
            }

            // Reflecting about the mean spreads every line into all the others without adding energy.
            float spread = 2f * sum / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                Line line = lines[n];
                stereo[2 * i + n % 2] += line.Damped * share;
                line.Push(line.Damped - spread + (n % 4 < 2 ? diffused : -diffused));
            }
        }
    }

    private float Diffuse(float sample)
    {
        foreach (Line allPass in diffusers)
        {
            float fed = sample + allPass.Oldest * allPass.Feedback;
            sample = allPass.Oldest - fed * allPass.Feedback;
            allPass.Push(fed);
        }
        return sample;
    }

    private sealed class Line(int frames, float feedback)
    {
        public readonly float Feedback = feedback;
        public float Damped;

        private readonly float[] samples = new float[frames];
        private int at;

        public float Oldest => samples[at];

        public void Push(float sample)
        {
            samples[at] = sample;
            if (++at == samples.Length)
                at = 0;
        }
    }
}
