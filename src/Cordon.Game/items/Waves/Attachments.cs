namespace Cordon.Game;

/// <summary>A weapon's level in the wave mode, and its side of the workshop. Weapons of one name share a level.</summary>
public sealed class Attachments : Component
{
    private const float PopUpSeconds = 2;

    public required UI_Manager Screens;

    /// <summary>The mount buttons.</summary>
    public required Canvas canvas;

    /// <summary>Both in mount order: optic, grip, muzzle, side rail, bottom rail, ammunition.</summary>
    public required IReadOnlyList<Node> buttons, mounts;

    public required Image pop_up;
    public required Label pop_text;

    public int lvl;
    public float initial_xp_multiplier = 0.001f;

    /// <summary>The parts chosen in the workshop.</summary>
    public List<int> itemIds = [];

    /// <summary>Its fill is the experience of the drawn weapon.</summary>
    public Image EXP_bar => field ??= World.Tagged(Tags.WeaponBar).Get<Image>();

    private string WeaponName => Node.Get<Item>().name;

    public void LoadInventory() => itemIds = World.Store.GetIntList(Keys.WeaponAttachments(WeaponName));

    public void Save()
    {
        World.Store.SetIntList(Keys.WeaponAttachments(WeaponName), itemIds);
        Save_prefs();
    }

    public static void Save_prefs() => World.Store.BeginFlush();

    public void Activate_Buttons() => canvas.Enabled = true;

    public void Disable_Buttons() => canvas.Enabled = false;

    public void ChooseBtn(int i)
    {
        if (i >= 0 && i < mounts.Count)
        {
            (Screens.t1, Screens.t2) = (buttons[i], mounts[i]);
        }

        foreach ((int mount, Node choices) in Screens.Workshop_Buttons.Index())
        {
            choices.IsOn = mount == i;
        }
    }

    /// <summary>Loads the level and takes over the bar.</summary>
    public void level_check()
    {
        (string levelKey, string expKey) = (Keys.WeaponLevel(WeaponName), Keys.WeaponExp(WeaponName));
        bool isStored = World.Store.Has(levelKey) && World.Store.Has(expKey);
        (lvl, EXP_bar.Fill) = isStored
            ? (World.Store.GetInt(levelKey, 0, 0, StoredRanges.MostLevel), World.Store.GetFloat(expKey, 0, 0, 1))
            : (0, 0);
        SetLvl();
        SetEXP();
    }

    public void Level_up_handler(float exp_recieved)
    {
        float xp = initial_xp_multiplier * exp_recieved * (Player_Buffs_Rewards_Handler.SharedInstance.x2Xp_Weapon ? 2 : 1);
        if (Level.Advance(EXP_bar, xp, ref initial_xp_multiplier))
        {
            lvl++;
            SetLvl();
        }

        SetEXP();
    }

    public void SetLvl() => World.Store.SetInt(Keys.WeaponLevel(WeaponName), lvl);

    public void SetEXP() => World.Store.SetFloat(Keys.WeaponExp(WeaponName), EXP_bar.Fill);

    public IEnumerator<Wait> Pop_up(string? popuptext, Colour colour)
    {
        (pop_text.Text, pop_text.Colour, pop_up.Colour) = (popuptext ?? "", colour, colour);
        pop_up.Enabled = pop_text.Enabled = true;
        yield return Wait.Seconds(PopUpSeconds);
        pop_up.Enabled = pop_text.Enabled = false;
    }

    protected override void OnCreate() => LoadInventory();

    protected override void OnStart() => Disable_Buttons();
}
