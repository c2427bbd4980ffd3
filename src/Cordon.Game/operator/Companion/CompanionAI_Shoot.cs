namespace Cordon.Game;

/// <summary>A friendly character's gun. It counts rounds instead of carrying them, and reloads by itself.</summary>
public sealed class CompanionAI_Shoot : Component
{
    private const float FlashSeconds = 0.02f;
    private const float AimLineSeconds = 0.04f;

    /// <summary>The nearest hit must be this close for any to count.</summary>
    private const float SureRange = 100;

    private readonly RayHit[] hits = new RayHit[16];

    /// <summary>The tracer and the aim line, each with a <see cref="LineView"/>.</summary>
    public required Template bulletPrefab, aimLinePrefab;

    public required Template MagazinePrefab, Casingprefab;

    /// <summary>Left on every part that is hit.</summary>
    public required Template Bullet_Mark, BloodParticleFX;

    public required Node weaponTip, weaponRange, aimLineTip, aimLineRange, CasingEjector, MagazineEjector;
    public required SpriteView muzzleFlashRend;
    public required Node MuzzleFlashLighting;
    public required SoundSource fire, reload;

    /// <summary>What <see cref="fire"/> plays, a take at a time; without them it plays its own clip.</summary>
    public SoundTakes? fireTakes;

    /// <summary>How many further things a round passes into after the first.</summary>
    public int penetrating_Power;

    /// <summary>Shots a second; at 0 every request fires.</summary>
    public float fireRate = 5;

    public float damage = 25, hitForce = 400, range = 100;
    public LayerSet WhatToHit;
    public int MaxAmmo = 30, CurrentAmmo;
    public float reloadTime = 1;
    public bool isReloading;

    private float timeFire;

    public event Action? Fired;

    private StateMachine Animator => Node.Get<StateMachine>();

    private Vector2 Heading => weaponRange.Position - weaponTip.Position;

    /// <summary>One fire request. The one that finds the gun empty starts the reload.</summary>
    public void OnShoot()
    {
        if (CurrentAmmo > 0 && (fireRate == 0 || World.Clock.Time > timeFire))
        {
            timeFire = fireRate == 0 ? timeFire : World.Clock.Time + 1 / fireRate;
            Shoot();
        }
        else if (CurrentAmmo <= 0 && !isReloading)
        {
            reload.Play();
            Run(Reload());
        }
    }

    public void DrawAimLine()
    {
        bool blocked = Physics.CastRay(weaponTip.Position, Heading, range, WhatToHit, out RayHit hit);
        DrawLine(aimLinePrefab, aimLineTip.Position, blocked ? hit.Point : aimLineRange.Position, AimLineSeconds);
    }

    protected override void OnCreate()
    {
        muzzleFlashRend.Tint = Colour.Clear;
        CurrentAmmo = MaxAmmo;
    }

    private static Vector2 RandomFlip() => new(1, World.Dice.Between(0, 2) == 0 ? 1 : -1);

    private void Shoot()
    {
        fire.Distance = AudioSource_Pool_Manager.DistanceFrom(weaponTip.Position);
        fire.Play(fireTakes?.Next() ?? fire.Clip);
        int count = Physics.CastRay(weaponTip.Position, Heading, range, WhatToHit, hits);
        for (int i = 0; i < count && i <= penetrating_Power && hits[0].Distance <= SureRange; i++)
        {
            Wound(hits[i]);
        }

        DrawLine(bulletPrefab, weaponTip.Position, weaponRange.Position, FlashSeconds);
        Run(Flash());
        CurrentAmmo--;
        Casingprefab.Copy(CasingEjector.Position, CasingEjector.Rotation);
        Animator.Trigger("Shoot");
        Fired?.Invoke();
    }

    private void Wound(RayHit hit)
    {
        if (hit.Node.Find<Hitpoint>() is not { } part)
        {
            return;
        }

        Log.Info("Hit something with Health");
        part.Damage(damage, hitForce);
        hit.Collider.Body?.Exert(-hit.Normal * hitForce);
        Bullet_Mark.Copy(hit.Point, 0, hit.Node).LocalScale *= RandomFlip();
        BloodParticleFX.Copy(hit.Point, 0, hit.Node).LocalScale *= RandomFlip();
    }

    private void DrawLine(Template template, Vector2 from, Vector2 to, float seconds)
    {
        LineView line = template.Copy(weaponTip.Position, weaponRange.Rotation).Get<LineView>();
        (line.Points[0], line.Points[1]) = (from, to);
        line.After(seconds, line.Node.Destroy);
    }

    private IEnumerator<Wait> Flash()
    {
        (muzzleFlashRend.Tint, muzzleFlashRend.Node.LocalScale, MuzzleFlashLighting.IsOn) = (Colour.White, RandomFlip(), true);
        yield return Wait.Seconds(FlashSeconds);
        (muzzleFlashRend.Tint, MuzzleFlashLighting.IsOn) = (Colour.Clear, false);
    }

    private IEnumerator<Wait> Reload()
    {
        isReloading = true;
        Animator.Trigger("Reload");
        MagazinePrefab.Copy(MagazineEjector.Position, MagazineEjector.Rotation);
        yield return Wait.Seconds(reloadTime);
        (isReloading, CurrentAmmo) = (false, MaxAmmo);
    }
}
