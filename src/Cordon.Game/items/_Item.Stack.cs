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

    /// <summary>Adds as much to a stack of the same item as it has room for. True when nothing is left of this one.</summary>
    public bool MergeInto(_Item stack)
    {
        int room = Math.Max(0, stack.Max_Stack_count - stack.stack_count);
        bool isGone = false;
        if (currency)
        {
            int amount = Math.Min(room, stack_count);
            stack.stack_count += amount;
            stack_count -= amount;
            isGone = stack_count == 0;
            _StackCount?.Text = $"x{stack_count}";
            stack._StackCount?.Text = $"x{stack.stack_count}";
        }
        else if (stackable && stack_count < Max_Stack_count)
        {
            isGone = GiveUnits(room, unit => unit.HideInside(stack.Node));
            stack.Recount();
        }
        if (currency && isGone)
        {
            Discard();
        }

        return isGone;
    }

    private bool CanJoin(_Item stack) =>
        stack != this && stack._name == _name && stack.stack_count < stack.Max_Stack_count
            && stack != Operator.current_Item_being_used;

    /// <summary>Hands over units one by one, the head last. True when the head went too.</summary>
    private bool GiveUnits(int most, Action<_Item> take)
    {
        List<_Item> given = [.. Units.Append(this).Take(most)];
        given.ForEach(take);
        Recount();
        return given.Contains(this);
    }

    /// <summary>One unit, for a use that must not take the whole stack.</summary>
    private _Item SplitOffOne()
    {
        if (Units.LastOrDefault() is not { } unit)
        {
            return this;
        }

        unit.HideInside(Operator.Node);
        unit.InitializeUI();
        Recount();
        return unit;
    }
}
