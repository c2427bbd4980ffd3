namespace Cordon.Game;

// The wave mode's counters of ammunition, and what can be bought for them and for health.
public sealed partial class PlayerInventory
{
    public const int RoundsPerPurchase = 10;

    public int MaxMags = 6, MaxRounds = 48;
    public int CurrentPrimaryMags, CurrentSecondaryMags;

    /// <summary>Loose rounds, for weapons that are loaded one at a time.</summary>
    public int CurrentBoltActionNShotgunMags;

    /// <summary>Both exist only in the wave mode.</summary>
    public Dollars_Handler DH = null!;

    public Player_Health PH = null!;

    public bool LacksAmmo =>
        CurrentPrimaryMags < MaxMags || CurrentSecondaryMags < MaxMags || CurrentBoltActionNShotgunMags < MaxRounds;

    /// <summary>Three purchases, each at this price.</summary>
    public void AddAmmo(int Price)
    {
        CurrentPrimaryMags += CurrentPrimaryMags < MaxMags && DH.TryPay(Price) ? 1 : 0;
        CurrentSecondaryMags += CurrentSecondaryMags < MaxMags && DH.TryPay(Price) ? 1 : 0;
        CurrentBoltActionNShotgunMags += CurrentBoltActionNShotgunMags < MaxRounds && DH.TryPay(Price) ? RoundsPerPurchase : 0;
    }

    public void AddHealth(int Price)
    {
        if (PH.baseHealth > PH.currentHealth && DH.TryPay(Price))
        {
            PH.Heal();
        }
    }

    public void Reset_AmmO()
    {
        CurrentPrimaryMags = CurrentSecondaryMags = MaxMags;
        (CurrentBoltActionNShotgunMags, Current_Grenades) = (MaxRounds, Max_Grenades);
    }

    public void Reset_Health() => PH.currentHealth = PH.baseHealth;

    /// <summary>Counts off a loose round for a drawn weapon that has room for it. False when none was taken.</summary>
    public bool DecreaseAmmo()
    {
        bool takes =
            CurrentBoltActionNShotgunMags > 0 && PlayerInput.SharedInstance.c_shoot is { Current_Magazine.IsFull: false };
        CurrentBoltActionNShotgunMags -= takes ? 1 : 0;
        return takes;
    }
}
