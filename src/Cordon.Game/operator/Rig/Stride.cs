namespace Cordon.Game;

/// <summary>
/// Tunes the two foot positioners to the body's speed. On the move each foot steps without a pause, half a cycle after the
/// other, and lands where the body will be; the clips follow the same cycle.
/// </summary>
public sealed class Stride : Component
{
    /// <summary>Steps a second: while settling, and the range for moving.</summary>
    private const float SettlingRate = 3.2f, SlowestRate = 0.74f, FastestRate = 1.95f;

    /// <summary>The arc's height as a share of the step: strides are long, so theirs is flat.</summary>
    private const float SettlingArc = 0.16f, StridingArc = 0.06f;

    private const float HalfStance = 1, SettlingDistance = 1.7f;

    /// <summary>The progress at which a foot has visibly left the ground, and at which it is down again.</summary>
    private const float LiftOff = 0.3f, TouchDown = 0.8f;

    /// <summary>Seconds that the body coasts after the stick is let go, and that the feet trail their targets by.</summary>
    private const float Coast = 0.09f, FootLag = 0.03f;

    private const float SlowestPace = 0.8f;
    private const float PhasePull = 0.1f;

    public required PlayerMovement Movement;
    public required Body Body;
    public required StateMachine Clips;
    public required FootPositioner Near, Far;

    private bool striding;
    private float pace;

    protected override void OnStep()
    {
        float speed = Body.Velocity.X;
        bool wasStriding = striding;
        striding = Movement.realMoveSpeed > 0 && (striding ? MathF.Abs(pace) + MathF.Abs(speed) : MathF.Abs(speed)) > SlowestPace;
        if (striding && !wasStriding)
        {
            SetOff(speed);
        }

        if (striding)
        {
            Far.lerp += Maths.Turn(Far.lerp * 360, Near.lerp * 360 + 180) / 360 * PhasePull;
        }
        else
        {
            // Whichever foot is in front stays in front, so that neither a stop nor a turn crosses the legs.
            float lead = Near.target.Position.X - Far.target.Position.X;
            Near.footDisplacementOnX = MathF.CopySign(HalfStance, lead) * Movement.Facing;
            Far.footDisplacementOnX = -Near.footDisplacementOnX;
        }

        Steer(Near, speed);
        Steer(Far, speed);
    }

    protected override void OnFrame()
    {
        pace = Maths.Mix(pace, Body.Velocity.X * Movement.Facing, 0.3f);
        Clips.SetFloat("Pace", pace);
        if (striding)
        {
            Clips.SetFloat("Stride", Near.lerp + (World.Clock.StepBlend - 2) * Clock.StepTime * Near.stepSpeed);
        }
    }

    // The foot that is behind goes first.
    private void SetOff(float speed)
    {
        bool nearIsBehind = (Near.target.Position.X - Far.target.Position.X) * speed < 0;
        Near.CalculateNewStep(Movement.Facing);
        Far.CalculateNewStep(Movement.Facing);
        (Near.lerp, Far.lerp) = nearIsBehind ? (LiftOff, LiftOff - 0.5f) : (LiftOff - 0.5f, LiftOff);
    }

    private void Steer(FootPositioner foot, float speed)
    {
        (foot.minStepSpeed, foot.maxStepSpeed) = striding ? (SlowestRate, FastestRate) : (SettlingRate, SettlingRate);
        (foot.stepSizeMult, foot.bodyDistanceStepThreshold) = striding ? (StridingArc, -1f) : (SettlingArc, SettlingDistance);
        if (foot.lerp < TouchDown && (striding || MathF.Abs(speed) > SlowestPace))
        {
            foot.UpdateStepSpeed();
            float ahead = striding
                ? speed * ((1 - foot.lerp) / foot.stepSpeed + FootLag)
                : speed * Coast + foot.footDisplacementOnX * Movement.Facing;
            Vector2 above = foot.playerObj.Position + new Vector2(ahead, 0);

            // A landing place inside a wall has no ground below it worth the name.
            foot.endPos = foot.GroundBelow(above) is { } ground && ground.Y < above.Y ? ground : foot.endPos with { X = above.X };
            foot.stepSizeMult = StridingArc;
        }
    }
}
