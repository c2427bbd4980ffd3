/*
 * Plays short scripts against the real game to check what drops, taps and drags do to items, gear,
 * weapons, loot and trade. A case is a string of moves and a string of expected results;
 * Play(string, string) turns the results into expect lines and hands everything to Run, which
 * feeds ScriptRunner line by line. Tests that need to look at objects directly pass a body to the
 * other Play. Both ways start by stripping the player of all items and end with an item audit, so
 * a case also fails if it leaves items in a faulty state.
 */
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>Each case is a few playtest lines, with ' for ", played on the operator screen by someone who owns nothing.</summary>
public sealed class DropRuleTests
{
    /// <summary>
    /// These openings end in "; " so that moves can be added straight after them; without it two
    /// lines would run together.
    /// </summary>
    private const string WithRig = "setup wear 'Chest Rig' 'Canvas Rig'; ";
    private const string WithPack = "setup wear Backpack Daypack; ";
    private const string NoScreen = "key Escape; wait 0.4; ";
    /// <summary>
    /// The enemy cap is set to 0 before the operator is moved, because a fight hides the floating
    /// tiles that many of these cases use.
    /// </summary>
    private const string AtAContainer = "tap Tabs/Deploy; tap Zones/Street; until scene = Street; wait 1; setup enemy-cap 0; "
        + "setup place Operator 27 0; wait 1; key E 1.4; ";

    /// <summary>
    /// A G17 magazine holds 17, so 20 rounds leave 3, which land just before the magazine in its
    /// own place, not back in the pockets. Rounds stack to 60: 50 + 14 gives 60 and 4, while 50 +
    /// 10 fills one stack even when dropped on the bare panel. Cash stacks to 1,000,000, so 999,500
    /// + 600 leaves 100. A drop on the bare pockets does not merge: 7 and 5 stay apart. An item
    /// dropped on an unlike one goes in before it.
    /// </summary>
    [Theory]
    [InlineData("setup give Inventory '9x19 G17 Mag'; setup give Pockets 9x19 20; drag 'Tile 9x19' 'Tile 9x19 G17 Mag'",
        "order Inventory = '9x19 x3, 9x19 G17 Mag 17/17'; stacks Pockets = 0")]
    [InlineData("setup give Inventory '9x19 G17 Mag'; setup give Pockets 9x19 17; drag 'Tile 9x19' 'Tile 9x19 G17 Mag'",
        "order Inventory = '9x19 G17 Mag 17/17'; stacks Pockets = 0")]
    [InlineData("setup give Inventory '9x19 G17 Mag'; setup give Pockets 12ga 5; drag 'Tile 12ga' 'Tile 9x19 G17 Mag'",
        "order Inventory = '12ga x5, 9x19 G17 Mag 0/17'")]
    [InlineData("setup give Inventory 9x19 50; setup give Pockets 9x19 14; drag 'POCKETS/Tile 9x19' 'INVENTORY/Tile 9x19'",
        "order Inventory = '9x19 x4, 9x19 x60'")]
    [InlineData("setup give Inventory 9x19 50; setup give Pockets 9x19 10; drag 'POCKETS/Tile 9x19' INVENTORY@0.5,0.97",
        "order Inventory = '9x19 x60'; stacks Pockets = 0")]
    [InlineData("setup give Inventory 9x19 5; setup give Pockets 9x19 7; drag 'INVENTORY/Tile 9x19' POCKETS",
        "order Pockets = '9x19 x7, 9x19 x5'")]
    [InlineData("setup give Inventory Cash 500; setup give Pockets Cash 300; drag 'POCKETS/Tile Cash' INVENTORY",
        "order Inventory = 'Cash x800'; cash = 800")]
    [InlineData("setup give Inventory Cash 999500; setup give Pockets Cash 600; drag 'POCKETS/Tile Cash' 'INVENTORY/Tile Cash'",
        "order Inventory = 'Cash x100, Cash x1000000'")]
    [InlineData("setup give Pockets Lighter; setup give Pockets Compass; setup give Pockets Pliers; "
        + "drag 'Tile Lighter' 'Tile Pliers'",
        "order Pockets = 'Compass, Lighter, Pliers'")]
    public void Stacks_load_merge_and_keep_their_order(string moves, string results) => Play(moves, results);

