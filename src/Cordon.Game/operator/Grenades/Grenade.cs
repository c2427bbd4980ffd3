namespace Cordon.Game;

/// <summary>A hand grenade's fuse and shrapnel, on a node below its body. Long after it has burst it is ready again.</summary>
public sealed class Grenade : Component
{
    private const float BurntPerFrame = 0.1f;
    private const float SecondsUntilReset = 10;

    /// <summary>The fuse is held while this is set.</summary>
    public bool safety_Pin = true;

    /// <summary>The fuse's length and what is left of it; a tenth burns in each frame.</summary>
    public float InitialTimer, Timer;

    /// <summary>For each frame in which shrapnel touches a part. Only props are pushed.</summary>
    public float damage, hitforce;

    /// <summary>The explosion.</summary>
    public required ParticleEmitter PS;

    /// <summary>The body, and the pin and lever that sit on it until the throw.</summary>
    public required Node Grenade_Object, Pin, Safety;

    private ParticleEmitter MainPS = null!;
    private Vector2 pin_initial_Pos, safety_initial_Pos;
    private TimedCall? reset;

    public event Action? Exploded;

    /// <summary>Lets a pooled grenade fly from a point. Pin and lever go their own ways.</summary>
    public void Throw(Vector2 from, Vector2 velocity)
    {
        Grenade_Object.Place(from, 0);
        Grenade_Object.IsOn = true;
        Restore();
        ShowBody(true);
        Launch(Pin, velocity * -0.1f);
        Launch(Safety, velocity.Rotated(20 * MathF.Sign(velocity.X)) * 0.55f);
        Launch(Grenade_Object, velocity);
        (safety_Pin, Timer) = (false, InitialTimer);
    }

    protected override void OnCreate()
    {
        Timer = InitialTimer;
        (pin_initial_Pos, safety_initial_Pos) = (Pin.LocalPosition, Safety.LocalPosition);
        MainPS = Node.Get<ParticleEmitter>();
        MainPS.Touched += (other, _) => Pierce(other);
    }

    protected override void OnFrame()
    {
        if (safety_Pin)
        {
            return;
        }

        // Rounded, or the drift of the subtractions would add a frame.
        Timer = MathF.Round(Timer - BurntPerFrame, 3);
        if (Timer <= 0)
        {
            Explode();
        }
    }

    private void Launch(Node piece, Vector2 velocity)
    {
        const float SpinPerSpeed = -25;
        piece.MoveUnder(Grenade_Object.Parent);
        Body body = piece.Get<Body>();
        body.Kind = BodyKind.Dynamic;
        (body.Velocity, body.AngularVelocity) = (velocity, velocity.X * SpinPerSpeed);
    }

    private void Explode()
    {
        (safety_Pin, Timer) = (true, InitialTimer);
        Halt(Grenade_Object);
        ShowBody(false);
        PS.Node.Rotation = 0;
        PS.Play();
        Grenade_Object.Get<SoundSource>().Play();
        Exploded?.Invoke();
        reset = After(SecondsUntilReset, () =>
        {
            Grenade_Object.IsOn = false;
            Restore();
        });
    }

    private void Restore()
    {
        reset?.Cancel();
        Refit(Pin, pin_initial_Pos);
        Refit(Safety, safety_initial_Pos);
    }

    private void Refit(Node piece, Vector2 place)
    {
        Halt(piece);
        piece.MoveUnder(Grenade_Object);
        (piece.LocalPosition, piece.LocalRotation, piece.IsOn) = (place, 0, true);
    }

    private static void Halt(Node piece)
    {
        Body body = piece.Get<Body>();
        (body.Velocity, body.AngularVelocity, body.Kind) = (Vector2.Zero, 0, BodyKind.Kinematic);
    }

    private void ShowBody(bool shown) =>
        Grenade_Object.Get<Collider>().Enabled = Grenade_Object.Get<SpriteView>().Enabled = shown;

    private void Pierce(Node other)
    {
        if (other.Tag == Tags.Enemy)
        {
            other.Find<Hitpoint>()?.Damage(damage, 0);
        }
        else if (other.Tag == Tags.Prop)
        {
            other.Find<Props_Hitpoint>()?.Damage(damage, hitforce);
        }
    }
}
