/*
 * Moves the main camera towards one follow camera at a time. Steer acts only for the candidate
 * that Leading picks and ignores calls for the rest. A change of leader restarts the blend from
 * where the camera stands, and further calls for that leader carry it on.
 */
namespace Cordon.Engine;

/// <summary>Gives the main camera to the leading follow camera, easing over when the lead changes within a scene.</summary>
internal sealed class CameraDirector
{
    private const float BlendSeconds = 0.4f;

    private FollowCamera? leader;
    private Scene? scene;
    private Vector2 blendFrom;
    private float blendFromLens;
    private float blend = 1;

    public List<FollowCamera> Candidates { get; } = [];

    public void Steer(FollowCamera candidate, Vector2 centre)
    {
        if (candidate != Leading())
        {
            return;
        }

        Camera camera = Camera.Main;
        if (leader != candidate)
        {
            (leader, blend, blendFrom, blendFromLens) = (candidate, 0, camera.Node.Position, camera.LensSize);
        }

        // Must follow the leader check: its 1 overrides the 0 set there, so a new scene cuts
        // straight to its leader.
        if (scene != World.Current.Scenes.Active)
        {
            (scene, blend) = (World.Current.Scenes.Active, 1);
        }

        blend = Maths.Approach(blend, 1, Clock.FrameTime / BlendSeconds);
        float eased = blend * blend * (3 - 2 * blend);
        camera.Node.Position = Vector2.Lerp(blendFrom, centre, eased);
        camera.LensSize = float.Lerp(blendFromLens, candidate.LensSize, eased);
    }

    private FollowCamera? Leading()
    {
        FollowCamera? best = null;
        foreach (FollowCamera candidate in Candidates)
        {
            // On equal priority the later in the list wins.
            best = best is null || candidate.Priority >= best.Priority ? candidate : best;
        }

        return best;
    }
}
