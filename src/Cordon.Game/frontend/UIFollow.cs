namespace Cordon.Game;

/// <summary>Follows a target smoothly, a little ahead of it while it moves, and keeps a view of its own inside a box.</summary>
public class UIFollow : Component
{
    public required Node target;
    public Vector2 minBounds, maxBounds;

    /// <summary>Half the size of the view that must stay inside the bounds.</summary>
    public float halfWidth, halfHeight;

    /// <summary>Smoothing time in seconds.</summary>
    public float damping = 1;

    /// <summary>How far ahead it looks along x.</summary>
    public float lookAheadFactor = 3;

    /// <summary>Units per second.</summary>
    public float lookAheadReturnSpeed = 0.5f;

    /// <summary>The movement in one frame that counts as moving.</summary>
    public float lookAheadMoveThreshold = 0.1f;

    private Vector2 m_LastTargetPosition;
    private Vector2 m_CurrentVelocity;
    private Vector2 m_LookAheadPos;

    protected override void OnStart()
    {
        m_LastTargetPosition = target.Position;
        Node.MoveUnder(null);
    }

    protected override void OnFrame()
    {
        float moved = target.Position.X - m_LastTargetPosition.X;
        m_LastTargetPosition = target.Position;
        m_LookAheadPos = MathF.Abs(moved) > lookAheadMoveThreshold
            ? new Vector2(MathF.CopySign(lookAheadFactor, moved), 0)
            : Maths.Approach(m_LookAheadPos, Vector2.Zero, lookAheadReturnSpeed * Clock.FrameTime);
        Vector2 aim = target.Position + m_LookAheadPos;
        Vector2 next = Maths.Spring(Node.Position, aim, ref m_CurrentVelocity, damping, Clock.FrameTime);
        Node.Position = new Box(minBounds, maxBounds).Confine(next, new Vector2(halfWidth, halfHeight));
    }
}
