namespace Cordon.Game;

// The wave mode's outfit screen: each piece is chosen by number, once the operator has the level for it.
public sealed partial class PlayerInventory
{
    private const int HealthPerTier = 50;
    private const int BasicPouch = 10, BasicGrenades = 2, BasicRounds = 48;
    private const float RestoreDelay = 1;

    /// <summary>The looks by tier. Their counts bound the choices.</summary>
    public List<Sprite> Heads = [], Vests = [];

    /// <summary>The level that the next choice needs, and the number that needs none.</summary>
    public int level_requirement, skull_num;

    public int num_torso, num_pants;

    /// <summary>The tiers, chosen or bought. Each is worth some base health, however it was come by.</summary>
    public int num_initial_Number_Helmet { get; private set => SetTier(ref field, value); }

    public int num_initial_Number_Vest { get; private set => SetTier(ref field, value); }

    private bool HasLevel => Level.SharedInstance.level >= level_requirement;

    private static Magazine_Holder Pouch => Magazine_Holder.SharedInstance;

    public void Check_Level(int num) => level_requirement = num;

    public void Select_Head(int num)
    {
        if (Choose(Keys.HelmetChoice, num))
        {
            num_initial_Number_Helmet = num;
            ChooseNightVision(num);
            NVG_toggle();
        }
    }

    public void Select_Torso(int num) => num_torso = Choose(Keys.TorsoChoice, num) ? num : num_torso;

    public void Select_Bottom(int num) => num_pants = Choose(Keys.PantsChoice, num) ? num : num_pants;

    public void Select_PlateCarrier(int num)
    {
        if (Choose(Keys.VestChoice, num))
        {
            num_initial_Number_Vest = num;
            (Pouch.Magazine_Holder_Capacity, Max_Grenades, MaxRounds) = num switch
            {
                0 => (BasicPouch, BasicGrenades, HasLevel ? BasicRounds : 24),
                1 when HasLevel => (12, 3, 56),
                _ => (7 * num, 2 * num, 24 * num),
            };
            MaxMags = HasLevel ? Pouch.Magazine_Holder_Capacity : MaxMags;
        }

        Pouch.Refill_MagHolder();
        Pouch.Reset_Mag_Capacity();
    }

    /// <summary>Puts the stored choices back on and fills the counters.</summary>
    public IEnumerator<Wait> Check_Outfit()
    {
        yield return Wait.Seconds(RestoreDelay);
        Check_Level(0);
        num_initial_Number_Helmet = Stored(Keys.HelmetChoice, Heads);
        Select_Helmet(num_initial_Number_Helmet);
        Select_PlateCarrier(Stored(Keys.VestChoice, Vests));
        Select_Torso(Stored(Keys.TorsoChoice, Vests));
        Select_Bottom(Stored(Keys.PantsChoice, Vests));
        Reset_AmmO();

        static int Stored(string key, List<Sprite> looks) => Math.Clamp(World.Store.GetInt(key), 0, looks.Count - 1);
    }

    private void SetTier(ref int tier, int to)
    {
        PH.baseHealth += HealthPerTier * (to - tier);
        tier = to;
    }

    /// <summary>Stores a choice that passes the gate.</summary>
    private bool Choose(string key, int num)
    {
        bool passes = num == skull_num || (HasLevel && num >= 0 && num < Vests.Count);
        if (passes)
        {
            World.Store.SetInt(key, num);
        }
        else if (!HasLevel)
        {
            Pop_UP.SharedInstance.Show(
                "Operator Level is too low",
                $"Operator Level not met Kindly elevate your operator to: {level_requirement} please.");
        }

        return passes;
    }
}
