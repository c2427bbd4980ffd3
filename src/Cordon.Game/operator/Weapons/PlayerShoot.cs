namespace Cordon.Game;

/// <summary>The values of <see cref="PlayerShoot.firemode"/>. Any other value fires as <see cref="Timed"/>.</summary>
public static class FireMode
{
    public const int Timed = 0;
    public const int EveryRequest = 1;
    public const int Burst = 2;
    public const int Spread = 3;
    public const int PumpOrBolt = 4;
    public const int Swing = 5;
}

/// <summary>The record on every firearm and blade. It is enabled only while the weapon is drawn.</summary>
public sealed partial class PlayerShoot : Component
{
    private const float RecoilDecayPerFrame = 0.5f;
    private const float NearCheckPerFrame = 0.05f;

    public bool isMelee;
    public string WeaponClass = "";
    public string caliber = "";
    public string compatible_magazine = "";
    public int Ammotype = AmmoType.Magazine;

    /// <summary>A price factor of the wave mode's shop.</summary>
    public int Caliber_Category;

    public int MaxAmmo = 30;

    /// <summary>A shot counter that only falls; the rounds really held are in the magazine.</summary>
    public int CurrentAmmo;

    public Magazine? Current_Magazine;
    public Bullet? Chambered_Bullet;

    public bool slide;
    public bool bolt;
    public bool Empty_boltLock;
    public bool Open_Bolt;
    public bool IsBoltLockedBack;

    /// <summary>The muzzle, where every ray starts.</summary>
    public Node weaponTip = null!;

    /// <summary>A far point on the line of the barrel.</summary>
    public Node weaponRange = null!;

    public Node CasingEjector = null!;
    public LayerSet WhatToHit;

    public float recoil;

    /// <summary>The weight of the close-quarters animation layer.</summary>
    public float NearCheck_num;

    public _Item Item => Node.Get<_Item>();
    public Magazine? BuiltInTube => MagazineVisual is null ? Current_Magazine : null;
    public bool HasRoundsToFeed => Current_Magazine is { bullets.Count: > 0 };

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;
    private static StateMachine Player_Animator => Operator.animator;

    public bool Fits(Bullet round) => round.bullet_name.Contains(caliber);

    public bool Fits(Magazine magazine) =>
        magazine.Node.Name.Contains(caliber) && magazine.compatibility.Contains(compatible_magazine);

    /// <summary>Puts a cartridge into the chamber, which must be empty.</summary>
    public void PutInChamber(Bullet round)
    {
        round.Item.HideInside(Node);
        Chambered_Bullet = round;
    }

    /// <summary>Moves the magazine's first cartridge into an empty chamber. False when there was nothing to do.</summary>
    public bool Feed()
    {
        if (Chambered_Bullet is not null || Current_Magazine is not { bullets: [var next, ..] } magazine)
        {
            return false;
        }

        magazine.Unlist(next);
        PutInChamber(next);
        return true;
    }

    protected override void OnCreate()
    {
        (initial_damage, initial_penetrating_Power, initial_Hitforce) = (damage, penetrating_Power, hitForce);
        hitLimit = penetrating_Power;
    }

    protected override void OnStart()
    {
        Initial_fire_clip = fire?.Clip;
        CheckMuzzle_Sound();
        ShowInsertedMagazine();
    }

    protected override void OnDisable()
    {
        AbandonReload();
        isShooting = isBurstFiring = false;
    }

    protected override void OnFrame()
    {
        EaseCameraShake();
        if (Operator.currentWeapon != this)
        {
            return;
        }

        if (isReloading)
        {
            recoil = 0;
        }
        else
        {
            NearCheck_num = Maths.Approach(NearCheck_num, PlayerInput.SharedInstance.enemyClose ? 1 : 0, NearCheckPerFrame);
            Player_Animator.WeighLayer(OperatorAnimation.CloseQuartersLayer, NearCheck_num);
            recoil = isShooting ? recoil : MathF.Max(0, recoil - RecoilDecayPerFrame);
        }

        Player_Animator.SetFloat("Recoil", recoil);
    }
}