    /// <summary>
    /// Gear dropped on a slot of the wrong kind, or a rig dropped on its own contents, ends up on
    /// the ground. Dropped on worn gear of its kind, it swaps, and the old piece goes to the
    /// inventory; the drawn counts check that the figure follows. A pack that is taken off brings
    /// its contents along to the inventory and leaves no load, whereas the contents of a swapped
    /// rig go out of sight with it.
    /// </summary>
    [Theory]
    [InlineData("setup give Inventory 'Hard Hat'; drag 'Tile Hard Hat' 'Head Slot'", "loose 'Hard Hat' = 1; worn Head = none")]
    [InlineData("setup give Inventory 'Hard Hat'; setup give Inventory 'Steel Helmet'; drag 'Tile Hard Hat' 'Tile Steel Helmet'",
        "worn Helmet = none; stacks Inventory = 2")]
    [InlineData("setup wear Helmet 'Hard Hat'; setup give Pockets 'Steel Helmet'; drag 'Tile Steel Helmet' 'Tile Hard Hat'",
        "worn Helmet = 'Steel Helmet'; order Inventory = 'Hard Hat'; drawn gear/hard-hat = 0; drawn gear/steel-helmet = 1")]
    [InlineData("setup wear Gloves 'Work Gloves'; setup wear Torso 'Work Jacket'; setup wear Face Shemagh; "
        + "expect drawn gear/work-gloves = 2; expect drawn gear/work-jacket/forearm = 2; expect drawn gear/shemagh = 1; "
        + "double-tap 'Tile Work Gloves'; drag 'Tile Work Jacket' POCKETS; drag 'Tile Shemagh' INVENTORY",
        "drawn operator/hand = 2; drawn operator/forearm = 2; drawn gear/shemagh = 0")]
    [InlineData(WithRig + "setup give ChestRig Pliers; drag 'Tile Canvas Rig' 'Tile Pliers'",
        "loose 'Canvas Rig' = 1; visible CHESTRIG/Cover")]
    [InlineData(WithRig + "setup give ChestRig Pliers; setup give ChestRig 'Recon Rig'; drag 'Tile Recon Rig' 'Tile Canvas Rig'",
        "worn 'Chest Rig' = 'Recon Rig'; order Inventory = 'Canvas Rig'; visible 'Tile Pliers' = false")]
    [InlineData(WithPack + "setup give Backpack Pliers; double-tap 'Tile Daypack'",
        "order Inventory = 'Daypack, Pliers'; load = 0")]
    [InlineData("setup wear Primary G17; drag 'Tile G17' 'Secondary Gun Slot' 6", "worn Secondary = G17; weapon = G17")]
    [InlineData("setup wear Primary G17; drag 'Tile G17' INVENTORY", "weapon = none; order Inventory = G17")]
    public void Gear_is_put_on_and_really_taken_off(string moves, string results) => Play(moves, results);

    /// <summary>
    /// The weight of the dropped item itself does not count: a toolbox still fits beside a power
    /// drill, but after a laptop even a lighter falls to the ground. Loading rounds into a magazine
    /// in full pockets is not refused. Pace falls in steps, from 1 to 0.8 to 0.5.
    /// </summary>
    [Theory]
    [InlineData("setup give Pockets Laptop; setup give Inventory Lighter; drag 'Tile Lighter' POCKETS", "loose Lighter = 1")]
    [InlineData("setup give Pockets 'Power Drill'; setup give Inventory Toolbox; drag 'Tile Toolbox' POCKETS",
        "stacks Pockets = 2")]
    [InlineData("setup give Pockets Laptop; setup give Pockets '9x19 G17 Mag'; setup give Inventory 9x19 3; "
        + "drag 'Tile 9x19' 'Tile 9x19 G17 Mag'", "order Pockets = 'Laptop, 9x19 G17 Mag 3/17'")]
    [InlineData("setup wear Primary M82; setup wear Secondary M82; expect pace = 1; setup give Pockets 'Gold Bar'; "
        + "expect pace = 0.8; setup give Pockets 'Car Battery'", "pace = 0.5")]
    public void Limits_go_by_the_load_before_the_drop(string moves, string results) => Play(moves, results);

