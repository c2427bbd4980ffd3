/*
 * Keeps health, energy and hydration between 0 and 100 and settles them on a repeating tick, which
 * starts once the saved game is loaded. Each tick zeroes three sums, lets effects, surroundings
 * and afflictions add to them, and only then applies, clamps and shows the result. Damage and used
 * items do not change the vitals themselves: they queue entries in three parallel lists, matched
 * by index, that the tick works off.
 */
namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    private const float VitalLimit = 100;
    private const float LowVital = 10;
    /// <summary>
    /// Taken from energy and from hydration on a raid tick: a full 100 lasts 667 ticks if nothing
    /// else changes it.
    /// </summary>
    private const float RaidDrain = 0.15f;
    private const float Deprivation = 0.5f;

    public float MaxHealth = VitalLimit, Health = VitalLimit, Energy = VitalLimit, Hydration = VitalLimit;

    /// <summary>The change made by the last tick.</summary>
    public float current_Health_tick, current_Energy_tick, current_Hydration_tick;

    /// <summary>Regained by each tick in the base.</summary>
    public float Health_recovery_rate = 0.15f, Energy_recovery_rate = 0.05f, Hydration_recovery_rate = 0.05f;

    public bool afflicted_HeavyBleed, afflicted_Bleed;

    /// <summary>The active effects, as parallel lists: kind, amount per tick and ticks left.</summary>
    public List<string> buff_debuff_name = [];

    public List<float> buff_debuff_value = [];
    public List<int> buff_debuff_duration = [];

    public Label? Health_Text, Energy_Text, Hydration_Text;
    public Label? Health_Text_tick, Energy_Text_tick, Hydration_Text_tick;

    /// <summary>The scale of the vision circle at full health.</summary>
    public Vector2 FOV_MaxScale = new(5, 5);

    private TimedCall? tick;

    public void StartTick()
    {
        // Covers a tick that was never started as well as one no longer pending; a second one
        // running would double each gain and loss.
        if (tick is not { IsPending: true })
        {
            tick = Every(1, OPERATOR_Tick);
        }
    }

    public void StopTick() => tick?.Cancel();

    public void OPERATOR_Tick()
    {
        current_Health_tick = current_Energy_tick = current_Hydration_tick = 0;
        TickEffects();
        TickSurroundings();
        TickAfflictions();
        // Clamped only after summing, so healing can offset a blow in the same tick: 5 health, 10
        // damage and 8 healing leave 3.
        Health = Math.Clamp(Health + current_Health_tick, 0, VitalLimit);
        Energy = Math.Clamp(Energy + current_Energy_tick, 0, VitalLimit);
        Hydration = Math.Clamp(Hydration + current_Hydration_tick, 0, VitalLimit);
        ShowVitals();
        // Health can stand at zero for many ticks; Die ignores the repeats while isdead is set.
        // With Zone off, zero health knocks nobody out.
        if (Zone && Health <= 0)
        {
            Die();
        }
    }

    /// <summary>
    /// Whether anything can hurt him: not from the moment he is down, nor while one scene gives way to the next, so that
    /// nothing reaches him from a raid that he has left.
    /// </summary>
    public bool IsWithinReach => !isdead && !Loading;

    /// <summary>Health to lose on the next tick. Blows that land behind the loading cover do not count.</summary>
    public void Damage(float damage)
    {
        if (IsWithinReach)
        {
            // Lasts one tick, so blows that land between two ticks add up in the next.
            AddEffect(EffectKinds.Damage, damage, 1);
            UpdateFOVScale();
        }
    }

    public void UpdateFOVScale() => ScaleVisionCircle(Health / MaxHealth);

    /// <summary>
    /// The share need not follow health: Die passes 0 and Continue passes 1.
    /// </summary>
    private void ScaleVisionCircle(float share) => Published.Find<FieldOfView>()?.FOV_Circle.LocalScale = FOV_MaxScale * share;

    private void AddEffect(string kind, float amount, int ticks)
    {
        buff_debuff_name.Add(kind);
        buff_debuff_value.Add(amount);
        buff_debuff_duration.Add(ticks);
    }

    private void ChangeVitals(float health, float energy, float hydration)
    {
        current_Health_tick += health;
        current_Energy_tick += energy;
        current_Hydration_tick += hydration;
    }

    private void TickEffects()
    {
        // Runs backward so that removing an entry does not shift those still to be visited.
        for (int i = buff_debuff_name.Count - 1; i >= 0; i--)
        {
            // Tests the count before lowering it: a duration of 2 applies on two ticks, and the
            // third removes the entry.
            if (buff_debuff_duration[i]-- > 0)
            {
                ApplyEffect(buff_debuff_name[i], buff_debuff_value[i]);
            }
            else
            {
                buff_debuff_name.RemoveAt(i);
                buff_debuff_value.RemoveAt(i);
                buff_debuff_duration.RemoveAt(i);
            }
        }
    }

    private void ApplyEffect(string kind, float amount)
    {
        switch (kind)
        {
            case EffectKinds.Bandage or EffectKinds.Clot or EffectKinds.Damage:
                current_Health_tick += kind == EffectKinds.Damage ? -amount : amount;
                afflicted_Bleed = false;
                // Only a clot ends heavy bleeding; the other kinds in this case leave the flag as
                // it is.
                afflicted_HeavyBleed &= kind != EffectKinds.Clot;
                break;
            case EffectKinds.Energy:
                current_Energy_tick += amount;
                break;
            case EffectKinds.Hydration:
                current_Hydration_tick += amount;
                break;
        }
    }

    /// <summary>
    /// In a zone during the tutorial, neither recovery nor drain applies.
    /// </summary>
    private void TickSurroundings()
    {
        if (!Zone)
        {
            ChangeVitals(Health_recovery_rate, Energy_recovery_rate, Hydration_recovery_rate);
        }
        else if (!Tutorial_Handler.IsRunning)
        {
            ChangeVitals(0, -RaidDrain, -RaidDrain);
        }
    }

    private void TickAfflictions()
    {
        // Reads the reserves before this tick's change reaches them, so one that runs out now
        // costs health from the next tick on. With both empty the loss is 1.
        current_Health_tick -= (Energy <= 0 ? Deprivation : 0) + (Hydration <= 0 ? Deprivation : 0);
        if (afflicted_HeavyBleed)
        {
            ChangeVitals(-0.5f, -0.1f, -0.1f);
        }
        else if (afflicted_Bleed)
        {
            ChangeVitals(-0.1f, -0.05f, -0.05f);
        }
    }

    private void ShowVitals()
    {
        // Null keeps the label's present colour, as when health falls but stays above 10.
        Colour? healthColour = current_Health_tick switch { 0 => Colour.White, > 0 => Colour.Green, _ => null };
        // A reserve that is filling up turns green, or hydration, once low, would stay red for good.
        Colour? energyColour = current_Energy_tick > 0 ? Colour.Green : null;
        Colour? hydrationColour = current_Hydration_tick > 0 ? Colour.Green : null;
        ShowVital(Health_Text, Health, Health <= LowVital ? Colour.Red : healthColour);
        ShowVital(Energy_Text, Energy, Energy < LowVital ? Colour.Red : energyColour);
        ShowVital(Hydration_Text, Hydration, Hydration < LowVital ? Colour.Red : hydrationColour);
        ShowChange(Health_Text_tick, current_Health_tick);
        ShowChange(Energy_Text_tick, current_Energy_tick);
        ShowChange(Hydration_Text_tick, current_Hydration_tick);
    }

    private static void ShowVital(Label? label, float value, Colour? newColour)
    {
        label?.Text = $"{value:0.00}%";
        label?.Colour = newColour ?? label.Colour;
    }

    private static void ShowChange(Label? label, float change)
    {
        // Zero would read +0.00, but the label is switched off for it below.
        label?.Text = $"{change:+0.00;-0.00}";
        label?.Node.IsOn = change != 0;
        label?.Colour = change > 0 ? Colour.Green : Colour.Red;
    }
}
