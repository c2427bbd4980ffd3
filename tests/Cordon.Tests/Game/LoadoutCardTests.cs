/*
 * Checks that borrowed cards and owned items can compete for the same equipment slots without
 * either being lost. The script constants are joined into command lines, which DropRuleTests.Run
 * plays and whose expect commands do the checking. Every test goes through the Play helper, which
 * starts from a loaded game with no belongings and ends with an item audit. Several tests restart
 * the game to prove that the stored settings rebuild the same state.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>Each case is a few playtest lines, with ' for ", played on the loadout screen by someone who owns nothing.</summary>
public sealed class LoadoutCardTests
{
    private const string Cap = "'Field Cap (HEAD)'";
    private const string Helmet = "'High-Cut Helmet (HELMET)'";
    private const string Pistol = "'G17 (PISTOL)'";
    private const string OtherPistol = "'M9_Berretta (PISTOL)'";
    /// <summary>
    /// Completes a drag begun just before it, hence the leading space: dropping a store card here
    /// buys it, and dropping a worn card here takes it off.
    /// </summary>
    private const string Buy = " Owned/Cards; ";
    /// <summary>
    /// Ends with a separator, so further commands can be appended directly.
    /// </summary>
    private const string Armed = $"tap 'Weapon Cards'; drag {Pistol}{Buy}drag {Pistol} 'Primary Gun Slot'; ";
    private const string Again = "restart; tap Play; until loaded; tap Tabs/Loadout; wait 0.3";

    private static OPERATOR_Manager Operator => OPERATOR_Manager.sharedinstance;

    /// <summary>
    /// Results are split at each semicolon into separate expect commands, so "card Head = none;
    /// credit = 1000" becomes two checks. The ids settings list cards that are owned but not in a
    /// slot: with the cap (0) and the balaclava (13) bought and the latter worn, Head_UI is 13 and
    /// outfit_UI_ids is just 0. Moves must not end in a separator, because one is added.
    /// </summary>
    [Theory]
    [InlineData($"drag {Cap}{Buy}drag {Cap} 'Head Slot'; tap Filters/Head; drag 'Skull Balaclava (HEAD)'{Buy}"
        + $"drag 'Skull Balaclava (HEAD)' {Cap}",
        "card Head = 'Skull Balaclava'; setting outfit_UI_ids = 0; setting Head_UI = 13; drawn gear/field-cap = 0")]
    [InlineData($"drag {Helmet}{Buy}drag {Helmet} 'Helmet Slot'; drag {Cap}{Buy}drag {Cap} 'Head Slot'; drag {Cap} 'Belt Slot'",
        "card Head = none; card Belt = none; setting Head = none; setting outfit_UI_ids = 1,0; credit = 1000")]
    [InlineData($"drag {Cap}{Buy}drag {Cap} 'Head Slot'; drag {Cap} 'Backpack Slot'; drag {Cap} Store/Cards",
        "card Head = 'Field Cap'; drawn gear/field-cap = 1")]
    [InlineData($"setup wear Head 'Wool Beanie'; drag {Cap}{Buy}drag {Cap} 'Head Slot'",
        "card Head = none; worn Head = 'Wool Beanie'; setting outfit_UI_ids = 0; drawn gear/wool-beanie = 1")]
    [InlineData($"drag {Cap}{Buy}drag {Cap} 'Head Slot'; setup give Pockets 'Wool Beanie'; setup give Pockets Pliers; "
        + $"tap Tabs/Operator; drag 'Tile Wool Beanie' 'Head Slot'; drag {Cap} 'Belt Slot'",
        "card Head = 'Field Cap'; order Pockets = 'Wool Beanie, Pliers'")]
    [InlineData($"{Armed}drag {OtherPistol}{Buy}drag {OtherPistol} 'Primary Gun Slot'",
        "weapon = M9_Berretta; drawn weapons/g17 = 0; setting weapon_UI_ids = 0")]
    [InlineData($"{Armed}drag {OtherPistol}{Buy}drag {Pistol} 'Secondary Gun Slot'",
        "card Primary = none; weapon = G17; drawn weapons/g17 = 1; setting weapon_UI_ids = 1")]
    [InlineData($"{Armed}setup wear Secondary AKM; drag 'Tile AKM' {Pistol}; drag {Pistol} 'Tile AKM'; tap {Pistol}; "
        + $"expect weapon = G17; drag {OtherPistol}{Buy}drag {Pistol} Owned/Cards",
        "weapon = AKM; worn Secondary = AKM; drawn weapons/g17 = 0; setting weapon_UI_ids = 1,0")]
    public void Cards_and_items_share_the_slots_without_loss(string moves, string results) =>
        Play(play => DropRuleTests.Run(play, $"{moves}; expect {results.Replace("; ", "; expect ")}"));

    [Fact]
    public void A_weapon_card_outlives_death_and_a_restart_without_becoming_an_item() => Play(play =>
    {
        // The last check tells a card from an item: the gun is equipped and drawn, yet must not be
        // among the belongings.
        const string Kept = "expect card Primary = G17; expect drawn weapons/g17 = 1; expect belongings lacks G17";
        DropRuleTests.Run(play, $"{Armed}key Escape");
        Operator.Die();
        DropRuleTests.Run(play, $"tap Card/Continue; until reachable Poster/Close; {Kept}; {Again}; {Kept}");
    });

    [Fact]
    public void Every_outfit_card_changes_the_body_and_leaves_it_as_it_was() => Play(play =>
    {
        List<Sprite?> bare = Look();
        // Makes every card affordable, so a refused purchase cannot pass for a card that changes
        // nothing.
        Operator.Cash = int.MaxValue;
        foreach (int slot in OPERATOR_Manager.OutfitSlots)
        {
            // Takes the first card whose name holds the slot's word, so one card stands for each
            // slot.
            string card = Operator.Operator_outfits_UI.Select(each => each.Node.Name)
                .First(name => name.Contains(OPERATOR_Manager.CardWord(slot)));
            string word = Slot.Categories[slot];
            DropRuleTests.Run(play, $"tap 'Filters/{word}'; drag '{card}'{Buy}drag '{card}' '{word} Slot'");
            Assert.NotEqual(bare, Look());
            Assert.Equal(slot == Slot.Head, Operator.Operator_outfit_renderers[BodyLayer.Head].Sprite is not null);
            DropRuleTests.Run(play, $"drag '{card}' Owned/Cards");
            // Each round must end bare, or the next slot would be compared with a body still
            // wearing this card.
            Assert.Equal(bare, Look());
        }

        // Lists the sprites of all views in tree order, so a change in any single layer makes the
        // lists differ.
        static List<Sprite?> Look() => [.. Operator.Node.AllInTree<SpriteView>().Select(view => view.Sprite)];
    });

    /// <summary>
    /// Three rounds go in and Feed chambers one. The pistol gives back its magazine with 2 of 17
    /// and one loose round; the M870 tube cannot come off, so its shells return as one stack of 3.
    /// </summary>
    [Theory]
    [InlineData(Pistol, "9x19", $"drag {Pistol} Owned/Cards", "9x19 G17 Mag 2/17, 9x19")]
    [InlineData(Pistol, "9x19", Again, "9x19 G17 Mag 2/17, 9x19")]
    [InlineData("'M870 (RIFLE)'", "12ga", "drag 'M870 (RIFLE)' 'Secondary Gun Slot'", "12ga x3")]
    public void What_was_loaded_into_a_lent_weapon_comes_back(string card, string round, string parting, string left) => Play(play =>
    {
        DropRuleTests.Run(play, $"tap 'Weapon Cards'; drag {card}{Buy}drag {card} 'Primary Gun Slot'");
        PlayerShoot weapon = Operator.Primary!;
        // Without a built-in tube the lent weapon needs a magazine of the player's own, which must
        // also come back.
        if (weapon.BuiltInTube is null)
        {
            weapon.Insert(Receive("9x19 G17 Mag").Get<Magazine>());
        }

        for (int i = 0; i < 3; i++)
        {
            weapon.Current_Magazine!.Load(Receive(round).Get<Bullet>());
        }

        // Feeding before the parting ensures that the chambered round is returned too, not just
        // the magazine's.
        weapon.Feed();
        DropRuleTests.Run(play, $"{parting}; wait 0.1; expect order Inventory = '{left}'");

        // Single throws if the library holds no item or two items of that name.
        static Node Receive(string name) => Operator.Receive(Operator.Item_Library.Single(item => item._name == name)).Node;
    });

    /// <summary>
    /// From "3,x,99,-1,7" only 3 and 7 survive. Card 2 from Face_UI and card 0 from Head_UI join
    /// the owned list, the latter because the beanie keeps the head slot, and both stored 99s are
    /// dropped.
    /// </summary>
    [Fact]
    public void Bad_stored_cards_are_skipped_and_a_saved_item_keeps_its_slot() => Play(play => DropRuleTests.Run(play,
        "setup wear Head 'Wool Beanie'; setup setting outfit_UI_ids 3,x,99,-1,7; setup setting Head 0; setup setting Head_UI 0; "
        + $"setup setting Belt_UI 99; setup setting Face_UI 2; setup setting Primary_UI 99; {Again}; "
        + "expect setting outfit_UI_ids = 3,7,2,0; expect worn Head = 'Wool Beanie'; expect drawn gear/wool-beanie = 1"));

    private static void Play(Action<Playthrough> body) => Playthrough.Run(new PlayOptions(), play =>
    {
        DropRuleTests.Run(play, "tap Play; until loaded; setup own-nothing; tap Tabs/Loadout; wait 0.3");
        body(play);
        // Runs after each body, so tests need no audit of their own.
        Assert.Empty(ItemAudit.Faults());
    });
}
