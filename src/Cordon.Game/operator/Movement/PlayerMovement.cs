namespace Cordon.Game;

/// <summary>The operator's body: one rigid body that floats on a spring, walks by the stick and turns with the aim.</summary>
public sealed partial class PlayerMovement : Component
{
    /// <summary>From this speed factor on, the operator turns to where he is going unless he aims.</summary>
    private const float FastBand = 1.5f;

    /// <summary>The share of the missing speed that is gained in a step.</summary>
    private const float Acceleration = 0.2f;

    /// <summary>Units a second at a speed factor of 1: forward, and when back-pedalling or hurrying with the aim held.</summary>
    public float m_MaxSpeed = 10, m_ReverseMaxSpeed = 5;

    /// <summary>The facing: true is right.</summary>
    public bool direction = true;

    /// <summary>The speed factor of the last step, with and without its sign.</summary>
    public float currentMoveSpeed, realMoveSpeed;

    public float recoil_mult;

    private StateMachine m_Anim = null!;
    private Body m_Rigidbody2D = null!;

    public static PlayerMovement sharedinstance => Published.Get<PlayerMovement>();

    /// <summary>1 when facing right, -1 when facing left.</summary>
    public int Facing => direction ? 1 : -1;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>Once a step, with the walk stick's horizontal axis.</summary>
    public void Move(float _move)
    {
        float speed = _move * Operator.weightMultiplier * (Operator.CanUseStamina ? 2 : 1);
        (currentMoveSpeed, realMoveSpeed) = (speed, MathF.Abs(speed));
        Operator.isSprinting = realMoveSpeed > 1;

        bool fast = realMoveSpeed >= FastBand;
        if (fast && !aiming)
        {
            Face(right: speed > 0);
        }

        bool backward = speed * Facing < 0;
        bool heldBack = backward || (fast && aiming);
        m_Anim.SetFloat("Speed", backward ? -realMoveSpeed : heldBack ? 1 : realMoveSpeed);
        Vector2 velocity = m_Rigidbody2D.Velocity;
        float goal = speed * (heldBack ? m_ReverseMaxSpeed : m_MaxSpeed);
        m_Rigidbody2D.Velocity = velocity with { X = Maths.Mix(velocity.X, goal, Acceleration) };
    }

    /// <summary>Pushes the body back along the barrel for one step.</summary>
    public void Recoil(Vector2 origin, Vector2 destination, float force) =>
        m_Rigidbody2D.Exert((origin - destination).Unit() * force * recoil_mult);

    /// <summary>Turns the operator round, which shakes off one gripping hand.</summary>
    public void Flip()
    {
        Operator.Clear_Grab();
        direction = !direction;
        Node.LocalScale *= new Vector2(-1, 1);
        Operator.Rifle_Sling.LocalScale = Node.LocalScale;
    }

    protected override void OnCreate()
    {
        m_Anim = Node.Get<StateMachine>();
        m_Rigidbody2D = Node.Get<Body>();
        World.Application.ShowsSystemCursor = false;
    }

    protected override void OnStart() => Published.Set(this);

    protected override void OnDestroy() => World.Application.ShowsSystemCursor = true;

    /// <summary>Turns the operator to that side, if he faces the other.</summary>
    public void Face(bool right)
    {
        if (direction != right)
        {
            Flip();
        }
    }
}
