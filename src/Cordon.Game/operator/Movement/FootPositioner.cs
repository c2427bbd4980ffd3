namespace Cordon.Game;

/// <summary>Moves one foot's step target: it rests on the ground, then swings in an arc to a new point.</summary>
public sealed class FootPositioner : Component
{
    private const float RayLength = 10;
    private const float StillDistanceSquared = 0.0001f;

    public LayerSet whatToStep;

    /// <summary>The body. Its parent's mirroring gives the facing.</summary>
    public required Node playerObj;

    public required Node target;
    public FootPositioner otherFoot = null!;

    /// <summary>How far a step lands past its ground point, and how high it arcs, as shares of its length.</summary>
    public float overShootFactor = 0.5f, stepSizeMult = 0.8f;

    /// <summary>Where this foot rests, ahead of the body.</summary>
    public float footDisplacementOnX;

    /// <summary>Steps a second.</summary>
    public float minStepSpeed = 2, maxStepSpeed = 6, stepSpeed;

    /// <summary>How far ahead of the other foot a walking step aims.</summary>
    public float _forwardOffset = 0.2f;

    /// <summary>The farthest from the body that a step may land, and the distance that forces a new one.</summary>
    public float maxFootDistanceFromBody = 1.25f, bodyDistanceStepThreshold = 0.7f;

    /// <summary>The progress of the step; it grows past 1 while the foot rests.</summary>
    public float lerp;

    public Vector2 startPos, endPos;

    private Vector2 lastPlayerPosition;
    private float appliedForwardOffset;

    private float Facing => playerObj.Parent?.LocalScale.X < 0 ? -1 : 1;

    public static float EaseInOutCubic(float x) => 1 / (1 + MathF.Exp(-10 * (x - 0.5f)));

    /// <summary>Ends the step on the spot, or with a cast on the ground below the foot's rest point.</summary>
    public void ResetStep(bool forceGroundCast) =>
        target.Position = startPos = endPos = (forceGroundCast ? GroundBelow(RestPoint(Facing)) : null) ?? target.Position;

    public void CalculateNewStep(float facingDir)
    {
        endPos = startPos = target.Position;
        lerp = 0;
        bool walking = MathF.Abs(appliedForwardOffset) > 0.001f;
        Vector2 above = walking ? otherFoot.target.Position + new Vector2(appliedForwardOffset, 0) : RestPoint(facingDir);
        if (GroundBelow(above) is { } ground)
        {
            endPos += (ground - startPos) * (1 + overShootFactor);
            float body = playerObj.Position.X;
            endPos.X = Math.Clamp(endPos.X, body - maxFootDistanceFromBody, body + maxFootDistanceFromBody);
        }
    }

    public void UpdateStepSpeed() =>
        stepSpeed = Maths.Mix(minStepSpeed, maxStepSpeed, (PlayerMovement.sharedinstance.realMoveSpeed - 0.5f) / 2.5f);

    public Vector2? GroundBelow(Vector2 point) =>
        Physics.CastRay(point, -Vector2.UnitY, RayLength, whatToStep, out RayHit hit) ? hit.Point : null;

    protected override void OnStart()
    {
        lastPlayerPosition = playerObj.Position;
        ResetStep(forceGroundCast: true);
    }

    protected override void OnStep()
    {
        UpdateStepSpeed();
        bool moved = Vector2.DistanceSquared(playerObj.Position, lastPlayerPosition) > StillDistanceSquared;
        lastPlayerPosition = playerObj.Position;
        appliedForwardOffset = moved ? Facing * MathF.Abs(_forwardOffset) : 0;

        bool leftBehind = MathF.Abs(target.Position.X - playerObj.Position.X) > bodyDistanceStepThreshold;

        // A tie counts as having rested longer, or two feet that landed together would never settle.
        if (lerp > 1 && (leftBehind || (otherFoot.lerp > 1 && lerp >= otherFoot.lerp)))
        {
            CalculateNewStep(Facing);
        }

        float way = EaseInOutCubic(lerp);
        float lift = MathF.Sin(way * MathF.PI) * Vector2.Distance(startPos, endPos) * stepSizeMult;
        target.Position = Maths.Mix(startPos, endPos, way) + new Vector2(0, lift);
        lerp += Clock.StepTime * stepSpeed;
    }

    private Vector2 RestPoint(float facingDir) => playerObj.Position + new Vector2(footDisplacementOnX * facingDir, 0);
}
