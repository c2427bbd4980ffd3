namespace Cordon.Game;

public sealed partial class PlayerMovement
{
    /// <summary>How much harder the spring pulls down, for each unit above the hover height, than its full push upward.</summary>
    private const float PullDownFactor = 10;

    /// <summary>The operator never floats higher than this many hover heights.</summary>
    private const float HighestLift = 1.5f;

    private const float FarthestGround = 10;

    public LayerSet m_WhatIsGround;

    /// <summary>Where the hover ray starts.</summary>
    public required Node m_GroundCheck;

    public float hoverHeight = 1.5f, hoverForce = 10, hoverDamping = 5;

    /// <summary>Torque for each degree of tilt, and for each degree a second.</summary>
    public float uprightTorque = 50, uprightDamping = 5;

    /// <summary>The last distance to the ground that the hover ray measured.</summary>
    public float current_height_distance;

    public required Node feet_Target_1, feet_Target_2;
    public required Body feet_rigidbody2D_1, feet_rigidbody2D_2;

    /// <summary>The share of the way to their targets that the feet cover in a second.</summary>
    public float feet_Strenght;

    protected override void OnStep()
    {
        Hover();
        PullFoot(feet_rigidbody2D_1, feet_Target_1);
        PullFoot(feet_rigidbody2D_2, feet_Target_2);
        m_Rigidbody2D.Twist(-m_Rigidbody2D.Rotation * uprightTorque - m_Rigidbody2D.AngularVelocity * uprightDamping);
    }

    private void Hover()
    {
        if (!Physics.CastRay(m_GroundCheck.Position, -Vector2.UnitY, FarthestGround, m_WhatIsGround, out RayHit ground))
        {
            return;
        }

        float height = current_height_distance = MathF.Min(ground.Distance, HighestLift * hoverHeight);
        if (ground.Distance > height)
        {
            // A gripping crowd is stronger than any spring: it would carry him on its heads, or throw him.
            Node.Position -= new Vector2(0, ground.Distance - height);
            m_Rigidbody2D.Velocity = m_Rigidbody2D.Velocity with { Y = 0 };
        }

        float lift = height < hoverHeight
            ? (1 - height / hoverHeight) * hoverForce - m_Rigidbody2D.Velocity.Y * hoverDamping
            : (hoverHeight - height) * hoverForce * PullDownFactor;
        m_Rigidbody2D.Exert(new Vector2(0, lift));
    }

    private void PullFoot(Body foot, Node target) =>
        foot.MoveTo(Maths.Mix(foot.Position, target.Position, Clock.StepTime * feet_Strenght));
}
