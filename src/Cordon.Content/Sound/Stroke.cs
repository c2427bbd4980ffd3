namespace Cordon.Content;

/// <summary>One sounding of a layer, with every choice made.</summary>
/// <param name="Start">Seconds into the sound.</param>
/// <param name="Gain">Decibels.</param>
/// <param name="Held">Seconds from its start for which a sustained layer is held.</param>
internal readonly record struct Stroke(
    SoundLayer Layer, float Start, float Pitch, float Stretch, float Gain, float Held, int Seed)
{
    public float Attack => Layer.Attack * Stretch;

    public float Hold => Layer.Sustain ? MathF.Max(0f, Held - Attack) : Layer.Hold * Stretch;

    public float Decay => Layer.DecayTime * Stretch;

    public float Duration => Attack + Hold + Decay;
}