    /// <summary>
    /// A second sight takes the place of the first, which goes to the inventory, so the count of
    /// mounted parts stays at 1. A part that does not fit goes to the inventory in the base, but to
    /// the ground when out in the street.
    /// </summary>
    [Theory]
    [InlineData("setup wear Primary HK416; setup give Pockets 'Holo Sight'; setup give Pockets 'Red Dot Sight'; "
        + "drag 'Tile Holo Sight' 'Tile HK416'; drag 'Tile Red Dot Sight' 'Tile Holo Sight'",
        "mounted Primary = 1; order Inventory = 'Holo Sight'; drawn attachments/red-dot = 1")]
    [InlineData("setup wear Primary G17; setup give Pockets 'Recoil Pad'; drag 'Tile Recoil Pad' 'Tile G17'",
        "mounted Primary = 0; order Inventory = 'Recoil Pad'")]
    [InlineData("setup wear Primary G17; setup give Pockets 'Recoil Pad'; " + AtAContainer
        + "key I; drag 'Tile Recoil Pad' 'Tile G17'",
        "loose 'Recoil Pad' = 1")]
    public void A_part_mounts_alone_or_is_stowed(string moves, string results) => Play(moves, results);

    /// <summary>
    /// A double tap prefers the backpack when rig and pack are both worn. In the fifth case the
    /// panels open in the middle of a drag, and the tile must survive that and still land in the
    /// pockets. The fourth walks away from the container, which has to close its panel and its
    /// prompt.
    /// </summary>
    [Theory]
    [InlineData(WithRig + WithPack + NoScreen + "setup drop Pliers; wait 1; double-tap 'Tile Pliers'", "order Backpack = Pliers")]
    [InlineData(NoScreen + "setup drop Pliers; wait 1; drag 'Tile Pliers' screen:1600,100 0.5; wait 0.5",
        "order Pockets = Pliers; visible POCKETS = false")]
    [InlineData(WithRig + "setup wear Primary G17; setup give Pockets Bandage; setup give Pockets Pliers; " + AtAContainer
        + "key I; double-tap 'Tile Bandage'; drag 'POCKETS/Tile Pliers' CHESTRIG; wait 4",
        "stacks Pockets = 0; loose Bandage > 0; visible 'Tile Bandage' = false; weapon = G17")]
    [InlineData(WithRig + AtAContainer + "double-tap 'VICINITY Tiles@0.1,0.8'; key A 1; wait 0.5",
        "stacks ChestRig = 1; visible VICINITY = false; visible Interact = false")]
    [InlineData(AtAContainer + "setup drop Scrap; wait 1; point 'Tile Scrap'; key-down MouseLeft; point screen:1600,100; "
        + "key I; wait 0.3; key-up MouseLeft; wait 0.3; expect visible POCKETS; key I; wait 0.5",
        "order Pockets = Scrap; visible POCKETS = false")]
    [InlineData(NoScreen + "setup drop Bandage; wait 1; double-tap 'Tile Bandage'; expect loose Bandage = 0; wait 5",
        "loose Bandage = 1; visible 'Tile Bandage' = false")]
    public void Loot_is_picked_up_in_the_field(string moves, string results) => Play(moves, results);

    [Fact]
    public void Floating_tiles_leave_the_operator_clear_and_give_way_to_a_fight() => Play(play =>
    {
        Run(play, "setup wear Primary G17; " + AtAContainer + "setup drop Scrap; setup drop Lighter; wait 1.5");
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        float middle = Camera.Main.WorldToScreen(manager.Node.Position).X;
        // Measured from the operator's own place on the screen, since the camera need not have the
        // operator in the middle.
        Assert.All(manager.current_Items_UIs, item => Assert.True(MathF.Abs(item.UI!.Position.X - middle) > 130));
        Run(play, "expect reachable 'Tile Scrap'; setup spawn civilian 50; wait 0.5; expect reachable 'Tile Scrap' = false");
    });

