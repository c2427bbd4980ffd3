/*
 * Spoils one passage of a content file at a time and demands that the content check answers with a
 * single fault line that starts with that file's path and names the place and the reason. Each row
 * of Mistakes passes through SpoiltContent.Check, which gets the file, the passage to look for and
 * its replacement. A second theory goes the other way: it reflects over the definition types for
 * WithinAttribute and searches the header of a content file for the same ranges. Rows quote
 * content text and sometimes its line numbers, so editing the content can mean editing rows here.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Cordon.Tests;

public sealed class ContentCheckTests
{
    /// <summary>
    /// Written relative to the content root with forward slashes, because the fault line must begin
    /// with exactly this text.
    /// </summary>
    private const string Firearms = "weapons/firearms.yaml";
    private const string G17 = "art/weapons/g17.svg";

    public static TheoryData<string, string, string, string> Mistakes => new()
    {
        { Firearms, "magazine: \"9x19 G17 Mag\"", "magazine: \"9x19 G18 Mag\"", "G17.firearm.magazine: there is no item" },
        { Firearms, "sprite: weapons/g17", "sprite: weapons/g71", "G17.sprite: there is no drawing art/weapons/g71.svg" },
        { Firearms, "inherits: ^pistol\n  sprite: weapons/g17", "inherits: ^pistl\n  sprite: weapons/g17", "G17.inherits" },
        { Firearms, "    fireRate: 5\n", "    fireRat: 5\n", "G17.firearm.fireRat: unknown key" },
        { G17, "muzzle:28,-9.8 ", "", "data-points: no point 'muzzle'" },
        { G17, "support:2,3 ", "", "data-points: no point 'support'" },
        { G17, " travel:-8,0", "", "data-points: no point 'travel'" },
        { G17, " class=\"action\"", "", "class: no shape is of class \"action\"" },
        { "clips/controllers/weapons.yaml", "Animations/G17/Player_G17:", "G17:", "G17: expected a path Animations/FOLDER/NAME" },
        { "zones/Street.yaml", "enemySpawns: [250,", "enemySpawns: [70,", "Street.enemySpawns[0]: 70 is out of place" },
        { "traders/trisec.yaml", "items: [Dog Tags]", "items: [Dog Tag]", "Second Squad.items: there is no item 'Dog Tag'" },
        { "library.yaml", "  - Duct Tape\n", "  - Duct Tap\n", "library.items: there is no item 'Duct Tap'" },
        { Firearms, "    fireRate: 5\n", "    fireRate: 0\n", "G17.firearm.fireRate: 0 is out of range; expected 0.5 to 30" },
        { "weapons/magazines.yaml", "capacity: 17", "capacity: 0", "G17 Mag.magazine.capacity: 0 is out of range" },
        { Firearms, "weight: 0.7", "weight: 2000", "G17.weight: 2000 is out of range; expected 0 to 50" },
        { "sounds/recipes/operator.yaml", "grit: { wave: crackle, hz: 2200,", "grit: { wave: crackle,", "step_walk.layers.grit.hz: missing key" },
        { "sounds/recipes/elements.yaml", "q: 1.2, decay: 0.012 }", "q: 1.2 }", "tick.layers.snap.decay: missing key" },
        { G17, "    </g>\n  </g>", "    </gg>\n  </g>", "g17.svg:39: not well-formed XML: The 'g' start tag on line 19" },
        { "zones/Street.yaml", "x: 368, light: flare", "x: 468, light: flare", "Street.extraction.x: 468 lies outside the zone" },
        { "zones/Street.yaml", "tool, sprite: scenery/loot/tool, x: 27", "tool, x: 27", "Street.containers[0].sprite: missing key" },
        { "items/loot.yaml", "Scrap:\n  category: tool", "Scrap:\n  category: tols", "loot.yaml:9: Scrap.category: 'tols' is no category" },
        { "clips/controllers/weapons.yaml", "weapon: \"G17\"", "weapon: \"G71\"", "Player_G17.weapon: there is no weapon 'G71'" },
        { "weapons/magazines.yaml", "9x19\"\n    compatibility: G17\n", "9x18\"\n    compatibility: G17\n", "magazines.yaml:30: 9x19 G17 Mag.magazine.caliber:" },
        { "loot.yaml", "Canned Stew: 14", "Canned Stu: 14", "loot.yaml:8: food.finds.Canned Stu: 'Canned Stu' is no item" },
        { "library.yaml", "  - Duct Tape\n", "  - Duct Tape\n  - Duct Tape\n", "library.yaml:9: library.items[2]: 'Duct Tape' is listed twice" },
        { Firearms, "M9_Berretta:", "Scrap:", "firearms.yaml:139: Scrap: duplicate key, first written at items/loot.yaml:8" },
        { Firearms, "sound: shot_9mm\n", "sound: shot_9mn\n", "^pistol.firearm.sound:" },
        { "weapons/magazines.yaml", "capacity: 17", "capacity: seventeen", "capacity: bad value 'seventeen': expected a whole number" },
    };

    /// <summary>Each range that reading holds, by the type that has it and the file whose header explains that type.</summary>
    public static TheoryData<Type, string> Explained => new()
    {
        { typeof(ItemDefinition), "items/wearables.yaml" },
        { typeof(ContainerStats), "items/wearables.yaml" },
        { typeof(FirearmStats), Firearms },
        { typeof(MagazineStats), "weapons/magazines.yaml" },
        { typeof(RoundStats), "weapons/rounds.yaml" },
        { typeof(BladeStats), "weapons/blades.yaml" },
    };

    /// <summary>
    /// Fails when a limit changes in code but not in the header that explains it to whoever edits
    /// the content.
    /// </summary>
    [Theory]
    [MemberData(nameof(Explained))]
    public void A_file_header_gives_each_range_that_reading_holds(Type type, string file)
    {
        // The header is the unbroken run of lines that start with '#'; a blank line already ends
        // it.
        string[] header = [.. File.ReadLines(ContentFolder.Default.FullPath(file)).TakeWhile(line => line.StartsWith('#'))];
        foreach (PropertyInfo property in type.GetProperties())
        {
            if (property.GetCustomAttribute<WithinAttribute>() is not { } within)
                continue;
            // Turns a property name into the spelling used in the content, such as FireRate into
            // fireRate.
            string key = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
            // Key and range must share one header line, with the range worded exactly as Range
            // gives it. The word boundaries stop a key from matching inside a longer word.
            Assert.True(header.Any(line => Regex.IsMatch(line, $@"\b{key}\b") && line.Contains(within.Range)),
                $"The header of {file} does not say that {key} lies from {within.Range}.");
        }
    }

    [Theory]
    [MemberData(nameof(Mistakes))]
    [Trait("Category", "Slow")]
    public void A_mistake_is_one_line_that_names_its_file(string file, string sound, string spoilt, string fault)
    {
        IReadOnlyList<string> faults = SpoiltContent.Check(file, sound, spoilt);

        // One mistake must not set off follow-up faults, so a second line fails the test as surely
        // as none.
        string line = Assert.Single(faults);
        Assert.StartsWith($"{file}:", line);
        Assert.Contains(fault, line);
    }
}
