/*
 * Plays seeded random moves on four screens and audits the belongings after each one. For every
 * screen the player is reset to the same stock, MoveAndCheck runs sixty times, and the save text
 * is compared across a restart. Each move takes the totals first, acts through the pointer and
 * keys, and then compares the new totals with the old ones, corrected only for a sale. Move
 * returns a description that names the culprit in a failure.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>Random drags, double taps and reloads through real input must neither make nor lose anything.</summary>
public sealed class ItemConservationTests
{
    private const int MovesPerScreen = 60;

    /// <summary>
    /// Mixes stacks, magazines, weapons, attachments, containers and cash, so that random drops
    /// meet merging, loading, fitting and nesting.
    /// </summary>
    private const string Stock = "setup free-gear 1; setup wear Primary M870; setup wear Secondary G17; "
        + "setup wear 'Chest Rig' 'Recon Rig'; setup wear Backpack Daypack; setup give ChestRig 12ga 25; "
        + "setup give ChestRig 9x19 45; "
        + "setup give ChestRig '9x19 G17 Mag'; setup give Pockets '9x19 G17 Mag'; setup give Pockets Cash 700; "
        + "setup give Backpack 9x19 30; setup give Backpack 'Holo Sight'; setup give Backpack 'Red Dot Sight'; "
        + "setup give Backpack 'Recoil Pad'; setup give Backpack 'Sling Bag'; setup give Backpack Bandage";

    /// <summary>
    /// The last entry enters a raid and opens the inventory there. The enemy cap of 0 keeps fights
    /// from changing the items between two audits.
    /// </summary>
    private static readonly string[] Screens =
    [
        "tap Tabs/Operator", "tap Tabs/Workshop", "tap Tabs/Traders",
        "tap Tabs/Deploy; tap Zones/Street; until scene = Street; wait 1; setup enemy-cap 0; "
            + "setup place Operator 27 0; wait 1; key E 1.4; key I",
    ];

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [Trait("Category", "Slow")]
    public void Nothing_is_made_or_lost_and_the_save_comes_back_the_same(int seed) =>
        Playthrough.Run(new PlayOptions { Seed = seed }, play =>
        {
            // The same seed feeds the game and the dice, so a failing case can be played again.
            var dice = new Dice(seed);
            DropRuleTests.Run(play, "tap Play; until loaded");
            foreach (string screen in Screens)
            {
                // Owning nothing comes first, or leftovers from the previous screen would add to
                // the stock.
                DropRuleTests.Run(play, $"setup own-nothing; {Stock}; {screen}; wait 0.5");
                for (int move = 0; move < MovesPerScreen; move++)
                {
                    MoveAndCheck(play, dice);
                }

                string saved = SavedText(play);
                DropRuleTests.Run(play, "restart; tap Play; until loaded");
                Assert.Equal(saved, SavedText(play));
            }
        });

    private static string SavedText(Playthrough play)
    {
        // Both texts are taken after the same wait, so the one from before the restart and the one
        // after it are comparable.
        play.Seconds(8);
        Save_Load.SaveNow();
        return play.World.Store.GetString(Keys.SaveData);
    }

    private static void MoveAndCheck(Playthrough play, Dice dice)
    {
        // Collected anew for each move, since the last one may have moved, covered or removed
        // tiles.
        List<_Item> reachable = ItemAudit.AllItems.FindAll(item => IsReachable(play, item.UI));
        if (reachable.Count == 0)
        {
            return;
        }

        _Item item = dice.Pick(reachable);
        // Totals, stack size and any built-in magazine are read before the move, because a sale
        // destroys the item.
        ItemTotals before = ItemAudit.Totals();
        (int units, string? builtIn) = (item.stack_count, item.Node.Find<PlayerShoot>() is { MagazineVisual: null } weapon
            ? weapon.Current_Magazine?.Item._name
            : null);
        string move = Move(play, dice, item, reachable);
        play.Seconds(0.3f);

        Dictionary<string, int> expected = new(before.Units);
        // Only an item that vanished in the store, and is not money, counts as sold. Any other
        // disappearance stays in the expected totals and fails the check.
        bool isSold = !item.Exists && !item.currency && UI_Animation_Handler.sharedinstance.currentState == InterfaceMode.Store;
        if (isSold)
        {
            // A sold stack of 25 takes 25 units off and adds its price once. A built-in magazine
            // goes with its weapon, but loaded rounds are not deducted, so they must come back to
            // the player.
            expected[item._name] -= units;
            if (builtIn is not null)
            {
                expected[builtIn]--;
            }
        }

        // Names that fell to zero are removed, as the audit lists only what exists.
        ItemTotals wanted = before with
        {
            Units = expected.Where(unit => unit.Value > 0).ToDictionary(),
            Money = before.Money + (isSold ? item.price : 0),
        };
        Assert.Equal($"{move}: {wanted}", $"{move}: {ItemAudit.Totals()}");
        Assert.True(ItemAudit.Faults() is [], $"{move}: {string.Join('\n', ItemAudit.Faults())}");
    }

    private static string Move(Playthrough play, Dice dice, _Item item, List<_Item> reachable)
    {
        Vector2 from = item.UI!.Position;
        // 0 is a double tap, 1 a drop at a random point, 2 to 4 a matching slot or inventory, 5 to
        // 7 an item that fits this one, and the rest any reachable tile.
        int kind = dice.Between(0, 10);
        if (kind == 0)
        {
            play.Tap(from);
            play.Hold(Key.MouseLeft);
            return $"double tap on {item._name}";
        }

        List<Node> places =
            [.. Operator.Slots.Where(slot => slot.Name.Contains(item.category)), .. play.World.AllTagged(Tags.Inventory)];
        Vector2 to = kind switch
        {
            1 => new Vector2(dice.Between(0, VirtualScreen.Width), dice.Between(0, Tabs.PageSize.Y)),
            < 5 => dice.Pick(places.FindAll(place => place.Widget!.IsShown)).Widget!.ScreenCentre,
            < 8 => dice.Pick([.. reachable.Where(other => GoTogether(item, other)).DefaultIfEmpty(item)]).UI!.Position,
            _ => dice.Pick(reachable).UI!.Position,
        };
        play.Point(from);
        play.SetKey(Key.MouseLeft, true);
        play.Point(to);

        // A reload in mid-drag may take the very magazine or round that is in hand.
        int reloads = dice.Between(-4, 3);
        for (int tap = 0; tap < reloads; tap++)
        {
            play.Hold(Key.R);
        }

        // Gives the reload time to act while the item is still held; the button is released only
        // afterwards.
        play.Seconds(reloads > 0 ? 0.6f : 0);
        play.SetKey(Key.MouseLeft, false);
        return $"drag of {item._name} to {to} with {Math.Max(0, reloads)} reload taps";
    }

    /// <summary>
    /// Matches by name, so 9x19 pairs with another 9x19 stack or with a 9x19 G17 Mag. An attachment
    /// pairs with any weapon.
    /// </summary>
    private static bool GoTogether(_Item item, _Item other) =>
        other != item && (other._name.Contains(item._name) || (item.attachment is not null && other.IsWeapon));

    /// <summary>
    /// The tile must be the topmost widget at its own position, or the pointer would pick up
    /// whatever covers it.
    /// </summary>
    private static bool IsReachable(Playthrough play, Node? tile) =>
        tile is { Widget.IsShown: true } && play.World.Interface.TopAt(tile.Position)?.Node == tile;
}
