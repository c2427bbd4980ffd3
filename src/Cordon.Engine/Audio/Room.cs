namespace Cordon.Engine;

/// <summary>
/// How a place answers the sounds made in it: a reverb, and in the open the far walls that throw a sound back once.
/// </summary>
/// <param name="DecaySeconds">How long the reverb takes to fall by 60 dB.</param>
/// <param name="Size">Scales the distance between the walls; 1 is a hallway.</param>
/// <param name="Level">How loud the reverb is beside the sound itself.</param>
/// <param name="EchoSeconds">How long the sound takes to come back off the far walls; 0 for none.</param>
/// <param name="EchoLevel">How loud it comes back.</param>
public sealed record Room(float DecaySeconds, float Size, float Level, float EchoSeconds = 0f, float EchoLevel = 0f)
{
    public static readonly Room Hallway = new(1.49f, 1f, 0.33f);
}

/// <summary>A sound coming back off two far walls, one on each side, dulled by the way.</summary>
internal sealed class Echo
{
    private const float Dulling = 0.25f;

    // The second wall is this much further off.
    private const float OtherSide = 1.37f;

    private readonly float[] line;
    private readonly int near;
    private readonly float level;
    private int at;
    private float dull;

    public Echo(float seconds, float level)
    {
        near = Math.Max(1, (int)(seconds * Mixer.SampleRate));
        line = new float[(int)(near * OtherSide) + 1];
        this.level = level;
    }

    public void AddTo(Span<float> stereo, ReadOnlySpan<float> input)
    {
        for (int i = 0; i < input.Length; i++)
        {
            dull += (input[i] - dull) * Dulling;
            line[at] = dull;
            float left = line[(at - near + line.Length) % line.Length];
            float right = line[(at + 1) % line.Length];
            stereo[2 * i] += left * level;
            stereo[2 * i + 1] += right * level * 0.8f;
            at = (at + 1) % line.Length;
        }
    }
}
