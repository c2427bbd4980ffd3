namespace Cordon.Game;

// Cash is not a number kept anywhere: it is the currency that lies in the inventory.
public sealed partial class UI_Animation_Handler
{
    public Label? cash_text;

    /// <summary>The sum at the last count.</summary>
    public int current_overall_currency;

    private static List<_Item> CashStacks => OPERATOR_Manager.sharedinstance.Inventory_Objects.FindAll(item => item.currency);

    public void displayCurrentCash()
    {
        current_overall_currency = int.CreateSaturating(CashStacks.Sum(cash => (long)cash.stack_count));
        cash_text?.Text = $"$ {current_overall_currency:N0}";
    }

    /// <summary>Pays for at least one unit, from the first stacks on. False, with nothing paid, when cash is short.</summary>
    public bool Purchase(_Item item, int stack)
    {
        displayCurrentCash();
        int owed = item.price * Math.Max(stack, 1);
        bool affordable = owed <= current_overall_currency;
        int seen = 0;
        string trace = string.Concat(OPERATOR_Manager.sharedinstance.Inventory_Objects
            .Select(each => each.currency ? ++seen : seen).Select(count => $" CS and CSV:{count}/{count} "));
        trace += $" Overall Cash:{current_overall_currency} ";
        List<_Item> stacks = CashStacks;
        for (int i = 0; affordable && owed > 0; i++)
        {
            _Item cash = stacks[i];
            int taken = Math.Min(cash.stack_count, owed);
            (cash.stack_count, owed) = (cash.stack_count - taken, owed - taken);
            trace += $" Deducted:{taken} RemainingPrice:{owed} ";
            trace += cash.stack_count > 0 ? $" Updated stack {i}: {cash.stack_count} " : $" Destroyed stack {i} ";
            cash._StackCount?.Text = $"{cash.stack_count}";
            if (cash.stack_count <= 0)
            {
                cash.Discard();
            }
        }

        displayCurrentCash();
        Log.Info(trace);
        return affordable;
    }
}
