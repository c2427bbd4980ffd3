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

/// <summary>Rings whenever the casing lands.</summary>
public sealed class Casing_Sound : Component
{
    private Sound_Casing SC = null!;

    protected override void OnCreate() => SC = World.Tagged(Tags.AudioHandler).Get<Sound_Casing>();

    protected override void OnContactEnter(Contact contact) => SC.SoundEffect_Casing();
}

/// <summary>The one player of casing clips, which it takes in turn.</summary>
public sealed class Sound_Casing : Component
{
    private const float Volume = 0.5f;

    public required SoundSource SoundSource;
    public IReadOnlyList<SoundClip> CasingSFX = [];
    public SoundClip? CasingClip;

    private int index;

    public void SoundEffect_Casing()
    {
        if (CasingSFX.Count > 0)
        {
            index = (index + 1) % CasingSFX.Count;
            CasingClip = CasingSFX[index];
            SoundSource.PlayOnce(CasingClip, Volume);
        }
    }
}
