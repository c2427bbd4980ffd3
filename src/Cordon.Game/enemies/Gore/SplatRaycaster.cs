/*
 * Polls the left mouse button each frame; a press over a collider copies a splat there under
 * splatHolder and replays the shared emitter at that point.
 */
namespace Cordon.Game;

/// <summary>A tool for judging the blood: while it is enabled, a click splashes whatever is under the pointer.</summary>
public sealed class SplatRaycaster : Component
{
    private const string BackgroundTag = "BG";

    public required ParticleEmitter splatParticles;
    public required Template splatPrefab;
    public required Node splatHolder;

    protected override void OnFrame()
    {
        if (World.Input.WentDown(Key.MouseLeft))
        {
            CastRay();
        }
    }

    private void CastRay()
    {
        Vector2 point = Camera.Main.ScreenToWorld(World.Input.MousePosition);
        if (Physics.FindAtPoint(point, LayerSet.All) is not { } hit)
        {
            return;
        }

        // Copied straight from the template instead of drawn from Splat_Pooler, so test clicks
        // never use up the pool.
        Splat splat = splatPrefab.Copy(point, 0, splatHolder).Get<Splat>();
        splatParticles.Node.Position = point;
        splatParticles.Play();
        splat.Initialize(hit.Node.Tag == BackgroundTag ? SplatLocation.Background : SplatLocation.Foreground);
    }
}
