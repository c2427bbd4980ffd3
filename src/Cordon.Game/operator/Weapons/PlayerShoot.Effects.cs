namespace Cordon.Game;

public sealed partial class PlayerShoot
{
    private const float ShockwaveWind = 300;
    private const float ShockwaveSeconds = 1;

    // Apart from the shot's own hits, which are still being walked when an exit wound is cast.
    private readonly RayHit[] exitHits = new RayHit[MostHitsOfARay];

    /// <summary>1 leaves small wounds, 3 big ones, anything else medium.</summary>
    public int Wound_Category;

    /// <summary>Muzzle effects; a shot plays one of the first two.</summary>
    public List<ParticleEmitter> PSs = [];

    public ParticleEmitter? EMPTY_CASING_FX_LEFT, EMPTY_CASING_FX_RIGHT;

    private float shakeTimer, shakeTimerTotal, startingIntensity;

    /// <summary>Raised for every cartridge fired, before its effects play.</summary>
    public event Action? Fired;

    public void ApplyEntryWound(Vector2 point, Node struck, Vector2 origin) => Run(Wound_Category switch
    {
        WoundCategory.Small => Operator.Small_Wound_(point, struck, origin),
        WoundCategory.Big => Operator.Big_Wound_(point, struck, origin),
        _ => Operator.Medium_Wound_(point, struck, origin),
    });

    public void ApplyExitWound(Vector2 point, Node struck, Vector2 direction) => ApplyEntryWound(point, struck, direction);

    public void ExitWound(Vector2 start, Vector2 target)
    {
        foreach (RayHit hit in Cast(start, target, RayLength, exitHits))
        {
            ApplyEntryWound(hit.Point, hit.Node, target);
        }
    }

    /// <summary>Blows the scene's smoke and dust away from the muzzle for a second.</summary>
    public void Shockwave_Emitter()
    {
        Node wind = World.Tagged(Tags.WindZone);
        wind.Position = weaponTip.Position;
        wind.Get<WindZone>().Strength = ShockwaveWind;
        World.Tagged(Tags.ShockwaveEmitter).LocalScale = World.Tagged(Tags.ShockwaveMax).LocalScale;

        // On the operator, so that the wind still drops when the weapon is put away within the second.
        Operator.After(ShockwaveSeconds, static () =>
        {
            World.Tagged(Tags.ShockwaveEmitter).LocalScale = World.Tagged(Tags.ShockwaveMin).LocalScale;
            World.Tagged(Tags.WindZone).Get<WindZone>().Strength = 0;
        });
    }

    public void SpentCasing() => Shockwave_Emitter();

    public void ShakeCamera(float intensity, float time)
    {
        Operator.vcam?.ShakeAmplitude = startingIntensity = intensity;
        shakeTimer = shakeTimerTotal = time;
    }

    private void EaseCameraShake()
    {
        if (shakeTimer > 0)
        {
            shakeTimer -= Clock.FrameTime;
            Operator.vcam?.ShakeAmplitude = startingIntensity * Maths.Clamp01(shakeTimer / shakeTimerTotal);
        }
    }

    private void PlayMuzzleEffects()
    {
        Fired?.Invoke();
        if (PSs.Count > 0)
        {
            PSs[World.Dice.Between(0, Math.Min(2, PSs.Count))].Play();
        }

        (PlayerMovement.sharedinstance.direction ? EMPTY_CASING_FX_RIGHT : EMPTY_CASING_FX_LEFT)?.Play();
    }

    private void ShowHit(Node struck, Vector2 origin, Vector2 destination, bool wounds)
    {
        if (struck.Tag != Tags.Enemy)
        {
            Operator.Run(Operator.Let_There_be_hitSmoke(Hitpoint, origin));
            return;
        }

        if (wounds)
        {
            ApplyEntryWound(Hitpoint, struck, origin);
            ExitWound(Hitpoint, destination);
        }

        Operator.Run(Operator.Let_There_be_bloodSmoke(Hitpoint, origin));
    }
}
