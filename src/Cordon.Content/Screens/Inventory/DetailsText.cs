/*
 * Words the facts and the double-tap hint that DetailsPanel.Fill puts on show. Describe and
 * DoubleTapHint are switches in which the first matching arm wins, so the order of the arms is
 * part of the logic. Nothing is kept here, but weight, loaded magazine and bag contents are read
 * at the moment of the call, so the text must be built again when items change, as DetailsPanel
 * does on ItemsChanged.
 */
namespace Cordon.Content;

/// <summary>The words of the details panel.</summary>
internal static class DetailsText
{
    /// <summary>
    /// A container that is also worn stops at its own arm and never reaches the one for slot
    /// categories. The firearm and container arms need a PlayerShoot or a Bag on the item's node.
    /// </summary>
    public static string Describe(_Item item, ItemDefinition definition) => definition switch
    {
        { Currency: true } => "Traders take it from your inventory.",
        { Firearm: { } gun } =>
            $"Fires {gun.Caliber} · {Kilograms(item)}\n{Loaded(item.Node.Get<PlayerShoot>())}\nTakes: {gun.Magazine}",
        { Blade: { } blade } => $"Blade · damage {blade.Damage} · {Kilograms(item)}\nGoes in a weapon slot.",
        { Magazine: { } magazine } =>
            $"Holds {magazine.Capacity} of {magazine.Caliber} · {Kilograms(item)}\nDrag rounds onto it to load it.",
        { Round: { } round } =>
            $"Damage {round.Damage}{(round.Projectiles > 1 ? $" × {round.Projectiles}" : "")} · penetration {round.Penetration}\n"
            + "Drag onto a magazine to load it.",
        { Attachment: { } part } => $"{part.Class} · {Kilograms(item)}\n{Benefit(part)}Drag onto a firearm to mount it.",
        { Container: { } bag } => $"{item.category} · {Kilograms(item)}\nHolds {bag.MaxWeight} kg"
            + $"{(bag.Comfort > 0 ? $", which feel {bag.Comfort}% lighter" : "")}.{Contents(item)}",
        { Use: { } use } => $"{Kilograms(item)}\n{string.Join('\n', use.Effects.Select(Effect))}",
        { NightVision: { } device } => $"{item.category} · {Kilograms(item)}\nNight vision: {device.Name}",
        _ when Slot.Categories.Contains(item.category) => $"{item.category} · {Kilograms(item)}\nDrag to its slot to wear it.",
        _ => $"{Kilograms(item)}\nSell it, or keep it for tasks and crafts.",
    };

    /// <summary>
    /// The item must have a tile, since a later arm reads item.UI; DetailsPanel asks only then. In
    /// a raid, a loose item that is usable and not in the vicinity passes the "take" arm and gets
    /// "Double-click to use."
    /// </summary>
    public static string DoubleTapHint(_Item item, string mode) => mode switch
    {
        not InterfaceMode.Raid when item.IsLoose => "Dropped at your feet. Close this screen to pick it up.",
        InterfaceMode.Store when item.currency => "",
        InterfaceMode.Store => item.stack_count > 1
            ? "Double-click to sell. A whole stack pays as one."
            : "Double-click to sell.",
        InterfaceMode.Operator => item.IsIn(CarriedPlace.Inventory) ? "" : "Double-click to move to the inventory.",
        _ when item.Not_Pickable || !item.UI!.IsOn => "",
        _ when item.IsInVicinity || (item.IsLoose && !item.isUsable) =>
            OPERATOR_Manager.sharedinstance.WearsABag ? "Double-click to take." : "Drag into your pockets to take.",
        _ => item.isUsable ? "Double-click to use." : "Double-click to drop.",
    };

    /// <summary>
    /// At most two decimals, without trailing zeros: 1.50 gives "1.5 kg" and 0.004 gives "0 kg".
    /// </summary>
    private static string Kilograms(_Item item) => $"{item.weight:0.##} kg";

    private static string Loaded(PlayerShoot weapon) =>
        $"{weapon.Current_Magazine?.CountText ?? "No magazine"}, "
        + $"chamber {(weapon.Chambered_Bullet is null ? "empty" : "loaded")}";

    /// <summary>
    /// Suppressors are matched before the classes, or one of class Muzzle would lose its "quieter
    /// shot". The line break is part of the result, so a part without a benefit leaves no blank
    /// line.
    /// </summary>
    private static string Benefit(AttachmentStats part) => part switch
    {
        { Suppressor: true } => "Less recoil and a quieter shot.\n",
        { Class: AttachmentClass.Optic or AttachmentClass.Grip or AttachmentClass.Muzzle } => "Less recoil.\n",
        _ => "",
    };

    private static string Contents(_Item bag) =>
        bag.Node.Get<Bag>()._Items.Count is > 0 and var count ? $"\nItems inside: {count}" : "";

    private static string Effect(EffectStats effect)
    {
        // The total over all ticks, with its sign: 2 a tick for 5 ticks reads "+10 over 5 s". One
        // tick is told as one second.
        string amount = $"{effect.Amount * effect.Ticks:+0.#;-0.#} over {effect.Ticks} s";
        return effect.Kind switch
        {
            EffectKinds.Bandage => $"Health {amount}, stops light bleeding",
            EffectKinds.Clot => $"Health {amount}, stops all bleeding",
            EffectKinds.Energy => $"Energy {amount}",
            EffectKinds.Hydration => $"Hydration {amount}",
            _ => $"Damage {amount}",
        };
    }
}
