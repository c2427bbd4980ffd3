/*
 * Redresses the operator each time the manager raises OutfitChanged, by swapping sprites on the
 * skeleton's own layer array and on extra gear views. Bind creates an instance, whose constructor
 * records the undressed sprites and adds the gear views, and then subscribes Dress. Dress asks
 * LookIn what each slot shows, sets the gear, then the garments, and last fills blank layers from
 * the record.
 */
namespace Cordon.Content;

/// <summary>Shows on the body what the rules do not paint: shirts, trousers, and the gear that has no body layer.</summary>
public sealed class Wardrobe
{
    /// <summary>The body layers behind each key of a garment's <see cref="ItemDefinition.Worn"/>.</summary>
    internal static readonly (int Slot, string Part, int[] Layers)[] Garments =
    [
        (Slot.Torso, "torso", [BodyLayer.Torso]),
        (Slot.Torso, "upperArm", [BodyLayer.NearUpperArm, BodyLayer.FarUpperArm]),
        (Slot.Torso, "forearm", [BodyLayer.NearForearm, BodyLayer.FarForearm]),
        (Slot.Pants, "pelvis", [BodyLayer.Pants]),
        (Slot.Pants, "thigh", [BodyLayer.NearThigh, BodyLayer.FarThigh]),
        (Slot.Pants, "shin", [BodyLayer.NearShin, BodyLayer.FarShin]),
    ];

    private readonly OPERATOR_Manager manager;
    private readonly GameContent content;
    private readonly SpriteView[] layers;
    private readonly Sprite?[] bare;
    private readonly List<(int Slot, SpriteView View)> gear = [];

    private Wardrobe(Survivors survivors, OperatorSkeleton body)
    {
        (manager, content, layers) = (survivors.Manager, survivors.Content, body.Layers);
        // Copied before Dress first runs, because these are what it falls back on; a garment
        // already on a layer at this point would count as bare skin.
        bare = [.. layers.Select(layer => layer.Sprite)];
        AddGear(Slot.Face, body.Head, OperatorSkeleton.HeadDepth + 0.15f);
        AddGear(Slot.Ears, body.Head, OperatorSkeleton.HeadDepth + 0.7f);
        // At 0.4 the armour covers the belt at 0.2 and stays under the chest rig at 0.6.
        AddGear(Slot.BodyArmor, body.Torso, OperatorSkeleton.TorsoDepth + 0.4f);
        AddGear(Slot.KneePads, body.NearLeg.Lower, OperatorSkeleton.NearLegDepth + 0.3f);
        AddGear(Slot.KneePads, body.FarLeg.Lower, OperatorSkeleton.FarLegDepth + 0.3f).Tint = OperatorSkeleton.FarShade;
    }

    public static void Bind(Survivors survivors, OperatorSkeleton body) =>
        survivors.Manager.OutfitChanged += new Wardrobe(survivors, body).Dress;

    private SpriteView AddGear(int slot, Node bone, float depth)
    {
        gear.Add((slot, OperatorSkeleton.AddView(bone, $"Worn {Slot.Categories[slot]}", null, depth)));
        return gear[^1].View;
    }

    /// <summary>The item in a slot, or the one that the card there pictures.</summary>
    private ItemDefinition? LookIn(int slot) =>
        manager.WornIn(slot) is { } item ? content.Items[item._name] : (manager.CardIn(slot) as CardFace)?.Item;

    private void Dress()
    {
        foreach ((int slot, SpriteView view) in gear)
        {
            view.Sprite = LookIn(slot) is { } worn ? content.Art[worn.Sprite] : null;
        }

        foreach ((int slot, string part, int[] covered) in Garments)
        {
            string? look = LookIn(slot)?.Worn.GetValueOrDefault(part);
            // The null wipes the previous garment; without it the fill-in below would find a
            // sprite and leave a removed shirt showing.
            Array.ForEach(covered, layer => layers[layer].Sprite = look is null ? null : content.Art[look]);
        }

        // The head layer is switched off only when both hold: its item is HiddenByHelmet and the
        // helmet slot shows something.
        layers[BodyLayer.Head].Enabled = LookIn(Slot.Head) is not { HiddenByHelmet: true } || LookIn(Slot.Helmet) is null;
        for (int layer = 0; layer < layers.Length; layer++)
        {
            // Filling only blanks keeps sprites that were set elsewhere on layers outside the
            // garment table. A layer with no bare sprite, such as the belt, stays empty.
            layers[layer].Sprite ??= bare[layer];
        }
    }
}