    [Fact]
    public void With_the_panels_open_floating_tiles_keep_to_the_world_between_them() => Play(play =>
    {
        Run(play, "tap Tabs/Deploy; tap Zones/Street; until scene = Street; wait 1; setup enemy-cap 0; setup place Operator 4 0; wait 1; key I; wait 0.5; "
            + "setup drop Scrap; setup drop Lighter; setup drop Bandage; setup drop Pliers; setup drop Antiseptic; wait 2");
        (float left, float right) = (Theme.Margin + InventoryScreen.MiddleColumn, Theme.Margin + InventoryScreen.RightColumn - Theme.Gap);
        List<Box> tiles = [.. OPERATOR_Manager.sharedinstance.current_Items_UIs.Select(item => item.UI!.Widget!.ScreenArea)];
        // Counted first, because a check over an empty list would pass.
        Assert.Equal(5, tiles.Count);
        Assert.All(tiles, tile => Assert.True(tile.Min.X >= left - 1 && tile.Max.X <= right + 1, $"{tile} is not within {left} to {right}"));
    });

    [Fact]
    public void A_tile_let_go_on_its_like_in_a_container_stays_there() => Play(play =>
    {
        Run(play, AtAContainer + "wait 0.3");
        Item_Container crate = OPERATOR_Manager.sharedinstance.item_container!;
        // Goes through a copy of the list, so that Discard may take items out of the container
        // meanwhile.
        crate.items.ToList().ForEach(item => item.Discard());
        _Item pliers = Save_Load.sharedinstance.Item_Library.Single(item => item._name == "Pliers");
        crate.items.AddRange([pliers.CopyHidden(crate.Node), pliers.CopyHidden(crate.Node)]);
        // The items were put in behind the screen's back, so the container is searched again to
        // give them tiles.
        crate.Search_Container();
        Run(play, "wait 0.2; drag 'VICINITY Tiles@0.1,0.5' 'VICINITY Tiles@0.35,0.5'; expect count 'VICINITY/Tile Pliers' = 2");
    });

    /// <summary>
    /// Both sales pay 1,400, but the double tap leaves reputation at exactly 1. The second trader
    /// is checked to show that the gain goes to the buyer alone.
    /// </summary>
    [Theory]
    [InlineData("double-tap 'Tile Laptop'", "cash = 1400; reputation TRISEC = 1")]
    [InlineData("drag 'Tile Laptop' Goods", "cash = 1400; reputation TRISEC > 1.001; reputation MAINTENANCE = 1")]
    public void Only_a_sale_by_drag_earns_reputation(string sale, string results) =>
        Play($"setup give Inventory Laptop; tap Tabs/Traders; {sale}", results);

    [Fact]
    public void Every_name_fits_its_tile() => Play(play =>
    {
        Save_Load.sharedinstance.Item_Library.ForEach(template => OPERATOR_Manager.sharedinstance.Receive(template));
        // Gives the new tiles time to be laid out before their names are measured.
        play.Seconds(0.1f);
        Assert.DoesNotContain(OPERATOR_Manager.sharedinstance.Inventory_Objects, item => item._Name!.IsCut);
    });

    // The queue passes over a missing clip in silence.
    [Fact]
    public void Every_panel_clip_that_the_rules_name_exists() => Play(_ => Assert.Empty(
        typeof(PanelClips).GetFields().Select(clip => clip.GetRawConstantValue())
            .Except(UI_Animation_Handler.sharedinstance.anim.Clips.Keys)));

    /// <summary>
    /// The reload takes the magazine while the button is still down, so the release must neither
    /// drop it nor put it back. It is empty, hence a magazine count of 0.
    /// </summary>
    [Fact]
    public void A_magazine_that_a_reload_takes_in_mid_drag_stays_in_the_weapon() => Play(
        "setup wear Primary G17; setup give Pockets '9x19 G17 Mag'; " + AtAContainer + "key I; "
        + "point 'Tile 9x19 G17 Mag'; key-down MouseLeft; point screen:900,700; key R; wait 1; key-up MouseLeft",
        "magazine = 0; loose '9x19 G17 Mag' = 0; stacks Pockets = 0");

