namespace Cordon.Content;

/// <summary>Makes the wave mode's weapons, all loaded and chambered, and the ammunition for any weapon.</summary>
internal sealed class WaveArmoury(GameContent content, ItemTemplates items)
{
    private readonly LotTemplates lots = new(content, items);

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    public static int PriceOf(Node weapon) => Shop_Inventory.PriceOf(weapon.Get<PlayerShoot>(), weapon.Get<Show_UI>());

    /// <summary>Puts a weapon into the operator's hands. What was in its slot falls to the ground.</summary>
    public static void Hand(_Item weapon)
    {
        int slot = weapon.Node.Get<PlayerShoot>().WeaponClass == "Pistol" ? Slot.Secondary : Slot.Primary;
        Operator.WornIn(slot)?.Node.Find<Show_UI>()?.InteractionDisabling();
        weapon.Node.Find<Show_UI>()?.isInteractable_enabled();
        weapon.Wear(slot);
        Operator.RefreshBelongings();
        Shell.Sound(InterfaceSound.Equip);
    }

    /// <summary>A weapon that is switched off and in no scene.</summary>
    public Node Make(string name)
    {
        FirearmStats stats = content.Items[name].Firearm!;
        Node weapon = lots.Prototype(new Lot { Item = name, Loaded = true }).Node;
        weapon.IsOn = false;
        weapon.Add(new Show_UI { Level = stats.Level, rarity = stats.Rarity });
        return weapon;
    }

    /// <summary>One of every firearm, in the order in which they come within reach.</summary>
    public List<Node> Catalogue() =>
    [
        .. content.Items.Values.Where(item => item.Firearm is not null).Select(item => Make(item.Name))
            .OrderBy(weapon => weapon.Get<Show_UI>().Level).ThenBy(PriceOf),
    ];

    /// <summary>The weapons listed under a key of the mode's file, put into a node's keeping.</summary>
    public List<Node> Stock(Node keeper, string[] names, string key)
    {
        string? other = Array.Find(names, name => content.Items.Find(name, content.Waves, key).Firearm is null);
        return other is null
            ? [.. names.Select(Make).Select(keeper.AddChild)]
            : throw content.Waves.Fault(key, $"'{other}' is no firearm");
    }

    public Magazine NewMagazine(PlayerShoot weapon) => items[StatsOf(weapon).Magazine].CopySwitchedOff().Get<Magazine>();

    public Bullet NewRound(PlayerShoot weapon)
    {
        bool wantsBetter = weapon.Node.Find<Attachments>()?.itemIds.Exists(id => content.Waves.Parts[id].Item is null) == true;
        return items[(wantsBetter ? BetterRound(weapon)?.Name : null) ?? StatsOf(weapon).Round].CopySwitchedOff().Get<Bullet>();
    }

    public ItemDefinition? BetterRound(PlayerShoot weapon)
    {
        string start = $"{StatsOf(weapon).Round} ";
        return content.Items.Values.FirstOrDefault(
            item => item.Round is not null && item.Name.StartsWith(start, StringComparison.Ordinal));
    }

    private FirearmStats StatsOf(PlayerShoot weapon) => content.Items[weapon.Item._name].Firearm!;
}
