namespace Cordon.Engine;

public static class Decibels
{
    /// <summary>The factor on amplitude: 1 at 0 dB, 0.1 at -20 dB.</summary>
    public static float ToGain(float decibels) => MathF.Pow(10f, decibels / 20f);
}
