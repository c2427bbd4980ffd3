namespace Cordon.Game;

public sealed partial class PlayerShoot
{
    /// <summary>How far above or below the range point a spread ray may go.</summary>
    private const float Spread = 7.5f;

    // Only two of the eight spread rays may play an impact, or one shell would take every sound source.
    private static readonly bool[] SpreadRaySounds = [false, false, false, true, false, true, false, false];

    public int firemode;

    /// <summary>Timed shots, or bursts, a second.</summary>
    public float fireRate = 5;

    public int BulletCount;
    public float timeBetweenShots = 5;

    /// <summary>The game time before which no timed shot fires.</summary>
    public float timeFire;

    /// <summary>A shot was fired and the request is still on, which holds the recoil.</summary>
    public bool isShooting;

    public bool isBurstFiring;

    /// <summary>One fire request. The input loop makes one in each step that the trigger is held.</summary>
    public void OnShoot()
    {
        if (isMelee)
        {
            Shoot();
        }
        else if (Chambered_Bullet is null)
        {
            PullTriggerOnEmptyChamber();
        }
        else if (Fits(Chambered_Bullet))
        {
            ApplyFireMode();
        }
    }

    public void Shoot_PumpandBolt_Action(bool single) => ShootRay(weaponTip.Position, ScatteredRangePoint(), damage, single);

    public IEnumerator<Wait> BurstFire(int burstSize)
    {
        for (int i = 0; i < burstSize; i++)
        {
            if (isBurstFiring && HasRoundsToFeed)
            {
                Shoot();
                Shockwave_Emitter();
            }

            yield return Wait.Seconds(timeBetweenShots);
        }
    }

    private void PullTriggerOnEmptyChamber()
    {
        Operator._Nothing_in_the_chamber();
        bool reloadsItself =
            Ammotype == AmmoType.Tube ? reload is not { IsRunning: true } : Operator.AutoReload && !currentlyReloading;
        if (reloadsItself && !HasRoundsToFeed)
        {
            StartReload();
        }
    }

    private void ApplyFireMode()
    {
        if (firemode == FireMode.Swing)
        {
            Swing();
            return;
        }

        if (firemode == FireMode.EveryRequest)
        {
            CountedShot();
        }

        isBurstFiring |= firemode == FireMode.Burst;
        if (World.Clock.Time <= timeFire)
        {
            return;
        }

        timeFire = World.Clock.Time + 1 / fireRate;
        if (firemode == FireMode.Burst)
        {
            Run(BurstFire(BulletCount));
            return;
        }

        if (firemode is FireMode.Spread or FireMode.PumpOrBolt)
        {
            Player_Animator.SetBool("ReloadCheck", false);
        }

        CountedShot();
        if (firemode == FireMode.Spread)
        {
            foreach (bool single in SpreadRaySounds)
            {
                Shoot_PumpandBolt_Action(single);
            }
        }
    }

    private void CountedShot()
    {
        Shoot();
        CurrentAmmo--;
        Shockwave_Emitter();
    }

    private void Swing()
    {
        Player_Animator.WeighLayer(OperatorAnimation.CloseQuartersLayer, 1);
        Player_Animator.Trigger("Shoot");
        Node.Get<Collider>().Enabled = true;
        isShooting = true;
    }

    private Vector2 ScatteredRangePoint() => weaponRange.Position + new Vector2(0, World.Dice.Between(-Spread, Spread));
}
