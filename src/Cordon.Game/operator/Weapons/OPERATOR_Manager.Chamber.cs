namespace Cordon.Game;

// The action, worked by hand with the chamber slider, and the read-outs of chamber and magazine.
public sealed partial class OPERATOR_Manager
{
    private const float ChamberMiddle = 0.5f;
    private const float ChamberPeek = 0.15f;
    private const float ReadOutSeconds = 2;
    private const float EjectedRoundSpeed = 8;

    /// <summary>0 is closed, 1 pulled fully back.</summary>
    public float chamber;

    public Slider chamber_control = null!;
    public Label chamber_indicator = null!;
    public Image chamber_image_indicator = null!, chamber_image_indicator_gradient = null!;

    /// <summary>The current pull has ejected; the current return has been handled.</summary>
    public bool hasEjected, hasChambered;

    public bool checking_chamber;

    /// <summary>The empty-chamber read-out is up.</summary>
    public bool shown;

    /// <summary>The slider moved. Each crossing of the middle acts once.</summary>
    public void Chamber()
    {
        chamber = chamber_control.Value;
        animator.SetFloat("Chamber", chamber);
        animator.SetBool("Chamber_Control", true);
        if (currentWeapon is not { } weapon)
        {
            return;
        }

        if (chamber > ChamberMiddle && !hasEjected)
        {
            PullAction(weapon);
        }
        else if (chamber <= ChamberMiddle && !hasChambered)
        {
            ReturnAction(weapon);
        }
    }

    /// <summary>The slider was let go.</summary>
    public void Chamber_Up()
    {
        if (currentWeapon is not { } weapon)
        {
            return;
        }

        bool pulledOnEmpty = chamber > ChamberMiddle && weapon.Chambered_Bullet is null;
        bool locksBack = false;
        if (weapon.IsBoltLockedBack)
        {
            SetBoltLock(weapon, false);
            TryChamberRound();
            weapon.PlayActionClosing();
        }
        else if (pulledOnEmpty && weapon.Feed())
        {
            weapon.PlayActionClosing();
        }
        else if (pulledOnEmpty && weapon.Open_Bolt)
        {
            locksBack = true;
            SetBoltLock(weapon, true);
            weapon.PlayActionClosing();
        }

        MoveChamberSlider(locksBack ? 1 : 0);
    }

    /// <summary>Sets the slider to the bolt of a weapon just drawn, without working its action.</summary>
    public void Check_Chamber()
    {
        if (currentWeapon is not { } weapon)
        {
            return;
        }

        (hasEjected, hasChambered) = (weapon.IsBoltLockedBack, !weapon.IsBoltLockedBack);
        SetBoltLock(weapon, weapon.IsBoltLockedBack);
        MoveChamberSlider(weapon.IsBoltLockedBack ? 1 : 0);
    }

    public void TryChamberRound() => currentWeapon?.Feed();

    /// <summary>Throws a cartridge out; it lands in the world as a fresh item of its kind.</summary>
    public void EjectRound(Bullet bullet)
    {
        bullet.Item.Discard();
        Node ejector = currentWeapon?.CasingEjector ?? Node;
        foreach (_Item template in Item_Library.Where(entry => entry._name == bullet.bullet_name))
        {
            template.Copy().Drop(ejector.Position, ejector.Rotation, new Vector2(0, EjectedRoundSpeed));
        }
    }

    public void chamber_Indicator_Pressed()
    {
        if (currentWeapon is { } weapon && !checking_chamber && chamber >= ChamberPeek)
        {
            checking_chamber = true;
            Hub.PlayNow(PanelClips.ChamberShow);
            ShowChamberContents(weapon.Chambered_Bullet);
        }
    }

    public void chamber_Indicator_up()
    {
        if (!checking_chamber)
        {
            return;
        }

        // Also when the weapon was put away meanwhile, or the panel would stay up for good.
        checking_chamber = false;
        Hub.PlayNow(PanelClips.ChamberHide);
        if (currentWeapon is { } weapon)
        {
            weapon.PlayActionClosing();
            ShowChamberContents(weapon.Chambered_Bullet);
        }
    }

    public void _MagCheck()
    {
        if (currentWeapon?.Current_Magazine is { } magazine)
        {
            ShowReadOut($"{magazine.CountText} {magazine.caliber}", magazine.bullets.Count > 0);
            Run(magcheck_());
        }
    }

    public void _Nothing_in_the_chamber()
    {
        if (!shown)
        {
            shown = true;
            ShowChamberContents(null);
            Run(magcheck_());
        }
    }

    /// <summary>Moves the slider as the player would, so that its handler runs, and then lets go of it.</summary>
    internal void MoveChamberSlider(float position)
    {
        chamber_control.Value = chamber = position;
        animator.SetFloat("Chamber", chamber);
        animator.SetBool("Chamber_Control", false);
    }

    internal void SetBoltLock(PlayerShoot weapon, bool locked)
    {
        weapon.IsBoltLockedBack = locked;
        animator.SetBool("Bolt_Lock", locked);
        animator.SetBool("Bolt_Release", !locked);
    }

    private void PullAction(PlayerShoot weapon)
    {
        if (weapon.Chambered_Bullet is { } round)
        {
            EjectRound(round);
            weapon.Chambered_Bullet = null;
            weapon.Play_BoltPull();
        }

        weapon.PlayActionOpening();
        (hasEjected, hasChambered) = (true, false);
    }

    private void ReturnAction(PlayerShoot weapon)
    {
        if (weapon.Feed())
        {
            weapon.Play_BoltRelease();
        }

        weapon.PlayActionClosing();
        (hasEjected, hasChambered) = (false, true);
        Tutorial_Handler.Report(TutorialStep.Chamber);
    }

    private IEnumerator<Wait> magcheck_()
    {
        Hub.PlayNow(PanelClips.ChamberShow);
        yield return Wait.Seconds(ReadOutSeconds);
        Hub.PlayNow(PanelClips.ChamberHide);
        shown = false;
    }

    private void ShowChamberContents(Bullet? round) =>
        ShowReadOut(round is null ? "Nothing in the Chamber!" : $"1 in the chamber: {round.bullet_name}", round is not null);

    private void ShowReadOut(string readOut, bool loaded)
    {
        chamber_indicator.Text = readOut;
        chamber_image_indicator.Colour = chamber_image_indicator_gradient.Colour = loaded ? Colour.Green : Colour.Red;
    }
}
