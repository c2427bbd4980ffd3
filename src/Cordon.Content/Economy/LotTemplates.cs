/*
 * Turns a Lot into an item template. A single, unloaded item uses the ordinary prototype; anything
 * else is built afresh, with its further units, magazine and rounds as hidden children.
 */
namespace Cordon.Content;

/// <summary>Templates of items that come as a stack or loaded.</summary>
public sealed class LotTemplates(GameContent content, ItemTemplates items)
{
    public _Item Prototype(Lot lot) =>
        lot is { Count: 1, Loaded: false } ? items.Prototype(lot.Item) : new Template(() => Build(lot)).Prototype.Get<_Item>();

    private Node Build(Lot lot)
    {
        Node node = items[lot.Item].Build();
        _Item item = node.Get<_Item>();
        item.stack_count = lot.Count;
        // The node is itself the first unit, so a stack of 30 gets 29 hidden children. Cash is
        // only a number and gets none.
        for (int unit = 1; unit < lot.Count && !item.currency; unit++)
        {
            AddHidden(node, lot.Item);
        }

        if (lot.Loaded && content.Items[lot.Item].Firearm is { } firearm)
        {
            Load(node.Get<PlayerShoot>(), firearm);
        }
        else if (lot.Loaded)
        {
            Fill(node.Get<Magazine>());
        }

        return node;
    }

    private void Load(PlayerShoot weapon, FirearmStats firearm)
    {
        // A weapon that already has a magazine keeps it, and it is only filled.
        if (weapon.Current_Magazine is null)
        {
            weapon.Current_Magazine = AddHidden(weapon.Node, firearm.Magazine).Get<Magazine>();
            weapon.Current_Magazine.Item.equipped = true;
        }

        Fill(weapon.Current_Magazine);
        // This round comes on top of the full magazine: one that holds 12 makes 13 shots.
        weapon.Chambered_Bullet = AddHidden(weapon.Node, firearm.Round).Get<Bullet>();
    }

    // A magazine's calibre is the name of its best round.
    private void Fill(Magazine magazine)
    {
        while (!magazine.IsFull)
        {
            magazine.bullets.Add(AddHidden(magazine.Node, magazine.caliber).Get<Bullet>());
        }
    }

    private Node AddHidden(Node holder, string name)
    {
        Node node = items[name].Build();
        // Switched off before it joins its holder, so that it never shows there.
        node.IsOn = false;
        return holder.AddChild(node);
    }
}
