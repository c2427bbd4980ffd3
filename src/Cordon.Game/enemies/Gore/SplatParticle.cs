namespace Cordon.Game;

/// <summary>Leaves a splat wherever a particle of blood lands, for as long as the pool has one.</summary>
public sealed class SplatParticle : Component
{
    public required ParticleEmitter splatParticles;

    protected override void OnCreate() => splatParticles.Touched += Land;

    private static void Land(Node other, ReadOnlySpan<Vector2> points)
    {
        foreach (Vector2 point in points)
        {
            Splat_Pooler.SharedInstance.Show(point)?.Get<Splat>().Initialize(SplatLocation.Foreground);
        }
    }
}
