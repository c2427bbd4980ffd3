namespace Cordon.Game;

// A stack is one item, the head, with its other units as hidden children. Cash has no units, only an amount.
public sealed partial class _Item
{
    public bool stackable;
    public bool currency;
    public int stack_count = 1;
    public int Max_Stack_count = 1;

    /// <summary>The units of this stack other than the head.</summary>
    public IEnumerable<_Item> Units => stackable ? Node.AllInTree<_Item>().Skip(1) : [];

    public bool HasUnits => Units.Any();

    /// <summary>Makes a fresh single item into a stack of this many, or cash of this amount.</summary>
    public void FillStack(int count)
    {
        if (currency)
        {
            stack_count = Math.Max(count, 1);
        }
        else if (stackable)
        {
            for (int i = 1; i < count; i++)
            {
                Node.Template!.CopySwitchedOff(Node);
            }
        }

        Recount();
    }

    /// <summary>Counts the stack's units and shows the count. What a weapon, magazine or bag holds is not a unit.</summary>
    public void Recount()
    {
        if (!currency)
        {
            stack_count = 1 + Units.Count();
        }

        if (Node.Find<Magazine>() is { } magazine)
        {
            magazine.updateMagazine();
        }
        else
        {
            _StackCount?.Text = currency ? $"{stack_count:N0}" : $"x{stack_count}";
            _StackCount?.Node.IsOn = currency || stack_count > 1;
        }
    }
}
