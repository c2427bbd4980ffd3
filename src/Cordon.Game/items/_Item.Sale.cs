namespace Cordon.Game;

public sealed partial class _Item
{
    private const float ReputationPerDollar = 0.000001f;

    /// <summary>The traders who think better of the operator for handing this over by drag; a double tap earns nothing.</summary>
    private int[] Buyers => category switch
    {
        "" => [],
        "food" or "med" => [TraderIndex.Scientist],
        "tool" => [TraderIndex.Maintenance],
        "military" or "gear" => [TraderIndex.Trisec, TraderIndex.Skull],
        _ => [TraderIndex.Trisec],
    };

    private void ReleaseOnStore()
    {
        if (currency)
        {
            MoveInto(CarriedPlace.Inventory);
            PlaySound(InterfaceSound.Refuse);
            return;
        }

        Sell();
        foreach (int buyer in Buyers)
        {
            Operator.Traders.ElementAtOrDefault(buyer)?.Update_REP_Display(price * ReputationPerDollar);
        }

        PlaySound(InterfaceSound.Cash);
    }

    /// <summary>A stack fetches the price of one unit. What the item holds is not paid for, so it is handed back.</summary>
    private void Sell()
    {
        Discard();
        HandBackContents();
        if (price > 0)
        {
            _Item cash = Operator.Currency.Copy(Operator.Node);
            cash.FillStack(price);
            cash.MoveInto(CarriedPlace.Inventory);
        }

        Operator.Notify("SOLD", _name, $"+{price:N0}", ToastColours.Info);
        Tutorial_Handler.Report(TutorialStep.Sell);
    }

    private void HandBackContents()
    {
        Unpack(CarriedPlace.Inventory);
        List<_Item> held = [.. attached_Attachments.Select(part => part.item)];
        if (Node.Find<Magazine>() is { } magazine)
        {
            held.AddRange(magazine.bullets.Select(round => round.Item));
        }
        else if (Node.Find<PlayerShoot>() is { } weapon)
        {
            // A built-in magazine is part of the weapon; only its rounds come out.
            Magazine? seated = weapon.Current_Magazine;
            held.AddRange(seated is { Item.equipped: true } ? [seated.Item] : seated?.bullets.Select(round => round.Item) ?? []);
            held.AddRange(weapon.Chambered_Bullet is { } chambered ? [chambered.Item] : []);
        }

        held.ForEach(item => item.MergeOrMoveInto(CarriedPlace.Inventory));
    }
}
