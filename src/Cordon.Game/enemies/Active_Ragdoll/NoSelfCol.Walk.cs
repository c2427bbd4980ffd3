namespace Cordon.Game;

// Picking up speed, and turning to face the operator.
public sealed partial class NoSelfCol
{
    private const float SlowestWalk = 0.2f;
    private const float FastestWalk = 2.7f;
    private const float SpeedGainedPerFrame = 0.01f;

    public float speed;
    public float MaxSpeed;

    /// <summary>Walks at 1 instead of a random speed.</summary>
    public bool default_Speed;

    public bool facingRight;

    /// <summary>The node whose side of the operator decides the facing.</summary>
    public Node? Physics_Parent;

    public Node? Target_objectTransform;

    /// <summary>Turn by mirroring <see cref="Animation"/> and <see cref="Physics_Parent"/>, not the listed nodes.</summary>
    public bool analog_flip;

    public Node? Animation;
    public List<Node> SpritesToFLip = [];

    /// <summary>Empty, or a local position for each of <see cref="SpritesToFLip"/>.</summary>
    public List<Vector2> Positions_Facing_Left = [];

    public List<Vector2> Positions_Facing_Right = [];
    public LimbSolver? Arm1, Arm2, Leg1, Leg2;

    private bool Toggled_Right;
    private bool Toggled_Left;

    /// <summary>A ragdoll is built facing right.</summary>
    private bool poseFacesRight = true;

    /// <summary>Shows <see cref="facingRight"/>.</summary>
    public void flip()
    {
        if (analog_flip)
        {
            Animation?.LocalScale *= new Vector2(-1, 1);
            Physics_Parent?.LocalScale *= new Vector2(-1, 1);
        }
        else if (SpritesToFLip.Count > 0)
        {
            Anim.SetBool(EnemyMotion.Right, facingRight);
            Arm1?.Flip = facingRight;
            Arm2?.Flip = facingRight;
            Leg1?.Flip = !facingRight;
            Leg2?.Flip = !facingRight;
            MirrorSprites();
            MirrorPose();
        }
    }

    protected override void OnFrame()
    {
        if (!grabbed && speed < MaxSpeed)
        {
            speed += SpeedGainedPerFrame;
        }

        Anim.SetFloat(EnemyMotion.Speed, speed);
        if (dead || Physics_Parent.OrNull() is not { } body || Target_objectTransform.OrNull() is not { } quarry)
        {
            return;
        }

        float ahead = quarry.Position.X - body.Position.X;
        if ((ahead < 0 && !Toggled_Left) || (ahead > 0 && !Toggled_Right))
        {
            (facingRight, Toggled_Right, Toggled_Left) = (ahead > 0, ahead > 0, ahead < 0);
            flip();
        }
    }

    private void MirrorSprites()
    {
        List<Vector2> positions = facingRight ? Positions_Facing_Right : Positions_Facing_Left;
        for (int i = 0; i < SpritesToFLip.Count; i++)
        {
            SpritesToFLip[i].LocalScale = new Vector2(facingRight ? 1 : -1, 1);
            if (positions.Count > 0)
            {
                SpritesToFLip[i].LocalPosition = positions[i];
            }
        }
    }

    // Swung round through the solver instead, the limbs would vault off the ground and wind up their joints.
    private void MirrorPose()
    {
        if (poseFacesRight == facingRight || Physics_Parent?.Find<Body>() is not { } trunk)
        {
            return;
        }

        poseFacesRight = facingRight;
        float axis = trunk.Position.X;
        Mirror(trunk, axis);
        foreach (Hinge hinge in HJs)
        {
            if (LeadsTo(hinge, trunk))
            {
                Mirror(hinge.Body!, axis);
                hinge.Limits = hinge.Limits is var (min, max) ? (-max, -min) : null;
            }
        }
    }

    private static bool LeadsTo(Hinge? hinge, Body trunk) =>
        hinge is { Enabled: true, OtherBody: { } next } && (next == trunk || LeadsTo(next.Node.Find<Hinge>(), trunk));

    private static void Mirror(Body body, float axis)
    {
        body.Node.Place(body.Position with { X = 2 * axis - body.Position.X }, -body.Rotation);
        body.Velocity = body.Velocity with { X = 0 };
        body.AngularVelocity = 0;
    }
}
