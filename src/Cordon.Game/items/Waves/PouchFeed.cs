namespace Cordon.Game;

/// <summary>Turns the wave mode's counters into real ammunition as a reload begins, and keeps the pouch true to them.</summary>
public sealed class PouchFeed : Component
{
    public required Magazine_Holder Pouch;

    /// <summary>Make an empty magazine, and a cartridge, for a weapon. Both come switched off.</summary>
    public required Func<PlayerShoot, Magazine> NewMagazine;

    public required Func<PlayerShoot, Bullet> NewRound;

    /// <summary>What was left in stowed magazines, per slot. It becomes a count again when it makes a full one.</summary>
    private readonly int[] leftOver = new int[2];

    private PlayerShoot? fed;
    private (PlayerShoot? Weapon, int Reserve, int Records) shown;

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    private static PlayerInventory Supplies => PlayerInventory.SharedInstance;

    /// <summary>The rounds that a weapon can still be reloaded with.</summary>
    public int ReserveOf(PlayerShoot weapon) => weapon switch
    {
        { isMelee: true } => 0,
        { Ammotype: AmmoType.Tube } => Supplies.CurrentBoltActionNShotgunMags + LooseRoundsFor(weapon),
        _ => CountOf(weapon) * weapon.MaxAmmo + leftOver[SlotOf(weapon)],
    };

    /// <summary>After a resupply, which sets the counters to their limits.</summary>
    public void ForgetLeftOvers() => Array.Clear(leftOver);

    /// <summary>The weapon may outlast the mode, and must not keep the mode alive by its event.</summary>
    protected override void OnDisable()
    {
        fed?.ReloadStarting -= Supply;
        fed = null;
    }

    protected override void OnFrame()
    {
        PlayerShoot? weapon = Operator.currentWeapon;
        if (weapon != fed)
        {
            fed?.ReloadStarting -= Supply;
            weapon?.ReloadStarting += Supply;
            fed = weapon;
        }

        TakeBackStowedMagazine();
        int reserve = weapon is null ? 0 : ReserveOf(weapon);
        Operator.AutoReload = reserve > 0;
        weapon?.HasReserve = reserve > 0;
        if (weapon is not { isMelee: false, Ammotype: not AmmoType.Tube })
        {
            shown = default;
            if (Pouch.MagUIs.Count > 0)
            {
                Pouch.DestroyAll_MagUI();
            }
        }
        else if (shown != (weapon, reserve, Pouch.PM.Count) || !PouchHolds(weapon, reserve))
        {
            shown = (weapon, reserve, Pouch.PM.Count);
            ShowInPouch(weapon, reserve);
        }
    }

    private static int SlotOf(PlayerShoot weapon) => weapon == Operator.Secondary ? Slot.Secondary : Slot.Primary;

    private static ref int CountOf(PlayerShoot weapon) =>
        ref SlotOf(weapon) == Slot.Secondary ? ref Supplies.CurrentSecondaryMags : ref Supplies.CurrentPrimaryMags;

    private static int LooseRoundsFor(PlayerShoot weapon)
    {
        int count = 0;
        foreach (_Item item in Operator.Pockets_Items)
        {
            count += item.Node.Find<Bullet>() is { } round && weapon.Fits(round) ? 1 : 0;
        }

        return count;
    }

    private List<PouchMagazine> RecordsOf(PlayerShoot weapon) => SlotOf(weapon) == Slot.Secondary ? Pouch.SM : Pouch.PM;

    // A vest change or a resupply empties or fills the records without touching the reserve.
    private bool PouchHolds(PlayerShoot weapon, int reserve)
    {
        List<PouchMagazine> records = RecordsOf(weapon);
        int held = 0;
        foreach (PouchMagazine record in records)
        {
            held += record.Capacity;
        }

        return held == Math.Min(reserve, records.Count * weapon.MaxAmmo);
    }

    private void ShowInPouch(PlayerShoot weapon, int reserve)
    {
        foreach ((int i, PouchMagazine record) in RecordsOf(weapon).Index())
        {
            record.Hold(Math.Clamp(reserve - i * weapon.MaxAmmo, 0, weapon.MaxAmmo), weapon.MaxAmmo);
        }

        Pouch.Initiate_Mag_UI();
    }

    private void Supply()
    {
        if (fed is { Ammotype: AmmoType.Tube, Current_Magazine: { } tube })
        {
            int wanted = tube.Capacity - tube.bullets.Count - LooseRoundsFor(fed);
            for (int i = 0; i < wanted && Supplies.DecreaseAmmo(); i++)
            {
                NewRound(fed).Item.MoveInto(CarriedPlace.Pockets);
            }
        }
        else if (fed is not null && ReserveOf(fed) is > 0 and var reserve)
        {
            Magazine magazine = NewMagazine(fed);
            while (magazine.bullets.Count < reserve && !magazine.IsFull)
            {
                magazine.Load(NewRound(fed));
            }

            SetReserve(fed, reserve - magazine.bullets.Count);
            magazine.Item.MoveInto(CarriedPlace.Pockets);
        }
    }

    private void TakeBackStowedMagazine()
    {
        if (fed is not null && Operator.Pockets_Items is [.., var last] && last.Node.Find<Magazine>() is { } stowed)
        {
            SetReserve(fed, ReserveOf(fed) + stowed.bullets.Count);
            last.Discard();
        }
    }

    private void SetReserve(PlayerShoot weapon, int rounds) =>
        (CountOf(weapon), leftOver[SlotOf(weapon)]) = Math.DivRem(rounds, weapon.MaxAmmo);
}
