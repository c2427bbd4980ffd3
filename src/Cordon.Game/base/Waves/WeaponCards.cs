/*
 * Turns a weapon's figures into a card: Describe stores the rarity, colours the card by it through
 * Initialize_Stats, then copies the name, class, capacity and slider values from a PlayerShoot.
 * The shop's card adds a level lock, which Check_Lock labels at once and settles after a delay in
 * a coroutine. Until then the cover keeps whatever state it had.
 */
namespace Cordon.Game;

/// <summary>A card that describes a weapon.</summary>
public class UI_Weapon_Description : Component
{
    public Image Background_Rarity_Color = null!;
    public Label Item_Name = null!, Rarity_class = null!, Class = null!, Capacity = null!;
    public Slider Penetration_Slider_Stats = null!, Fire_Rate_Slider_Stats = null!, Power_Slider_Stats = null!;
    public int rarity;

    /// <summary>The position of its weapon in the shop's list.</summary>
    public int WEAPON_POS;

    /// <summary>Shows the rarity.</summary>
    public void Initialize_Stats()
    {
        (Rarity_class.Text, Colour colour) = rarity switch
        {
            2 => ("Uncommon", Colour.Green),
            3 => ("Rare", Colour.Cyan),
            4 => ("Epic", Colour.Magenta),
            5 => ("Iconic/Legendary", Colour.Yellow),
            _ => ("Common", Colour.White),
        };
        Rarity_class.Colour = Background_Rarity_Color.Colour = colour;
        foreach (Slider bar in (Slider[])[Penetration_Slider_Stats, Fire_Rate_Slider_Stats, Power_Slider_Stats])
        {
            // The white of a common weapon becomes grey on the bars alone; its background and
            // rarity label stay white. A slider without a fill image is skipped.
            bar.FillImage?.Colour = colour == Colour.White ? Colour.Grey : colour;
        }
    }

    public void Describe(PlayerShoot weapon, int weaponRarity)
    {
        // Must be stored before the next call, which reads the field to pick the colour.
        rarity = weaponRarity;
        Initialize_Stats();
        Item_Name.Text = weapon.Item._name;
        (Class.Text, Capacity.Text) = weapon.isMelee ? ("Blade", "-") : (weapon.WeaponClass, $"{weapon.MaxAmmo}");
        Penetration_Slider_Stats.Value = weapon.penetrating_Power;
        Fire_Rate_Slider_Stats.Value = weapon.fireRate;
        Power_Slider_Stats.Value = weapon.damage;
    }
}

/// <summary>A weapon's card in the shop, with its price and its lock.</summary>
public sealed class Shop_UI_Weapon_Description : UI_Weapon_Description
{
    private const float LockDelay = 2;

    /// <summary>The cover of a card whose level has not been reached.</summary>
    public Node Locked_Button = null!;

    public Label Locked_Button_Level_Text = null!, Price = null!;
    public int Locked_Level, Weapon_Price;

    public void Check_Lock()
    {
        Locked_Button_Level_Text.Text = $"OPERATOR LEVEL {Locked_Level} TO UNLOCK";
        Run(Check_Level());
    }

    private IEnumerator<Wait> Check_Level()
    {
        yield return Wait.Seconds(LockDelay);
        // The AND can only lift the cover, not put it back: with a Locked_Level of 5, level 4
        // leaves it as it was and level 5 turns it off.
        Locked_Button.IsOn &= Level.SharedInstance.level < Locked_Level;
    }
}
