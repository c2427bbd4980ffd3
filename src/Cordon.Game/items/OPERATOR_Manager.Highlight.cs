/*
 * Highlight finds what goes with a selected item by category, name or calibre, and colours the
 * matching slots, carried tiles and store tiles. It only adds tints, so those of an earlier
 * selection stay until Un_Hightlight clears them, either directly or five seconds after
 * unhighlight_delayed. That reset also drops the weapon references of slots that have been
 * emptied.
 */
namespace Cordon.Game;

// Tinting the slots that take the selected item, and the tiles that go with it.
public sealed partial class OPERATOR_Manager
{
    public static readonly Colour RestingTint = Colour.Black.WithAlpha(0.5f);
    public static readonly Colour StoreHighlightTint = Colour.FromBytes(0, 226, 255);
    public static readonly Colour HighlightTint = StoreHighlightTint.WithAlpha(0.42f);

    private const float HighlightSeconds = 5;

    /// <summary>One store tile for each template of <see cref="Item_Library"/>.</summary>
    public List<Node> Item_UI_Library = [];

    public void Highlight(_Item item)
    {
        for (int slot = 0; slot < Slots.Count; slot++)
        {
            // Categories runs parallel to Slots. Its first two words are both "Gun", so a gun
            // lights both weapon slots.
            if (item.category.Contains(Slot.Categories[slot]))
            {
                Tint(Slots[slot], HighlightTint);
            }
        }

        foreach (_Item carried in CarriedItems.Where(carried => GoesWith(item, carried)))
        {
            Tint(carried.UI, HighlightTint);
        }

        // Template and tile are paired by index, so both lists must keep the same order. Zip stops
        // at the end of the shorter one.
        foreach ((_, Node tile) in Item_Library.Zip(Item_UI_Library).Where(offer => GoesWith(item, offer.First)))
        {
            Tint(tile, StoreHighlightTint);
        }
    }

    /// <summary>Resets every tint, and lets go of a weapon whose slot is empty.</summary>
    public void Un_Hightlight()
    {
        IEnumerable<Node?> inSlots = Slots.SelectMany(slot => slot.Children.Take(1).Append(slot));
        foreach (Node? node in inSlots.Concat(CarriedItems.Select(item => item.UI)).Concat(Item_UI_Library))
        {
            Tint(node, RestingTint);
        }

        // A weapon whose tile is being dragged out still counts as in its slot, so it is not put
        // down in mid-drag.
        if (Primary is not null && IsSlotEmpty(Slot.Primary))
        {
            PutDown(Primary);
        }

        if (Secondary is not null && IsSlotEmpty(Slot.Secondary))
        {
            PutDown(Secondary);
        }
    }

    public void unhighlight_delayed() => Run(unhighlightDelayed());

    private IEnumerator<Wait> unhighlightDelayed()
    {
        yield return Wait.Seconds(HighlightSeconds);
        Un_Hightlight();
    }

    private static void Tint(Node? node, Colour tint) => node?.Find<Image>()?.Colour = tint;

    /// <summary>The same kind of item, or a round, magazine or firearm of a matching calibre.</summary>
    private static bool GoesWith(_Item selected, _Item other)
    {
        bool bothHoldRounds = Both<Magazine>(selected, other) || Both<PlayerShoot>(selected, other);
        // An empty calibre is ruled out because Contains would find it in any text. The test runs
        // one way: a selected "5.56x45" matches another item's "5.56", but not the reverse. Two
        // magazines or two firearms can match by name only.
        return other._name.Contains(selected._name)
            || (!bothHoldRounds && CalibreOf(other) is { Length: > 0 } calibre && CalibreOf(selected)?.Contains(calibre) == true);
    }

    private static bool Both<T>(_Item first, _Item second) where T : Component =>
        first.Node.Find<T>() is not null && second.Node.Find<T>() is not null;

    private static string? CalibreOf(_Item item) =>
        item.Node.Find<Bullet>()?.bullet_name ?? item.Node.Find<Magazine>()?.caliber ?? item.Node.Find<PlayerShoot>()?.caliber;
}
