namespace Cordon.Game;

public sealed partial class PlayerInput
{
    private const float GrenadeCooldown = 10;
    private const float CooldownPerStep = 0.1f;

    public required PlayerInventory c_inventory;
    public required Game_Settings GS;

    /// <summary>The drawn weapon.</summary>
    public PlayerShoot? c_shoot;

    /// <summary>The aim stick's knob and the middle of its ring.</summary>
    public Node Aim_Stick = null!, Aim_Treshold = null!;

    /// <summary>The aim stick's deflection in pixels, and the deflection from which it fires or swings.</summary>
    public float Stick_dist, Stick_Shoot_Threshold;

    /// <summary>A bare-handed strike is asked for in this step.</summary>
    public bool isMeleeing;

    /// <summary>No grenade can be thrown while this is above 0.</summary>
    public float Cooldown = GrenadeCooldown;

    public int grenade_count;

    /// <summary>Raised for each grenade counted off for a throw. The hand that throws it must let it go.</summary>
    public event Action? GrenadeSpent;

    private bool StickPushed => Stick_dist >= Stick_Shoot_Threshold;
    private bool FieldPressed => c_movement.Touchfield.Pressed;

    public void Melee()
    {
        anim.WeighLayer(OperatorAnimation.CloseQuartersLayer, 1);
        anim.Trigger("Melee");
    }

    private void ThrowGrenadeIfAsked()
    {
        if (Android_controls.Grenade && Cooldown <= 0 && c_inventory.Current_Grenades >= 1)
        {
            c_inventory.Current_Grenades--;
            Cooldown = GrenadeCooldown;
            anim.Trigger("Grenade");
            GrenadeSpent?.Invoke();
        }

        // Rounded, or the drift of a hundred subtractions would add a step.
        Cooldown = MathF.Max(0, MathF.Round(Cooldown - CooldownPerStep, 3));
    }

    /// <summary>Whether a reload takes up this step. The fire controls break off that of a pump or bolt weapon.</summary>
    private bool WaitsForReload()
    {
        if (c_shoot.OrNull() is not { isMelee: false } weapon)
        {
            return false;
        }

        weapon.isLoadable |= weapon.CurrentAmmo >= 0;
        bool reloading = weapon.isReloading;
        if (reloading && weapon.firemode >= FireMode.Spread && ((weapon.CurrentAmmo >= 1 && StickPushed) || FieldPressed))
        {
            (weapon.isReloading, weapon.isLoadable) = (false, true);
        }

        return reloading;
    }

    private void Attack()
    {
        if (OM.currentWeapon is null || c_shoot is null)
        {
            c_shoot = null;
            isMeleeing = StickPushed || FieldPressed;
            if (isMeleeing)
            {
                Melee();
            }
        }
        else if (c_shoot.isMelee)
        {
            Swing(c_shoot);
        }
        else
        {
            isMeleeing &= c_shoot.CurrentAmmo <= 0;
            PullTrigger(c_shoot);
            ReloadIfAsked(c_shoot);
        }
    }

    // The touch field swings too: its scheme has no aim stick.
    private void Swing(PlayerShoot blade)
    {
        if (Stick_dist <= Stick_Shoot_Threshold && !FieldPressed)
        {
            anim.SetBool("knife", false);

            // The strike window is left to the clip: a swing plays to its end, and one begun by a click must cut too.
            OM.isAttacking = false;
        }

        if (StickPushed || FieldPressed)
        {
            blade.OnShoot();
        }
    }

    private void PullTrigger(PlayerShoot weapon)
    {
        bool? asked = GS.control_scheme switch
        {
            ControlScheme.StickFires => StickPushed,
            ControlScheme.TouchField when Android_controls.Safety => FieldPressed,
            ControlScheme.FireButton => Android_controls.Shooting,
            _ => null,
        };
        if (asked is not { } pulled)
        {
            return;
        }

        weapon.isShooting &= pulled;
        weapon.isBurstFiring = false;
        if (pulled && weapon.fireRate >= 0)
        {
            weapon.OnShoot();
            weapon.isBurstFiring &= weapon.fireRate > 0;
        }
    }

    private void ReloadIfAsked(PlayerShoot weapon)
    {
        bool busy = weapon.Ammotype == AmmoType.Tube ? weapon.isReloading : isMeleeing || weapon.currentlyReloading;
        if (Android_controls.Reloading && !busy)
        {
            weapon.StartReload();
        }
    }
}
