namespace Cordon.Game;

// Items that come for nothing: free gear and the exclusive offer.
public sealed partial class OPERATOR_Manager
{
    public const int FreeGearTiers = 5;

    public List<_Item> Tier1_freeGear = [], Tier2_freeGear = [], Tier3_freeGear = [], Tier4_freeGear = [], Tier5_freeGear = [];

    public List<int> Tier1_freeGear_StackCount = [], Tier2_freeGear_StackCount = [], Tier3_freeGear_StackCount = [],
        Tier4_freeGear_StackCount = [], Tier5_freeGear_StackCount = [];

    public List<_Item> Exclusive_Items_Offers = [];
    public Image? exclusive_Item_Img;

    /// <summary>The offer that is pending.</summary>
    public _Item? currentExclusive_Item;
    public int currentExclusive_Item_Index;

    /// <summary>A tier's templates and how many of each it gives. A number that is no tier means the first.</summary>
    public (List<_Item> Items, List<int> Counts) FreeGear(int tier) => tier switch
    {
        2 => (Tier2_freeGear, Tier2_freeGear_StackCount),
        3 => (Tier3_freeGear, Tier3_freeGear_StackCount),
        4 => (Tier4_freeGear, Tier4_freeGear_StackCount),
        5 => (Tier5_freeGear, Tier5_freeGear_StackCount),
        _ => (Tier1_freeGear, Tier1_freeGear_StackCount),
    };

    public void GrantReward(int luckynumber)
    {
        (List<_Item> items, List<int> counts) = FreeGear(luckynumber);
        foreach ((_Item template, int count) in items.Zip(counts))
        {
            Receive(template, count);
        }

        Save_Load.SaveNow();
        Notify("Free Gear", "", "CHECK YOUR OPERATOR!", ToastColours.Info);
    }

    public void GetRandomExclusiveOffer(int Index)
    {
        (currentExclusive_Item, currentExclusive_Item_Index) = (Exclusive_Items_Offers[Index], Index);
        exclusive_Item_Img?.Sprite = currentExclusive_Item.sprite;
    }

    public void RewardRandomExclusiveOffer()
    {
        if (currentExclusive_Item is null)
        {
            return;
        }

        currentExclusive_Item = null;
        _Item offer = Receive(Exclusive_Items_Offers[currentExclusive_Item_Index]);
        Save_Load.SaveNow();
        Notify("EXCLUSIVE OFFER", offer._name, "Granted, Check your Inventory", ToastColours.Info);
    }

    /// <summary>Puts a new copy of a template into the inventory. A count below 2 leaves it the template's own.</summary>
    public _Item Receive(_Item template, int count = 1)
    {
        _Item item = template.CopyHidden(Node);
        if (count > 1)
        {
            item.FillStack(count);
        }

        item.MoveInto(CarriedPlace.Inventory);
        Hub.displayCurrentCash();
        return item;
    }
}
