namespace Cordon.Game;

public sealed partial class PlayerShoot
{
    private const float RayLength = 50;
    private const int MostHitsOfARay = 16;
    private const float ActivityPerDamage = 0.001f;
    private const float RecoilSavedPerPart = 0.1f;

    private readonly RayHit[] m_Results = new RayHit[MostHitsOfARay];

    /// <summary>The damage and the push of the next ray. Each cartridge that is fired or fed sets them.</summary>
    public float damage = 25, hitForce = 400;

    public int penetrating_Power;
    public float recoil_multiplier;
    public float deafening_Power = 0.01f;

    /// <summary>Each mounted part takes a little off the recoil of a shot.</summary>
    public bool Optic, Grip, Muzzle;

    /// <summary>The last point that the last ray hit.</summary>
    public Vector2 Hitpoint;

    private int hitLimit;

    /// <summary>Counts the cartridges spent, so that they can be told from lost ones.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Fires the chambered cartridge now, or starts a blade's swing.</summary>
    public void Shoot()
    {
        if (isMelee)
        {
            Operator.isAttacking = Operator.CanUseStamina;
            Player_Animator.SetBool("knife", Operator.isAttacking);
            return;
        }

        if (Chambered_Bullet is not { } round || !Fits(round))
        {
            return;
        }

        TakeStatistics(round);
        (Vector2 origin, Vector2 destination) = (weaponTip.Position, weaponRange.Position);
        isShooting = true;
        AddRecoil();
        PlaySound(SoundBank.Gunfire, Suppressed ? SoundBank.SubsonicShot : Gunfire_Index);
        Operator.Deafen(deafening_Power);
        Player_Animator.Trigger("Shoot");
        ShootRay(origin, destination, damage, single: true);
        PlayerMovement.sharedinstance.Recoil(origin, destination, hitForce);
        PlayMuzzleEffects();
        round.Item.Discard();
        ShotsFired++;
        Chambered_Bullet = null;
        CycleAction();
    }

    /// <summary>Casts one penetrating ray. With <paramref name="single"/> its first hit plays an impact.</summary>
    public void ShootRay(Vector2 origin, Vector2 destination, float rayDamage, bool single)
    {
        Operator.Activity(rayDamage * ActivityPerDamage);
        Vector2 start = Operator.LineOfFireStart(origin, destination);
        ReadOnlySpan<RayHit> rayHits = Cast(start, destination, RayLength + Vector2.Distance(start, origin), m_Results);
        if (rayHits.IsEmpty)
        {
            return;
        }

        for (int i = 0; i < rayHits.Length; i++)
        {
            Node struck = rayHits[i].Node;
            Hitpoint = rayHits[i].Point;
            Operator.ReportLanding(Hitpoint, struck);
            if (Deliver(struck, rayDamage, hitForce))
            {
                rayDamage = MathF.Max(0, rayDamage * 0.5f);
            }

            if (struck.Tag is Tags.Prop or Tags.Armor)
            {
                continue;
            }

            if (i == 0 && single)
            {
                PlayImpact(Hitpoint);
            }

            // From the ray's own start: at point-blank range the muzzle is already past the body, and blood would fly back
            // from it over the operator.
            ShowHit(struck, start, destination, wounds: rayDamage > 0);
        }

        Tutorial_Handler.Report(TutorialStep.Shoot);
        Operator.Run(Operator.StretchSprite(origin, Hitpoint));
    }

    /// <summary>Hands a hit to the receiver that goes with the node's tag. False when it has none.</summary>
    private static bool Deliver(Node struck, float amount, float push)
    {
        switch (struck.Tag)
        {
            case Tags.Prop when struck.Find<Props_Hitpoint>() is { } prop:
                prop.Damage(amount, push);
                return true;
            case Tags.Armor when struck.Find<Armor_Hitpoint>() is { } armour:
                armour.Hit(amount, push);
                return true;
            case Tags.Enemy when struck.Find<Hitpoint>() is { } part:
                part.Damage(amount, push);
                return true;
            default:
                return false;
        }
    }

    private Span<RayHit> Cast(Vector2 from, Vector2 toward, float length, RayHit[] buffer)
    {
        Span<RayHit> room = buffer.AsSpan(0, Math.Clamp(hitLimit, 0, buffer.Length));
        return room[..Physics.CastRay(from, toward - from, length, WhatToHit, room)];
    }

    private void TakeStatistics(Bullet round) =>
        (damage, hitForce, hitLimit) = (round.damage, round.HitForce, round.penetration_count);

    private void AddRecoil()
    {
        if (recoil < 1)
        {
            recoil += recoil_multiplier - RecoilSavedPerPart * ((Grip ? 1 : 0) + (Optic ? 1 : 0) + (Muzzle ? 1 : 0));
        }
    }

    private void CycleAction()
    {
        if (Feed())
        {
            TakeStatistics(Chambered_Bullet!);
            return;
        }

        if (Current_Magazine is null)
        {
            return;
        }

        if (Empty_boltLock)
        {
            Operator.MoveChamberSlider(1);
            Operator.SetBoltLock(this, true);
        }

        if (Open_Bolt)
        {
            Operator.MoveChamberSlider(0);
            IsBoltLockedBack = false;
        }
    }
}
