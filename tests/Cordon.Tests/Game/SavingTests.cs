/*
 * Checks that belongings, tasks and reputation survive saving and loading, and that damaged or
 * oversized records cost as little as possible. Tests fill the base with Give or Furnish, save by
 * SaveNow or by leaving, start again on the same Store, and compare Belongings, SavedText and
 * Toasts. Store outlives the World, so it carries the state from one run to the next; tests that
 * look for kept damaged text put a Store on a temporary folder in place first. Belongings lists
 * the worn items before the carried ones, and several checks depend on that order.
 */
using System.Text.Json;

namespace Cordon.Tests;

public sealed class SavingTests : EconomyTest
{
    [Fact]
    public void The_record_keeps_its_format()
    {
        const string Members = """
            Inventory_Items_Indexes Chest_Rig_Items_Indexes Backpack_Rig_Item_Indexes Equipped_Items_Indexes
            Inventory_ItemStacks_Indexes Chest_Rig_ItemStacks_Indexes Backpack_Rig_ItemStacks_Indexes
            Attached_Items_Indexes Attached_Items_WhereAttachedTo_indexes Attached_Items_AttachedTo_indexes
            Attached_Items_PosX Attached_Items_PosY
            Magazine_Items_Indexes Magazine_WhereAttachedTo_Indexes Magazine_AttachedTo_indexes
            MagBullet_Items_Indexes MagBullet_WhereAttachedTo_Indexes MagBullet_AttachedTo_indexes
            ChamberedBullet_Items_Indexes ChamberedBullet_WhereAttachedTo_Indexes ChamberedBullet_AttachedTo_indexes
            Completed_Tasks_Trader_indexes Completed_Tasks Claimed_Tasks_Trader_indexes Claimed_Tasks
            Active_Tasks_Trader_indexes Active_Tasks Pockets_Items_Indexes Pockets_ItemStacks_Indexes
            """;
        Start();
        Give("Cash", 1250);
        Give("Bandage", place: CarriedPlace.Pockets);
        Fill(Give("9x19 G17 Mag", place: CarriedPlace.Pockets).Node.Get<Magazine>(), "9x19", "9x19");
        Save_Load.SaveNow();

        using JsonDocument saved = JsonDocument.Parse(SavedText);
        // Both the names and their order are compared, so adding, renaming or moving a member
        // fails here.
        Assert.Equal(Members.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries),
            saved.RootElement.EnumerateObject().Select(m => m.Name));
        Assert.StartsWith("""{"Inventory_Items_Indexes":[24],""", SavedText);
        // Nothing is worn, so the list just before the stacks, Equipped_Items_Indexes, ends in
        // zeros.
        Assert.Contains("""0,0,0],"Inventory_ItemStacks_Indexes":[1250]""", SavedText);
        // Both rounds point at index 1 of the pockets: the bandage went in first and has 0, the
        // magazine has 1.
        Assert.Contains("""Indexes":["Pockets","Pockets"],"MagBullet_AttachedTo_indexes":[1,1]""", SavedText);
    }

    [Fact]
    public void Everything_comes_back_as_it_was_and_saves_the_same_again()
    {
        Start();
        Furnish();
        List<string> before = Belongings();
        Restart();
        // Restart saves on the way out, without a SaveNow here; this text is compared with a fresh
        // save at the end.
        string first = SavedText;

        Assert.Equal(before, Belongings());
        // Furnish loaded plain, AP, plain and fed one. Feed took the first, so these two remain in
        // this order.
        Assert.Equal(["5.56x45 AP", "5.56x45"], Operator.Primary!.Current_Magazine!.bullets.Select(round => round.bullet_name));
        // Completing the first task has unlocked the second but not the third.
        Assert.Equal([true, true, false], Operator.Traders[1].Tasks.Take(3).Select(task => task.status_isUnlocked));
        Assert.True(Operator.Traders[1].Tasks[0].status_isClaimed);
        Assert.Equal([Operator.Traders[0].Tasks[0]], Operator.Active_Tasks);
        Assert.Equal(2, Operator.Traders[1].reputation);
        Assert.Empty(Toasts);
        Save_Load.SaveNow();
        Assert.Equal(first, SavedText);
    }

    [Fact]
    public void What_is_between_places_is_not_lost()
    {
        Start();
        _Item pack = Give("Daypack");
        pack.Wear(Slot.Backpack);
        Give("Gold Bar", place: CarriedPlace.Backpack);
        // The pack goes into the pockets with the bar still inside, so the save has to reach an
        // item within a pack that is not worn.
        pack.MoveInto(CarriedPlace.Pockets);
        _Item helmet = Give("Steel Helmet");
        helmet.Wear(Slot.Helmet);
        helmet.StartDrag();
        Give("Bandage").moveCurrentUI();
        // Proves that the bandage is still on its way when the game is left.
        Assert.True(Operator.isUsingItem);
        Restart();

        Assert.Equal("Steel Helmet", Operator.WornIn(Slot.Helmet)?._name);
        Assert.Equal(["Bandage", "Daypack", "Gold Bar"], Names(Operator.CarriedItems).Order());
    }

    [Fact]
    public void What_lies_on_the_floor_of_the_base_is_kept_there_in_the_saved_game_and_goes_home_when_the_base_is_left()
    {
        Start();
        Give("Gold Bar").RemovefromAnything();
        Give("Bandage", place: CarriedPlace.Pockets).RemovefromAnything();
        Give("9x19", 30).RemovefromAnything();
        World.RunFrames(2);
        Save_Load.SaveNow();
        Restart();
        Assert.Equal(["9x19 x30", "Bandage x1", "Gold Bar x1"], Operator.Inventory_Objects.Select(Stack).Order());

        // The restart built new items, so the bar has to be found again. It is then followed as
        // one object through both scene changes.
        _Item bar = Operator.Inventory_Objects.Single(item => item._name == "Gold Bar");
        bar.RemovefromAnything();
        Go("Street");
        Assert.True(bar.IsIn(CarriedPlace.Inventory));

        // A raid keeps its rule: what falls there stays there.
        bar.RemovefromAnything();
        Go(SceneNames.Base);
        Assert.False(bar.Exists);
        Assert.DoesNotContain("Gold Bar", Names(Operator.Inventory_Objects));

        static string Stack(_Item item) => $"{item._name} x{item.stack_count}";
    }

    [Fact]
    public void A_reload_under_way_keeps_both_magazines_and_every_round()
    {
        Start();
        Furnish();
        // One round here against two left in the rifle's magazine tells the two apart at the end.
        Fill(Operator.Pockets_Items[0].Node.Get<Magazine>(), "5.56x45");
        World.RunFrames(2);
        // Turned into text now, as the totals are to be compared after the restart.
        string before = $"{ItemAudit.Totals()}";
        Operator.Primary!.isTactical_Reload = true;
        Operator.Primary.StartReload();
        World.RunFrames(10);
        Assert.True(Operator.Primary.isReloading);
        Restart();

        Assert.Equal(before, $"{ItemAudit.Totals()}");
        // The single round shows that the reload was carried through: the rifle now holds the
        // magazine from the pockets.
        Assert.Single(Operator.Primary!.Current_Magazine!.bullets);
    }

    public enum Ending { Continues, Quits, IsKilled }

    /// <summary>
    /// The loss must be in the saved game as soon as he dies. A kill reaches no later save, so a
    /// record written only on leaving would bring the gear back.
    /// </summary>
    [Theory]
    [InlineData(Ending.Continues)]
    [InlineData(Ending.Quits)]
    [InlineData(Ending.IsKilled)]
    public void Death_costs_what_was_worn_however_the_card_is_left(Ending ending)
    {
        Start();
        Furnish();
        Save_Load.SaveNow();
        // Taken before the death. What is worn, and what lies in the rig and the backpack, is left
        // out because it is to be lost.
        List<string> kept = [.. Names(Operator.Pockets_Items.Concat(Operator.Inventory_Objects))];
        Operator.Die();
        switch (ending)
        {
            case Ending.Continues:
                Operator.Continue();
                Assert.Equal((null, null, 10, false), (Operator.currentWeapon, Operator.Primary, Operator.Health, Operator.isdead));
                Assert.Equal(Operator.pocket_Current_weight, Operator.current_carry_weight);
                Start();
                break;
            case Ending.Quits:
                Restart();
                break;
            default:
                // Killed: nothing more runs, not even the quit.
                Start();
                break;
        }

        Assert.Empty(Operator.WornItems);
        Assert.Equal(kept, Names(Operator.CarriedItems));
    }

    [Fact]
    public void Nothing_is_saved_before_the_load_or_while_suspended_but_leaving_for_the_menu_saves()
    {
        Start();
        Give("Gold Bar");
        World.Scenes.Open(SceneNames.Menu);
        string saved = SavedText;
        Open();
        // The scene is open but the saved game is not loaded yet; saving now would replace the
        // gold bar with an empty base.
        World.Application.Quit();
        Assert.Equal(saved, SavedText);

        Start();
        Saves.IsSuspended = true;
        Give("Laptop");
        // Restart would save on leaving, but the suspension holds, so the laptop is lost and the
        // earlier record stays.
        Restart();
        Assert.Equal(["Gold Bar"], Names(Operator.Inventory_Objects));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Free_gear_comes_on_the_first_run_only_and_is_loaded()
    {
        Open();
        World.RunSeconds(5.5f);
        List<string> granted = Belongings();
        Assert.Contains(Operator.Inventory_Objects, item =>
            item.Node.Find<PlayerShoot>() is { Chambered_Bullet: not null, HasRoundsToFeed: true });
        Assert.Contains(Operator.Inventory_Objects, item => item.Node.Find<Magazine>() is { IsFull: true });
        // Opened again with no save called here: the same list proves that the gift was stored and
        // not given twice.
        Open();
        World.RunSeconds(5.5f);
        Assert.Equal(granted, Belongings());
    }

    /// <summary>
    /// Each row swaps a sound piece of the record for a damaged one and names the line lost and
    /// what replaces it. A stack too large falls to 1, an unknown or unreadable item goes alone,
    /// and a missing list, an unknown task or a missing end costs nothing.
    /// </summary>
    [Theory]
    [InlineData("\"Inventory_ItemStacks_Indexes\":[1250,", "\"Inventory_ItemStacks_Indexes\":[2000000000,",
        "Cash x1250", "Cash x1")]
    [InlineData("\"Inventory_Items_Indexes\":[24,", "\"Inventory_Items_Indexes\":[9999,", "Cash x1250", null)]
    [InlineData("\"Inventory_Items_Indexes\":[24,", "\"Inventory_Items_Indexes\":[nul,", "Cash x1250", null)]
    [InlineData("\"Attached_Items_PosX\":[],", "", null, null)]
    [InlineData("\"Active_Tasks\":[0]", "\"Active_Tasks\":[0,7]", null, null)]
    [InlineData("]}", "]", null, null)]
    public void Damage_costs_only_what_it_touches_and_the_text_is_kept(
        string sound, string damaged, string? lost, string? instead)
    {
        using var temporary = new TemporaryFolder();
        using var folder = new DataFolder(temporary.Root);
        // The store must lie in a folder on disk, because the damaged text is looked for there as
        // a file.
        Store = SettingsStore.Open(folder);
        Start();
        Furnish();
        Save_Load.SaveNow();
        // The lost line is exchanged in its place, and a null replacement is dropped by OfType, so
        // the order of the rest is checked too.
        List<string> expected = [.. Belongings().Select(line => line == lost ? instead : line).OfType<string>()];
        // If the sound piece did not occur, nothing would change and the check for the damage
        // toast would fail, so a stale row cannot pass unnoticed.
        string text = SavedText.Replace(sound, damaged);
        Store.SetString(Keys.SaveData, text);
        Start();

        Assert.Equal(expected, Belongings());
        Assert.Equal(["SAVED GAME DAMAGED"], Toasts);
        Assert.Contains(Directory.GetFiles(temporary.Root, $"*{Keys.SaveData}*").Select(File.ReadAllText), kept => kept == text);
    }

    [Fact]
    public void A_large_inventory_that_the_game_saved_comes_back_whole()
    {
        // With two rounds in each magazine this makes 6,003 items, which must still pass without a
        // toast.
        Start();
        for (int i = 0; i < 2_001; i++)
        {
            Fill(Give("9x19 G17 Mag").Node.Get<Magazine>(), "9x19", "9x19");
        }

        Save_Load.SaveNow();
        string saved = SavedText;
        Start();

        Assert.Equal(2_001, Operator.Inventory_Objects.Count);
        Assert.All(Operator.Inventory_Objects, magazine => Assert.Equal(2, magazine.Node.Get<Magazine>().bullets.Count));
        Assert.Empty(Toasts);
        Save_Load.SaveNow();
        Assert.Equal(saved, SavedText);
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Past_the_limits_the_player_is_told_and_the_worn_and_the_first_of_each_list_are_kept()
    {
        using var temporary = new TemporaryFolder();
        using var folder = new DataFolder(temporary.Root);
        Store = SettingsStore.Open(folder);
        Start();
        Furnish();
        List<string> furnished = Belongings();
        // The bandages alone reach the limit, so with the furnishing on top the record is sure to
        // exceed it.
        for (int i = 0; i < SaveLimits.MostItems; i++)
        {
            Give("Bandage");
        }

        Save_Load.SaveNow();
        // The second save is there to show that the player is told once and not at each save.
        Save_Load.SaveNow();
        Assert.Single(Toasts, "SAVED GAME FULL");
        Assert.True(SaveLimits.Hold(SaveText.Read(SavedText, out _)));

        // A record past the limits, as an older game or another hand may have left it.
        SaveData record = SaveText.Read(SavedText, out _);
        // The bars go to the end of the list, with as many stack entries to keep both lists in
        // step. Furnish gives none, so any bar found later would come from beyond the limit.
        record.Inventory_Items_Indexes.AddRange(Enumerable.Repeat(Template("Gold Bar").Item_Library_Index, 500));
        record.Inventory_ItemStacks_Indexes.AddRange(Enumerable.Repeat(0, 500));
        string text = SaveText.Write(record);
        Store.SetString(Keys.SaveData, text);
        Start();

        Assert.Equal(furnished, Belongings().Take(furnished.Count));
        Assert.Equal(SaveLimits.MostItems, SaveLimits.Items(Saves.Record));
        Assert.DoesNotContain(Operator.Inventory_Objects, item => item._name == "Gold Bar");
        Assert.Single(Toasts, "SAVED GAME DAMAGED");
        // The first number counts what was loaded, the second what the oversized record held.
        Assert.Contains(Operator.Notifications_Holder.AllInTree<Notification>(), toast =>
            toast.description.Text == $"Too large: loaded what was worn and {SaveLimits.Carried(Saves.Record):N0} of "
            + $"{SaveLimits.Carried(record):N0} items");
        Assert.Contains(Directory.GetFiles(temporary.Root, $"*{Keys.SaveData}*").Select(File.ReadAllText), kept => kept == text);
    }

    [Fact]
    public void Quitting_as_the_base_comes_in_leaves_the_saved_game_alone()
    {
        Start();
        Give("Cash", 1250);
        Save_Load.SaveNow();
        string saved = SavedText;

        // The window may close between the frame that builds the base and the first that runs it.
        World.Dispose();
        World = CordonGame.Start(new GameOptions { Store = Store });
        World.Scenes.Open(SceneNames.FirstBase);
        // Quits before a frame has run. The base is still empty then, and saving it would wipe out
        // the cash.
        World.Application.Quit();
        Assert.Equal(saved, SavedText);
    }

    [Fact]
    public void A_number_in_the_place_of_the_record_is_kept_as_it_was()
    {
        using var temporary = new TemporaryFolder();
        using var folder = new DataFolder(temporary.Root);
        Store = SettingsStore.Open(folder);
        // Stored as a float and not as text; the kept file must still show the value as 1.5.
        Store.SetFloat(Keys.SaveData, 1.5f);
        Start();

        Assert.Equal(["SAVED GAME DAMAGED"], Toasts);
        Assert.Equal(["1.5"], Directory.GetFiles(temporary.Root, $"*{Keys.SaveData}*").Select(File.ReadAllText));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void Any_damage_ends_in_a_base_that_plays_and_saves_soundly()
    {
        Start();
        Furnish();
        Save_Load.SaveNow();
        string sound = SavedText;
        // The fixed seed gives the same 300 variants in each run, so a failure can be repeated.
        var random = new Random(7);
        for (int variant = 0; variant < 300; variant++)
        {
            // One to four damages are laid on top of one another, but each variant starts from the
            // sound text and not from the one before.
            Store.SetString(Keys.SaveData,
                Enumerable.Range(0, random.Next(1, 5)).Aggregate(sound, (text, _) => Damage(text, random)));
            Start();
            World.RunFrames(2);
            Assert.Empty(ItemAudit.Faults());
            Save_Load.SaveNow();
            // Whatever was lost in loading, the record written afterwards has to read back as
            // whole.
            SaveText.Read(SavedText, out bool whole);
            Assert.True(whole);
        }
    }

    /// <summary>
    /// Cuts the text off, removes up to 79 characters, inserts junk or replaces a number, the last
    /// in seven cases of ten. Of those seven, four put in a number below 220, which often keeps the
    /// text readable but points elsewhere: "[24," may become "[137,". The other three take any
    /// piece of junk.
    /// </summary>
    private static string Damage(string text, Random random)
    {
        string[] junk =
            ["", "-1", "0", "24", "2147483647", "1e99", "null", "\"", "[", "]", ",", "\"Pockets\"", $"{random.Next(220)}"];
        int at = random.Next(text.Length + 1);
        // Finds where each run of digits begins, so that a number is replaced as a whole. With no
        // digits the start of the text is used.
        int[] numbers = [.. Enumerable.Range(1, Math.Max(0, text.Length - 1))
            .Where(i => char.IsDigit(text[i]) && !char.IsDigit(text[i - 1]))];
        int number = numbers.Length > 0 ? numbers[random.Next(numbers.Length)] : 0;
        return random.Next(10) switch
        {
            0 => text[..at],
            1 => text.Remove(at, random.Next(Math.Min(80, text.Length - at + 1))),
            2 => text.Insert(at, junk[random.Next(junk.Length)]),
            var kind => text[..number] + (kind < 7 ? junk[^1] : junk[random.Next(junk.Length)])
                + string.Concat(text[number..].SkipWhile(char.IsDigit)),
        };
    }

    private void Go(string scene)
    {
        Operator._Load(scene);
        World.RunFrames(2);
        RunUntil(() => !Operator.Loading, 10);
    }

    /// <summary>
    /// Each round is first given as an item of its own and then loaded, in the order named.
    /// </summary>
    private static void Fill(Magazine magazine, params string[] rounds) =>
        Array.ForEach(rounds, round => magazine.Load(Give(round).Node.Get<Bullet>()));

    /// <summary>
    /// Covers the cases that a record must hold: a stack, worn gear, filled containers, loaded
    /// magazines, a chambered round, attachments on a worn and on a stored weapon, and tasks that
    /// are active, completed and claimed. Tests rely on the exact contents, such as the pocket
    /// magazine coming first and being empty.
    /// </summary>
    private static void Furnish()
    {
        Give("Cash", 1250);
        Give("Canvas Rig").Wear(Slot.ChestRig);
        Give("Daypack").Wear(Slot.Backpack);
        Give("9x19", 45, CarriedPlace.Backpack);
        Give("5.56x45 Mag", place: CarriedPlace.Pockets);
        Fill(Give("9x19 G17 Mag", place: CarriedPlace.ChestRig).Node.Get<Magazine>(), "9x19", "9x19", "9x19");

        PlayerShoot rifle = Give("HK416").Node.Get<PlayerShoot>();
        rifle.Insert(Give("5.56x45 AP Mag").Node.Get<Magazine>());
        // Filled after the insert and before Feed, which takes one of the three rounds for the
        // chamber.
        Fill(rifle.Current_Magazine!, "5.56x45", "5.56x45 AP", "5.56x45");
        rifle.Feed();
        Give("Red Dot Sight").attachment!.Attach(rifle.Item);
        rifle.Item.Wear(Slot.Primary);

        PlayerShoot shotgun = Give("M870").Node.Get<PlayerShoot>();
        Fill(shotgun.Current_Magazine!, "12ga", "12ga");
        Give("Weapon Light").attachment!.Attach(shotgun.Item);

        Operator.Traders[0].Tasks[0].Activate();
        // The order matters: a task is claimed only after it has been completed.
        Operator.Traders[1].Tasks[0].Complete();
        Operator.Traders[1].Tasks[0].Claim();
    }

    /// <summary>Each item in its order, with all that is in it.</summary>
    private static List<string> Belongings() =>
    [
        .. Operator.WornItems.Concat(Operator.CarriedItems).Select(item => string.Join(", ",
            item.Node.AllInTree<_Item>().Select(part => $"{part._name} x{part.stack_count}").Order())),
    ];
}