    /// <summary>
    /// The 5 rounds are loaded first and come back as a stack of their own; the 30 in cash is for
    /// the magazine.
    /// </summary>
    [Fact]
    public void A_sale_pays_for_the_item_and_hands_back_what_it_held() => Play(
        "setup give Inventory '9x19 G17 Mag'; setup give Pockets 9x19 5; drag 'POCKETS/Tile 9x19' 'INVENTORY/tile:any'; "
        + "tap Tabs/Traders; double-tap INVENTORY/tile:magazine",
        "order Inventory = '9x19 x5, Cash 30'");

    [Fact]
    public void The_workshop_slides_a_part_both_ways_and_the_weapon_follows_its_parts() => Play(play =>
    {
        Run(play, "setup wear Primary HK416; setup give Inventory 'Short Suppressor'; tap Tabs/Workshop; "
            + "drag 'Tile Short Suppressor' Bench; tap 'Tile Short Suppressor'; tap Along@0.01,0.5; tap Height@0.99,0.5");
        PlayerShoot rifle = OPERATOR_Manager.sharedinstance.Primary!;
        Vector2 offset = rifle.Item.attached_Attachments.Single().Node.LocalPosition;
        // The taps near the ends of both sliders must move the part clearly off centre, yet not
        // past the limits the weapon sets.
        Assert.InRange(offset.X, rifle.Item.XMuzzle_pos_threshold.X, -0.1f);
        Assert.InRange(offset.Y, 0.001f, rifle.Item.YMuzzle_pos_threshold.Y);
        Assert.True(rifle is { Muzzle: true, Suppressed: true, Optic: false });
        Run(play, "drag 'Tile Short Suppressor' INVENTORY");
        Assert.True(rifle is { Muzzle: false, Suppressed: false });
    });

    [Fact]
    public void Selecting_a_magazine_lights_its_rounds_and_firearms_only() => Play(play =>
    {
        Run(play, "setup give Inventory 9x19; setup give Inventory 12ga; setup give Inventory G17; setup give Inventory Kukri; "
            + "setup give Inventory '9x19 M9 Mag'; setup give Pockets '9x19 G17 Mag'; tap 'Tile 9x19 G17 Mag'");
        // This query is left unevaluated on purpose: each assertion below runs it again. Turned
        // into a list, the second one would see the old highlights and fail.
        IEnumerable<string> lit = OPERATOR_Manager.sharedinstance.CarriedItems
            .Where(item => item.UI!.Get<Image>().Colour == OPERATOR_Manager.HighlightTint).Select(item => item._name);
        Assert.Equal(["9x19 G17 Mag", "9x19", "G17"], lit);
        // The highlight has to be gone by itself after just over five seconds.
        play.Seconds(5.1f);
        Assert.Empty(lit);
    });

    /// <summary>
    /// Splits on "; " wherever it stands, even inside quotes, so no argument may contain it, nor an
    /// apostrophe.
    /// </summary>
    internal static void Run(Playthrough play, string lines) =>
        Array.ForEach(lines.Replace('\'', '"').Split("; "), line => ScriptRunner.RunLine(play, line));

    /// <summary>
    /// Puts expect before each result: "cash = 800; load = 0" becomes "expect cash = 800; expect
    /// load = 0". Results are separated by "; ", while commas belong to a single value.
    /// </summary>
    private static void Play(string moves, string results) =>
        Play(play => Run(play, $"{moves}; expect {results.Replace("; ", "; expect ")}"));

    /// <summary>
    /// The items are cleared after loading and before the body, so counts in the cases start from
    /// nothing. The audit comes last and covers whatever the body did.
    /// </summary>
    private static void Play(Action<Playthrough> body) => Playthrough.Run(new PlayOptions(), play =>
    {
        Run(play, "tap Play; until loaded; setup own-nothing; tap Tabs/Operator; wait 0.3");
        body(play);
        Assert.Empty(ItemAudit.Faults());
    });
}
