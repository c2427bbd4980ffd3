/*
 * Magazine records are kept in one list for each weapon slot, and the gauges on screen are drawn
 * from the list of the weapon in hand. Refill_MagHolder adds records up to
 * Magazine_Holder_Capacity, which must be set first, and the two Check methods then fill the empty
 * ones to suit the weapon. Initiate_Mag_UI creates or updates the gauges. DestroyAll_MagUI clears
 * them, which is needed before drawing a shorter list.
 */
namespace Cordon.Game;

/// <summary>The record of one magazine in the wave mode's pouch.</summary>
public abstract class PouchMagazine : Component
{
    /// <summary>The rounds in it.</summary>
    public int Capacity;

    /// <summary>The rounds in a full one.</summary>
    public float MaxAmmo;

    /// <summary>
    /// These change only when CheckMagPercentage runs, so code that writes Capacity directly must
    /// call it before the gauges can follow.
    /// </summary>
    public float Ammo_Percentage, decimal_Percentage;

    public void CheckMagPercentage()
    {
        // MaxAmmo is a float, which keeps the fraction: 15 of 30 rounds gives 50 here and 0.5
        // below.
        Ammo_Percentage = Capacity / MaxAmmo * 100;
        decimal_Percentage = Ammo_Percentage * 0.01f;
    }

    public void Hold(int rounds, int size)
    {
        (Capacity, MaxAmmo) = (rounds, size);
        CheckMagPercentage();
    }
}

public sealed class Primary_Magazine : PouchMagazine;

public sealed class Secondary_Magazine : PouchMagazine;

/// <summary>The wave mode's pouch: magazines for each weapon slot, and a gauge for each of the drawn weapon's.</summary>
public sealed class Magazine_Holder : Component
{
    private const float GaugeDelay = 1, RemovalDelay = 0.1f;

    /// <summary>A filled image whose first child is a label.</summary>
    public required Template MagUI_Prefab;

    public required Node MagUI_Holder;
    public List<Image> MagUIs = [];

    /// <summary>They grow up to the capacity and never shrink.</summary>
    public List<PouchMagazine> PM = [], SM = [];

    public int Magazine_Holder_Capacity;

    public static Magazine_Holder SharedInstance => Published.Get<Magazine_Holder>();

    private static OPERATOR_Manager OM => OPERATOR_Manager.sharedinstance;

    public void Refill_MagHolder()
    {
        Grow<Primary_Magazine>(PM);
        Grow<Secondary_Magazine>(SM);
    }

    public void Reset_Mag_Capacity()
    {
        // Zero marks a magazine for filling, as Fit loads those the next time a weapon is checked.
        SM.ForEach(magazine => magazine.Capacity = 0);
        PM.ForEach(magazine => magazine.Capacity = 0);
    }

    public void Check_PrimaryWeapon_Mag_Capacity() => Fit(PM, OM.Primary);

    public void Check_SecondaryWeapon_Mag_Capacity() => Fit(SM, OM.Secondary);

    public void Reset_Mags()
    {
        // Without a weapon in the slot there is no size to fill to, so the count stays as it is.
        SM.ForEach(magazine => magazine.Capacity = OM.Secondary?.MaxAmmo ?? magazine.Capacity);
        PM.ForEach(magazine => magazine.Capacity = OM.Primary?.MaxAmmo ?? magazine.Capacity);
    }

    public void Initiate_Mag_UI()
    {
        List<PouchMagazine> magazines = OM.currentWeapon == OM.Secondary ? SM : PM;
        // With more gauges than magazines the surplus would show stale counts, so nothing is drawn
        // until the old gauges are cleared.
        if (OM.currentWeapon is null || MagUIs.Count > magazines.Count)
        {
            return;
        }

        foreach ((int i, PouchMagazine magazine) in magazines.Index())
        {
            // Gauges are added in index order, so one is missing exactly when i reaches the count,
            // and MagUIs[i] exists from here on.
            if (i == MagUIs.Count)
            {
                MagUIs.Add(MagUI_Prefab.Copy(MagUI_Holder).Get<Image>());
            }

            MagUIs[i].Fill = magazine.decimal_Percentage;
            MagUIs[i].Node.Children[0].Get<Label>().Text = $"{magazine.Capacity}";
        }
    }

    public void DestroyAll_MagUI()
    {
        // The nodes go a moment later but the list is emptied at once, so new gauges can be built
        // without waiting.
        MagUIs.ForEach(gauge => Run(DestroyUI(gauge.Node)));
        MagUIs.Clear();
    }

    protected override void OnCreate() => Published.Set(this);

    protected override void OnStart() => After(GaugeDelay, Initiate_Mag_UI);

    private static IEnumerator<Wait> DestroyUI(Node gauge)
    {
        yield return Wait.Seconds(RemovalDelay);
        // The gauge may already be gone after the wait.
        gauge.OrNull()?.Destroy();
    }

    private static void Fit(List<PouchMagazine> magazines, PlayerShoot? weapon)
    {
        foreach (PouchMagazine magazine in magazines)
        {
            // A partly used magazine is kept if it fits: for a 30-round weapon, 12 stays 12, while
            // 0 or 40 becomes 30.
            if (weapon is not null && (magazine.Capacity <= 0 || magazine.Capacity > weapon.MaxAmmo))
            {
                magazine.Hold(weapon.MaxAmmo, weapon.MaxAmmo);
            }
        }
    }

    private void Grow<T>(List<PouchMagazine> magazines) where T : PouchMagazine, new()
    {
        while (magazines.Count < Magazine_Holder_Capacity)
        {
            magazines.Add(Node.AddChild(typeof(T).Name).Add(new T()));
        }
    }
}
