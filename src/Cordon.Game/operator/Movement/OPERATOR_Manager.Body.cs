namespace Cordon.Game;

// What hangs on the body: the clothing's layers, the feet and the rifle sling.
public sealed partial class OPERATOR_Manager
{
    /// <summary>By <see cref="BodyLayer"/>.</summary>
    public List<SpriteView> Operator_outfit_renderers = [];

    public List<FootPositioner> FootIks = [];

    /// <summary>The speed factor of the carried weight, from 1 down to 0.4.</summary>
    public float weightMultiplier = 1;

    /// <summary>The rifle holster, a body of its own, and the point on the back that it follows.</summary>
    public Node Rifle_Sling = null!, sling_pos = null!;

    /// <summary>Degrees.</summary>
    public float sling_rot;

    /// <summary>The share of the way that the sling follows in a second.</summary>
    public float sling_follow_force;

    /// <summary>The strap and the points it runs through.</summary>
    public LineView? sling_linerenderer;

    public List<Node> sling_pos_line = [];

    public void ResetIKs() => FootIks.ForEach(foot => foot.ResetStep(forceGroundCast: true));

    private void MoveSling()
    {
        if (Rifle_Sling?.Find<Body>() is { } sling)
        {
            sling.MoveTo(Maths.Mix(Rifle_Sling.Position, sling_pos.Position, Clock.StepTime * sling_follow_force));
            sling.TurnTo(sling_rot);
        }
    }

    private void DrawStrap()
    {
        for (int i = 0; i < sling_pos_line.Count; i++)
        {
            sling_linerenderer?.Points[i] = sling_pos_line[i].Position;
        }
    }
}
