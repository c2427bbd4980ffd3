namespace Cordon.Content;

/// <summary>
/// How a limp body goes down: thrown by the blow that felled it, and stretched out. Left to gravity, with the range that
/// its joints have in life, it would fold straight down into a heap.
/// </summary>
internal sealed class Sprawl(NoSelfCol ragdoll, IReadOnlyList<Sprawl.Limb> limbs) : Component
{
    private const float SecondsToStretch = 0.3f;

    /// <summary>A trunk that leans further than this, in degrees, is already on its way down.</summary>
    private const float Upright = 50;

    private const float FastestThrow = 20;

    /// <summary>A dead body whose pelvis stays above this share of its height in life is propped up, as on its knees.</summary>
    private const float Propped = 0.3f;

    private const float SecondsPropped = 0.5f;
    private const int MostShoves = 3;

    /// <summary>The speed at which the trunk of a body left propped up is sent down.</summary>
    private const float Shove = 10;

    /// <summary>The most upward speed: enough for the feet to clear the ground.</summary>
    private const float Lift = 8;

    private readonly CopyAnim pelvis = limbs.First(limb => limb.Part.Parent is null).Drive;
    private readonly CopyAnim chest = limbs.Last(limb => limb.Part.Role == PartRole.Trunk).Drive;
    private (float Speed, bool Trips) lastBlow;
    private bool wasLimp;
    private float? hipHeight;
    private float proppedFor;
    private int shoves;

    /// <summary>From 0, with the joints' range in life, to 1, laid out.</summary>
    private float stretch;

    /// <summary>
    /// Notes a push along x, and the weight of the limb it struck. One that takes the legs away drops the body on its face.
    /// </summary>
    /// <remarks>
    /// The body falls as fast as the blow sends the struck limb, no faster: a round that gave its push to the whole body would
    /// throw a man across the street, and one fired from the muzzle's end pushes no harder than one from across it.
    /// </remarks>
    public void Feel(float push, float mass, bool trips) => lastBlow = (push * Clock.StepTime / mass, trips);

    protected override void OnStep()
    {
        bool isLimp = pelvis.force <= 0 && chest.force <= 0;
        if (isLimp != wasLimp)
        {
            wasLimp = isLimp;
            FallOrRise(isLimp);
        }

        KeepTheDeadDown();
        float next = Maths.Approach(stretch, isLimp ? 1 : 0, Clock.StepTime / SecondsToStretch);
        if (next != stretch)
        {
            stretch = next;
            NarrowJoints();
        }
    }

    private void FallOrRise(bool falls)
    {
        float backward = Maths.Turn(0, pelvis.rb2d.Rotation) * (ragdoll.facingRight ? 1 : -1);
        bool stands = MathF.Abs(backward) < Upright;
        if (falls && stands)
        {
            Throw();
        }
        else if (!falls && !stands)
        {
            ragdoll.Anim.Trigger(backward > 0 ? EnemyMotion.RiseFromBack : EnemyMotion.RiseFromFront);
        }
    }

    // Killed on its knees, a body can settle on them and on stiff arms, and look alive until it is frozen: it is let down.
    private void KeepTheDeadDown()
    {
        if (pelvis.rb2d is not { IsLive: true } hips)
        {
            return;
        }

        hipHeight ??= hips.Position.Y;
        bool isPropped = ragdoll.dead && hips.Position.Y > Propped * hipHeight.Value;
        proppedFor = isPropped ? proppedFor + Clock.StepTime : 0;
        if (proppedFor >= SecondsPropped && shoves < MostShoves)
        {
            (proppedFor, shoves) = (0, shoves + 1);
            StretchOut();
        }
    }

    // What props it up, stiff arms or folded legs, goes slack, and the trunk is pushed down, so that it lies at length.
    private void StretchOut()
    {
        foreach ((CopyAnim limb, BodyPartDefinition part, Hinge? joint) in limbs)
        {
            if (!limb.dismembered && part.Role is not (PartRole.Trunk or PartRole.Head))
            {
                joint?.Limits = null;
            }
            else if (!limb.dismembered)
            {
                limb.rb2d.Velocity = new Vector2(limb.rb2d.Velocity.X, -Shove);
            }
        }
    }

    private void Throw()
    {
        float away = lastBlow.Speed != 0 ? MathF.Sign(lastBlow.Speed) : ragdoll.facingRight ? -1 : 1;
        float speed = MathF.Min(MathF.Abs(lastBlow.Speed), FastestThrow);
        float spin = World.Dice.Between(170f, 220f) * (lastBlow.Trips ? away : -away);
        var flight = new Vector2(away * (lastBlow.Trips ? speed / 2 : speed), MathF.Min(speed, Lift));
        foreach ((CopyAnim limb, _, _) in limbs)
        {
            if (!limb.dismembered)
            {
                Vector2 arm = limb.Node.Get<Collider>().Bounds.Centre - pelvis.rb2d.Position;
                limb.rb2d.Velocity = flight + new Vector2(-arm.Y, arm.X) * (spin * Maths.ToRadians);
                limb.rb2d.AngularVelocity = spin;
            }
        }
    }

    private void NarrowJoints()
    {
        for (int i = 0; i < limbs.Count; i++)
        {
            if (limbs[i] is { Drive.dismembered: false, Joint: { } joint, Part: { Bend: { } alive, Sprawl: { } laidOut } })
            {
                Vector2 range = Maths.Mix(alive, laidOut, stretch);
                joint.Limits = ragdoll.facingRight ? (range.X, range.Y) : (-range.Y, -range.X);
            }
        }
    }

    public readonly record struct Limb(CopyAnim Drive, BodyPartDefinition Part, Hinge? Joint);
}
