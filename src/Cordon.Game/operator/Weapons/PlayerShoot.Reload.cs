namespace Cordon.Game;

public sealed partial class PlayerShoot
{
    /// <summary>A thrown-out magazine leaves with this share of the ejector's velocity.</summary>
    private const float EjectionSpeedShare = 0.1f;

    /// <summary>Seconds of an emergency reload, a tactical reload and a tube's top-up.</summary>
    public float reloadTime = 1, reloadTime_Tactical, loadTime = 0.11f;

    /// <summary>The length of the reload under way.</summary>
    public float Reload_TIME;

    public bool isReloading;

    /// <summary>A magazine swap is under way.</summary>
    public bool currentlyReloading;

    /// <summary>A tube may be topped up instead of reloaded in full.</summary>
    public bool isLoadable;

    /// <summary>The next swap stows the old magazine instead of dropping it.</summary>
    public bool isTactical_Reload;

    /// <summary>The pictures of the inserted magazine and of the one being taken out.</summary>
    public SpriteView? MagazineVisual, Secondary_MagazineVisual;

    public Node MagazineEjector = null!;

    /// <summary>The magazine of an emergency reload, hidden until the clip lets it fall.</summary>
    public Node? spentMagazine;

    private Vector2 mag_origin;
    private Routine? reload;

    /// <summary>Raised as a reload begins, before it looks for ammunition.</summary>
    public event Action? ReloadStarting;

    public void StartReload()
    {
        if (isMelee)
        {
            return;
        }

        AbandonReload();
        ReloadStarting?.Invoke();
        bool topsUp = isLoadable && Chambered_Bullet is not null && HasRoundsToFeed;
        reload = Run(Ammotype != AmmoType.Tube ? SwapMagazine() : topsUp ? TopUpTube() : ReloadTube());
    }

    /// <summary>Seats a magazine, taken from wherever it is, in a weapon that has none.</summary>
    public void Insert(Magazine magazine)
    {
        magazine.Item.HideInside(Node);
        magazine.Item.equipped = true;
        Current_Magazine = magazine;
        ShowInsertedMagazine();
    }

    public void MagVis(Sprite? oldSprite, Sprite? newSprite)
    {
        MagazineVisual?.Sprite = newSprite;
        Secondary_MagazineVisual?.Sprite = oldSprite;
    }

    public void HasCurrentMagazine()
    {
        if (Current_Magazine is null)
        {
            Player_Animator.Trigger("cancel_reload");
        }
    }

    public void SetMag_Origin() => mag_origin = MagazineEjector.Position;

    public void Magazine_Ejection() => ReleaseSpentMagazine(Vector2.Zero);

    public void Magazine_Ejection_Forced() =>
        ReleaseSpentMagazine((MagazineEjector.Position - mag_origin) / Clock.FrameTime * EjectionSpeedShare);

    private IEnumerator<Wait> SwapMagazine()
    {
        (isShooting, isLoadable, isReloading, currentlyReloading) = (false, false, true, true);
        Magazine? old = Current_Magazine;
        Magazine? fresh = ChooseMagazine();
        Current_Magazine = null;
        if (fresh is null)
        {
            Operator.Notify("I GOT NO MAG LEFT!", "", $"{compatible_magazine}:{caliber}", ToastColours.OutOfAmmo, 5);
        }
        else
        {
            Insert(fresh);
        }

        if (old is not null)
        {
            PutAway(old);
        }

        MagVis(old?.Item.sprite, fresh?.Item.sprite);
        Reload_TIME = isTactical_Reload ? reloadTime_Tactical : reloadTime;
        Player_Animator.Trigger(isTactical_Reload ? "Reload_Tactical" : "Reload");
        if (firemode is FireMode.Spread or FireMode.PumpOrBolt)
        {
            Player_Animator.SetBool("ReloadCheck", CurrentAmmo < MaxAmmo);
        }

        yield return Wait.Seconds(Reload_TIME);
        AbandonReload();
        (isShooting, isLoadable) = (false, true);
    }

    private Magazine? ChooseMagazine()
    {
        List<Magazine> candidates =
            [.. Operator.ItemsAtHand.Select(item => item.Node.Find<Magazine>()).OfType<Magazine>().Where(Fits)];
        return candidates.FindLast(magazine => magazine.bullets.Count > 0) ?? candidates.FirstOrDefault();
    }

    private void PutAway(Magazine old)
    {
        old.updateMagazine();
        old.Item.equipped = false;
        if (isTactical_Reload)
        {
            old.Item.MoveInto(Operator._chestrig is null ? CarriedPlace.Pockets : CarriedPlace.ChestRig);
        }
        else
        {
            spentMagazine = old.Node;
            OPERATOR_Manager.RemoveObjectFromPersistency(old.Node);
        }
    }

    private void ReleaseSpentMagazine(Vector2 velocity)
    {
        spentMagazine.OrNull()?.Get<_Item>().Drop(MagazineEjector.Position, MagazineEjector.Rotation, velocity);
        spentMagazine = null;
    }

    /// <summary>Leaves no flag set and no magazine hidden, however the reload ended.</summary>
    private void AbandonReload()
    {
        reload?.Stop();
        isReloading = currentlyReloading = false;
        Magazine_Ejection();
        ShowInsertedMagazine();
    }

    private void ShowInsertedMagazine() => MagVis(null, Current_Magazine?.Item.sprite);
}
