namespace Cordon.Game;

// The drive of every enemy limb in the game, and the hands that hold the operator.
public sealed partial class OPERATOR_Manager
{
    private const float RecoveredForcePerStep = 0.1f;
    private const float DrivingLimbDownForce = 500;

    /// <summary>Every limb that the step drives.</summary>
    public List<CopyAnim> CAs = [];

    /// <summary>Hands that have gripped. One that has let go still counts until the operator turns round.</summary>
    public List<HandStick> grabbed_list = [];

    public int Grab_Threshold = 6;

    /// <summary>Played wherever a part of an enemy is torn.</summary>
    public ParticleEmitter? Gibs;

    // The job's inputs and output, one element for each limb.
    private float[] objectRot = [];
    private float[] targetRot = [];
    private float[] force = [];
    private float[] outputRot = [];

    /// <summary>From the limb last pulled to the operator.</summary>
    private Vector2 direction;

    /// <summary>Shakes off the oldest grip.</summary>
    public void Clear_Grab()
    {
        grabbed_list.RemoveAll(static hand => !hand.Exists);
        if (grabbed_list.Count > 0)
        {
            grabbed_list[0].DisableGrip();
            grabbed_list.RemoveAt(0);
        }
    }

    private static void EnsureCapacity(ref float[] array, int required)
    {
        if (array.Length < required)
        {
            array = new float[2 * required];
        }
    }

    private static void RampStiffness(CopyAnim limb)
    {
        if (limb.NSC.dead)
        {
            limb.force = 0;
        }
        else if (limb.recover)
        {
            limb.recover = limb.force < limb.initialForce;
            limb.force += limb.recover ? RecoveredForcePerStep : 0;
        }
    }

    private void DriveRagdolls()
    {
        if (!start_simulation)
        {
            return;
        }

        int count = CAs.Count;
        EnsureCapacity(ref objectRot, count);
        EnsureCapacity(ref targetRot, count);
        EnsureCapacity(ref force, count);
        EnsureCapacity(ref outputRot, count);
        for (int i = 0; i < count; i++)
        {
            if (CAs[i] is { rb2d.Exists: true } limb)
            {
                (objectRot[i], targetRot[i], force[i]) = (limb.rb2d.Rotation, limb.target.Rotation, limb.force);
            }
        }

        Jobs.Run(new CopyAnim_Job(objectRot, targetRot, force, outputRot, Clock.StepTime), count);
        for (int i = 0; i < count; i++)
        {
            RampStiffness(CAs[i]);
            if (CAs[i] is { dismembered: false, rb2d.Exists: true } limb)
            {
                Drive(limb, outputRot[i]);
            }
        }
    }

    private void Drive(CopyAnim limb, float angle)
    {
        Body body = limb.rb2d;
        if (!limb.dontFollow_rotation)
        {
            body.TurnTo(angle);
        }

        if (!limb.isYes)
        {
            return;
        }

        if (!Tutorial_Handler.IsRunning)
        {
            direction = Node.Position - body.Position;
            body.Exert(direction.Unit() * limb.force_mult);
            if (body.Velocity.Length() > limb.moveSpeed)
            {
                body.Velocity = body.Velocity.Unit() * limb.moveSpeed;
            }
        }

        if (limb.crawler)
        {
            limb.Hop();
            body.TurnTo(direction.Angle() + limb.Offset);
        }
        else
        {
            body.Exert(new Vector2(0, -DrivingLimbDownForce));
        }
    }
}
