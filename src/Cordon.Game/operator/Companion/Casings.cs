namespace Cordon.Game;

/// <summary>Flicks a spent casing up and along its own right.</summary>
public sealed class CasingRandomForce : Component
{
    protected override void OnStart()
    {
        Body rgb2D = Node.Get<Body>();
        int push = World.Dice.Between(0, 50);
        int twist = World.Dice.Between(0, 5);
        rgb2D.Jolt((Vector2.UnitY + Node.Right) * push);
        rgb2D.Twist(twist / Clock.StepTime);
    }
}

/// <summary>Destroys its node a while after it is enabled.</summary>
public sealed class CasingTimeToDestroy : Component
{
    public float timeToDestroy = 2;

    protected override void OnEnable() => After(timeToDestroy, Node.Destroy);
}

/// <summary>Rings when the casing lands and on its first bounces, but not while it lies on the ground.</summary>
public sealed class Casing_Sound : Component
{
    // At rest a casing leaves and touches the ground every step or two, which rang it thirty times a second.
    private const float RestingSpeed = 1.5f;
    private const float ShortestGap = 0.08f;
    private const int MostRings = 4;

    private Sound_Casing SC = null!;
    private Body body = null!;
    private int rings;
    private float quietUntil;

    protected override void OnCreate() => (SC, body) = (World.Tagged(Tags.AudioHandler).Get<Sound_Casing>(), Node.Get<Body>());

    protected override void OnEnable() => rings = 0;

    protected override void OnContactEnter(Contact contact)
    {
        if (rings < MostRings && World.Clock.Time >= quietUntil && body.Velocity.LengthSquared() > RestingSpeed * RestingSpeed)
        {
            (rings, quietUntil) = (rings + 1, World.Clock.Time + ShortestGap);
            SC.SoundEffect_Casing(Node.Position);
        }
    }
}

/// <summary>The one player of casing clips, which it takes in turn.</summary>
public sealed class Sound_Casing : Component
{
    private const float Volume = 0.5f;

    public required SoundSource SoundSource;
    public IReadOnlyList<SoundClip> CasingSFX = [];
    public SoundClip? CasingClip;

    private int index;

    public void SoundEffect_Casing() => Ring(Volume);

    /// <summary>A casing landing there: one far off is barely heard.</summary>
    public void SoundEffect_Casing(Vector2 from)
    {
        float nearness = 1 - AudioSource_Pool_Manager.DistanceFrom(from);
        Ring(Volume * nearness * nearness);
    }

    private void Ring(float volume)
    {
        if (CasingSFX.Count > 0)
        {
            index = (index + 1) % CasingSFX.Count;
            CasingClip = CasingSFX[index];
            SoundSource.PlayOnce(CasingClip, volume);
        }
    }
}
