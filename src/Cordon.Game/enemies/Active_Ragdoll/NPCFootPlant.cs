namespace Cordon.Game;

/// <summary>Steps a foot along an arc to the ground below its body whenever it has fallen behind.</summary>
public sealed class NPCFootPlant : Component
{
    private const float GroundReach = 2;

    public required Body footRb;
    public required Node npcBody;
    public LayerSet groundLayer;

    /// <summary>How far the foot may lag before it steps.</summary>
    public float stepDistance = 0.6f;

    public float stepHeight = 0.1f;

    /// <summary>Steps a second.</summary>
    public float stepSpeed = 4;

    private Vector2 oldPos;
    private Vector2 midPos;
    private Vector2 newPos;

    /// <summary>The progress of the step; from 1 on the foot stands.</summary>
    private float lerp = 1;

    protected override void OnStep()
    {
        if (lerp >= 1 && Vector2.Distance(footRb.Position, npcBody.Position) > stepDistance)
        {
            BeginStep();
        }

        if (lerp < 1)
        {
            lerp += Clock.StepTime * stepSpeed;
            float t = SmootherStep(lerp);
            footRb.MoveTo(Maths.Mix(Maths.Mix(oldPos, midPos, t), Maths.Mix(midPos, newPos, t), t));
        }
    }

    private static float SmootherStep(float x) => x * x * x * (x * (6 * x - 15) + 10);

    private void BeginStep()
    {
        Vector2 above = npcBody.Position + new Vector2(Node.LocalPosition.X, 0);
        if (Physics.CastRay(above, -Vector2.UnitY, GroundReach, groundLayer, out RayHit ground))
        {
            (lerp, oldPos, newPos) = (0, footRb.Position, ground.Point);
            midPos = (oldPos + newPos) / 2 + new Vector2(0, stepHeight + MathF.Abs(newPos.Y - oldPos.Y));
        }
    }
}
