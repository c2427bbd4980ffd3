/*
 * Restocks the wave mode's shared pouch, then the shared inventory's counters, at once or after a
 * delay.
 */
namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    private const float MagResetDelay = 1.5f;

    /// <summary>
    /// Calling this resets nothing by itself: the wait and the reset happen only as the returned
    /// sequence is run.
    /// </summary>
    public static IEnumerator<Wait> DelayedMagReset()
    {
        yield return Wait.Seconds(MagResetDelay);
        resetMagazines();
    }

    /// <summary>Fills the wave mode's pouch and counters.</summary>
    public static void resetMagazines()
    {
        Magazine_Holder pouch = Magazine_Holder.SharedInstance;
        pouch.Refill_MagHolder();
        pouch.Reset_Mag_Capacity();
        pouch.Check_PrimaryWeapon_Mag_Capacity();
        pouch.Check_SecondaryWeapon_Mag_Capacity();
        PlayerInventory.SharedInstance.Reset_AmmO();
    }
}
