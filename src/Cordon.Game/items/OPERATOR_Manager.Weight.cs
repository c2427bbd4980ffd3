/*
 * Weight_Check adds up the pockets, the bags and the worn items, shows the loads on the labels and
 * turns the overall one into weightMultiplier. IsFull compares the stored figures without weighing
 * again, so its answer is as old as the last Weight_Check. Run that after items have moved.
 */
namespace Cordon.Game;

// What the operator carries, in kilograms, and how it slows him. The home inventory weighs nothing.
public sealed partial class OPERATOR_Manager
{
    public float pocket_Current_weight, pocket_Max_weight = 2;
    public float current_carry_weight, max_carry_weight = 40;

    public Label? backpack_weight_text, chest_rig_weight_text, pockets_weight_text, overall_weight_text;

    public void Weight_Check()
    {
        pocket_Current_weight = Pockets_Items.Sum(item => item.weight);
        float bags = Weigh(_chestrig, chest_rig_weight_text) + Weigh(_backpack, backpack_weight_text);
        // The rig and the backpack themselves count here as worn items, while bags covers only
        // their contents.
        current_carry_weight = pocket_Current_weight + bags + WornItems.Sum(item => item.weight);
        ShowLoad(pockets_weight_text, pocket_Current_weight, pocket_Max_weight);
        ShowLoad(overall_weight_text, current_carry_weight, max_carry_weight);
        // The first arm that fits wins, so the limits must fall from top to bottom: 33 of 40 kg is
        // 0.825 and gives 0.65.
        weightMultiplier = (current_carry_weight / max_carry_weight) switch
        {
            >= 1 => 0.4f,
            >= 0.9f => 0.5f,
            >= 0.8f => 0.65f,
            >= 0.7f => 0.8f,
            _ => 1,
        };
    }

    /// <summary>Whether a place had reached its limit at the last weighing.</summary>
    public bool IsFull(CarriedPlace place) => place switch
    {
        CarriedPlace.Pockets => pocket_Current_weight >= pocket_Max_weight,
        CarriedPlace.ChestRig => _chestrig?.current_weight >= _chestrig?.max_weight,
        CarriedPlace.Backpack => _backpack?.current_weight >= _backpack?.max_weight,
        _ => false,
    };

    private static float Weigh(Bag? bag, Label? label)
    {
        if (bag is null)
        {
            return 0;
        }

        // The modifier is a percentage off the contents: 0 counts them in full, 100 not at all.
        // IsFull compares this reduced figure with the limit.
        bag.current_weight = bag._Items.Sum(item => item.weight * (1 - bag.comfort_modifier / 100));
        ShowLoad(label, bag.current_weight, bag.max_weight);
        return bag.current_weight;
    }

    private static void ShowLoad(Label? label, float load, float limit) => label?.Text = $"{load:0.##}/{limit:0.##}Kg";
}
