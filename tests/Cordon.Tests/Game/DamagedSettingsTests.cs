/*
 * Damages the settings file in many ways, plays the game on it, and checks that the base can still
 * be used and that unreadable data is kept aside. SoundFile lets the game write a good file, Break
 * or the odd values spoil it, and PlayOn starts the game on the result and walks through the tabs.
 * Further tests block writing or spoil just the saved game inside the file, and check that the
 * exit then asks first. Each run has a temporary folder of its own, and scripts go through
 * DropRuleTests.Run.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cordon.Playtest;

namespace Cordon.Tests;

/// <summary>Whatever has happened to the settings file, the game can be played and nothing unread is written over.</summary>
[Trait("Category", "Slow")]
public sealed class DamagedSettingsTests
{
    private const int Variants = 150;
    private const string Main = "settings.json", Backup = "settings.backup.json";

    /// <summary>
    /// The walk ends by moving the operator, so a base that shows its tabs but does not respond to
    /// keys fails as well.
    /// </summary>
    private const string Visit = "until reachable Tabs/Operator within 15; tap Tabs/Operator; tap Tabs/Traders; tap Tabs/Tasks; "
        + "tap Tabs/Research; tap Tabs/Loadout; tap Tabs/Loadout; key D 0.5; expect speed > 0; expect item-faults = none";

    /// <summary>
    /// Far deeper than the 64 levels System.Text.Json reads by default, so parsing it ends in a
    /// JsonException.
    /// </summary>
    private static readonly string Abyss = new('[', 5000);

    /// <summary>
    /// Each entry is JSON text, not a value: "null" becomes a JSON null and "\"True\"" a string.
    /// The large numbers sit at the ends of int and near the end of float.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "-1", "0", "1", "7", "2147483647", "-2147483648", "3e38", "-3e38", "0.5",
        "\"\"", "\"x\"", "\"0,0,-1,99999,x\"", "\"True\"", "true", "null", "[1]",
    ];

    /// <summary>
    /// Reflection picks up a key added to Keys by itself, but each public field there has to be a
    /// static string, or the cast fails and the class cannot be set up. SaveData is left out, so
    /// the saved game stays as the game wrote it.
    /// </summary>
    private static readonly string[] KnownKeys =
    [
        .. typeof(Keys).GetFields().Select(key => (string)key.GetValue(null)!).Where(key => key != Keys.SaveData),
        .. Keys.CardSlots, .. Keys.CardSlots.Select(Keys.SlotCard), .. TraderIndex.Names.Select(Keys.TraderReputation),
        Keys.WeaponLevel("G17"), Keys.WeaponExp("G17"), Keys.WeaponAttachments("G17"),
    ];

    [Fact]
    public void Broken_bytes_are_kept_and_the_base_is_playable()
    {
        byte[] sound = SoundFile();
        // The number in a failure message leads back to the same bytes only while the order of
        // draws from the dice is unchanged.
        var dice = new Dice(1);
        for (int variant = 0; variant < Variants; variant++)
        {
            byte[] damaged = Break(sound, dice);
            using var folder = new TemporaryFolder();
            File.WriteAllBytes(folder.PathOf(Main), damaged);
            // About half the variants have no backup, a quarter a sound one and a quarter one
            // broken separately.
            if (dice.Chance(0.5f))
            {
                File.WriteAllBytes(folder.PathOf(Backup), dice.Chance(0.5f) ? sound : Break(sound, dice));
            }

            PlayOn(folder);
            bool isKept = Directory.GetFiles(folder.Root, "settings.damaged-*")
                .Any(file => File.ReadAllBytes(file).SequenceEqual(damaged));
            // Either the whole file was copied aside byte for byte, or it still reads and its
            // saved game is accounted for. IsStillJson has to come first, since IsRecordKept
            // parses without catching anything.
            Assert.True(isKept || (IsStillJson(damaged) && IsRecordKept(folder, damaged)), $"variant {variant} was not kept");
        }
    }

    [Fact]
    public void Odd_values_do_not_keep_the_player_from_the_base()
    {
        byte[] sound = SoundFile();
        var dice = new Dice(1);
        for (int variant = 0; variant < Variants; variant++)
        {
            JsonNode settings = JsonNode.Parse(sound)!;
            // The first 16 variants give all the keys the same odd value, one value per variant.
            // From variant 16 on, each key is spoilt with a chance of one half and draws its own
            // value.
            foreach (string key in KnownKeys.Where(_ => variant < OddValues.Length || dice.Chance(0.5f)))
            {
                settings[key] = JsonNode.Parse(OddValues.ElementAtOrDefault(variant) ?? dice.Pick(OddValues));
            }

            using var folder = new TemporaryFolder();
            folder.Write(Main, settings.ToJsonString());
            PlayOn(folder);
        }
    }

    [Fact]
    public void A_save_that_fails_is_shown_and_holds_up_the_exit()
    {
        using var folder = new TemporaryFolder();

        // A folder in the temporary file's place stops every write, whoever runs the test.
        Directory.CreateDirectory(folder.PathOf("settings.tmp"));
        Playthrough.Run(new PlayOptions { DataFolder = folder.Root }, play => DropRuleTests.Run(play,
            "tap Play; until loaded; until visible 'text:Saved game'; key Escape; hold Settings/Exit 2; expect quit = false; "
            + "expect log 'Game Saved' = false; tap Question/Yes; expect quit"));
    }

    [Fact]
    public void The_quit_of_the_title_screen_asks_too_when_saves_fail()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.PathOf("settings.tmp"));
        Playthrough.Run(new PlayOptions { DataFolder = folder.Root }, play => DropRuleTests.Run(play,
            "tap Play; until loaded; until visible 'text:Saved game'; key Escape; tap Settings/Menu; until scene = Menu; "
            + "tap Title/Quit; expect quit = false; tap Question/Yes; expect quit"));
    }

    [Fact]
    public void A_damaged_record_that_cannot_be_copied_holds_up_the_exit()
    {
        using var folder = new TemporaryFolder();
        JsonNode settings = JsonNode.Parse(SoundFile())!;
        // The record breaks off inside an array, while the file around it remains valid JSON, so
        // the damage is to the saved game alone.
        settings[Keys.SaveData] = "{\"Inventory_Items_Indexes\":[1,";
        folder.Write(Main, settings.ToJsonString());
        Playthrough.Run(new PlayOptions { DataFolder = folder.Root }, play =>
        {
            // The folder goes once the settings are read, so that neither the copy nor any save can be written.
            DropRuleTests.Run(play, "tap Play");
            Directory.Delete(folder.Root, recursive: true);
            DropRuleTests.Run(play, "until loaded; until log 'saving is off'; key Escape; hold Settings/Exit 2; "
                + "expect quit = false; tap Question/Yes; expect quit");
        });
    }

    [Theory]
    [InlineData(400_000, SaveLimits.MostItems)]
    [InlineData(3_000, 3_000)]
    public void A_record_past_the_limits_is_kept_aside_and_loaded_as_far_as_they_go(int entries, int loaded)
    {
        using var folder = new TemporaryFolder();
        JsonNode settings = JsonNode.Parse(SoundFile())!;
        var huge = new SaveData();
        // Both lists get the same length, so that the number of entries is the one thing that can
        // be wrong with the record.
        huge.Inventory_Items_Indexes.AddRange(Enumerable.Repeat(1, entries));
        huge.Inventory_ItemStacks_Indexes.AddRange(Enumerable.Repeat(0, entries));
        string record = SaveText.Write(huge);
        settings[Keys.SaveData] = record;
        folder.Write(Main, settings.ToJsonString());

        // With 3,000 entries and 3,000 loaded nothing is cut, so no notice and no copy may appear;
        // with 400,000 exactly one copy must hold the full record.
        bool isPast = loaded < entries;
        Playthrough.Run(new PlayOptions { DataFolder = folder.Root }, play => DropRuleTests.Run(play,
            $"tap Play; until loaded; expect stacks Inventory = {loaded}; expect item-faults = none; "
            + (isPast ? "until log 'Too large'; until visible 'text:SAVED GAME DAMAGED'" : "expect log 'damaged' = false")));
        string[] copies = Directory.GetFiles(folder.Root, $"{Keys.SaveData}.damaged-*");
        Assert.Equal(isPast ? [record] : [], copies.Select(File.ReadAllText));
    }

    private static byte[] SoundFile()
    {
        // Read after the playthrough has returned, so the game must have written the file by then.
        // PlayOn also proves that an empty folder plays without errors.
        using var folder = new TemporaryFolder();
        PlayOn(folder);
        return File.ReadAllBytes(folder.PathOf(Main));
    }

    private static void PlayOn(TemporaryFolder folder) => Playthrough.Run(new PlayOptions { DataFolder = folder.Root }, play =>
    {
        // The first Enter may go to the notice of the damage.
        DropRuleTests.Run(play, $"wait 0.2; key Enter; wait 0.2; key Enter; until loaded; {Visit}");
        Assert.DoesNotContain(play.Logged, line => line.StartsWith("Error", StringComparison.Ordinal));
    });

    /// <summary>
    /// Relies on Between leaving out its upper end, which keeps the stretch from..to non-empty and
    /// inside the array. With 10 bytes, from 3 and to 6, the cases give the first 3 bytes, 7 bytes
    /// without the stretch, 10 with three zeros, 13 with the stretch twice, 10 with one byte
    /// redrawn, or 10 with three redrawn. The last case ignores the input. A redrawn byte may equal
    /// the old one, which leaves the file sound. An empty array is not allowed for.
    /// </summary>
    private static byte[] Break(byte[] bytes, Dice dice)
    {
        int from = dice.Between(0, bytes.Length);
        int to = dice.Between(from, bytes.Length) + 1;
        return dice.Between(0, 7) switch
        {
            0 => bytes[..from],
            1 => [.. bytes[..from], .. bytes[to..]],
            2 => [.. bytes[..from], .. new byte[to - from], .. bytes[to..]],
            3 => [.. bytes[..to], .. bytes[from..]],
            4 => [.. bytes[..from], (byte)dice.Between(0, 256), .. bytes[(from + 1)..]],
            5 => [.. bytes[..from], .. bytes[from..to].Select(_ => (byte)dice.Between(0, 256)), .. bytes[to..]],
            _ => Encoding.UTF8.GetBytes(dice.Pick(["", "null", "[]", "7", "{\"a\":null}", "{\"a\":1e999}", Abyss])),
        };
    }

    /// <summary>A saved game that the damage has reached is copied aside as it was found.</summary>
    private static bool IsRecordKept(TemporaryFolder folder, byte[] bytes)
    {
        // With no record, or one that is not a string, there is no text to compare a copy with.
        if (JsonNode.Parse(bytes)?[Keys.SaveData] is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
        {
            return true;
        }

        string record = value.GetValue<string>();
        SaveText.Read(record, out bool whole);
        return whole || Directory.GetFiles(folder.Root, $"{Keys.SaveData}.damaged-*").Any(file => File.ReadAllText(file) == record);
    }

    /// <summary>Damage within a string leaves a file that reads; what it does to the saved game is the record's affair.</summary>
    private static bool IsStillJson(byte[] bytes)
    {
        try
        {
            // The made-up texts with the key "a" are valid objects but hold no settings, so they
            // count as damaged. Count has to be read inside the try: the object is filled lazily,
            // and a key that Break has doubled throws ArgumentException then, not in Parse.
            return JsonNode.Parse(bytes) is JsonObject { Count: > 0 } settings && !settings.ContainsKey("a");
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
