namespace Cordon.Content;

/// <summary>A value in [-1, 1] that moves smoothly to a new random place <paramref name="hz"/> times a second.</summary>
internal sealed class Wander(float hz, Random random)
{
    private float from = random.Signed();
    private float to = random.Signed();
    private float way;

    public float Advance(int frames)
    {
        way += hz * frames / Mixer.SampleRate;
        if (way >= 1f)
            (from, to, way) = (to, random.Signed(), 0f);
        return float.Lerp(from, to, way * way * (3f - 2f * way));
    }
}
