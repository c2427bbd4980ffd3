/*
 * Writes small YAML files into a temporary folder, reads them through ContentFolder.ReadTable as
 * Gun records, and compares the values or the fault messages. Faults are tried in both forms:
 * those thrown while reading, and those that a finished entry builds later with Fault, which must
 * still find the line where a value was written. The nested types exist to give the reader one
 * property of each kind it has to convert. The folder belongs to the test instance and is disposed
 * with it, so tests share no files.
 */
namespace Cordon.Tests;

public sealed class ContentFolderTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// An enum in a list takes only its names, so 7 is a bad value in modes, whereas a number
    /// marked with Names accepts 7.
    /// </summary>
    public enum Mode { Semi, FullAuto }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Entries_inherit_across_files_and_keep_their_order()
    {
        // The parent ^gun is in the file that sorts later, so inheritance cannot depend on parents
        // being read first.
        folder.Write("guns/a.yaml", """
            rifle:
              inherits: ^gun
              kick: { up: 3 }
              modes: [fullAuto]
              note: ~
            carbine: { inherits: rifle, muzzle: [1.5, -2], serial: 1.2, rounds: 20, parts: { stock: { up: 4 } }, feed: belt }
            """);
        folder.Write("guns/b.yaml", """
            ^gun:
              price: 100
              note: plain
              kick: { up: 1, back: 2 }
              modes: [semi, semi]
            bow: { inherits: ^gun, feed: 7, trigger: FullAuto }
            """);
        // A file that holds only a comment adds no entries and is no fault.
        folder.Write("guns/empty.yaml", "# nothing yet");

        var guns = new ContentFolder(folder.Root).ReadTable<Gun>("guns");

        // Order follows the files and then the lines within them. The caret entry can be inherited
        // from but does not appear in the table.
        Assert.Equal(["rifle", "carbine", "bow"], guns.Values.Select(gun => gun.Name));
        var carbine = guns["carbine"];
        // Price comes from ^gun by way of rifle, weight is the record's default, and the note is
        // null because the ~ in rifle overrides "plain".
        Assert.Equal((100, 2.5f, 20, null), (carbine.Price, carbine.Weight, carbine.Rounds, carbine.Note));
        // Nested maps merge key by key: up 3 is rifle's, back 2 is left from ^gun.
        Assert.Equal(new Kick { Up = 3, Back = 2 }, carbine.Kick);
        // Lists are replaced whole, so nothing of [semi, semi] remains.
        Assert.Equal([Mode.FullAuto], carbine.Modes);
        Assert.Equal((new Vector2(1.5f, -2), new Version(1, 2)), (carbine.Muzzle, carbine.Serial));
        Assert.Equal(4, carbine.Parts["stock"].Up);
        Assert.Equal(new Kick { Up = 1, Back = 2 }, guns["bow"].Kick);
        Assert.Equal((Feed.Belt, null, Feed.Box), (carbine.Feed, carbine.Trigger, guns["rifle"].Feed));
        // A plain number is kept even when no constant has it, and a name becomes its number.
        Assert.Equal((7, (int)Mode.FullAuto), (guns["bow"].Feed, guns["bow"].Trigger));
        Assert.Equal(new SourceLine("guns/a.yaml", 6), carbine.Source);
        Assert.Equal("guns/b.yaml:4: ^gun.kick.back: too hard", carbine.Fault("kick.back", "too hard").Message);
        Assert.Equal("guns/a.yaml:3: rifle.kick.up: too hard", carbine.Fault("kick.up", "too hard").Message);
        Assert.Equal("guns/a.yaml:6: carbine.feed: too slow", carbine.Fault("feed", "too slow").Message);
    }

    [Fact]
    public void A_fault_names_the_line_of_a_list_item_and_of_a_key_that_holds_dots()
    {
        folder.Write("shelf.yaml", "box:\n  price: 1\n  modes:\n    - semi\n    - fullAuto\n  parts:\n    \"5.56 mount\": { up: 1 }\n");

        var box = new ContentFolder(folder.Root).ReadTable<Gun>("shelf.yaml")["box"];

        Assert.Equal("shelf.yaml:5: box.modes[1]: no", box.Fault("modes[1]", "no").Message);
        Assert.Equal("shelf.yaml:7: box.parts.5.56 mount.up: no", box.Fault("parts.5.56 mount.up", "no").Message);
    }

    [Theory]
    [InlineData("prize: 1", "3: gun.prize: unknown key")]
    [InlineData("name: other", "3: gun.name: unknown key")]
    [InlineData("price: 2", "3: price: duplicate key")]
    [InlineData("weight: 1,5", "3: gun.weight: bad value")]
    [InlineData("weight: NaN", "3: gun.weight: bad value")]
    [InlineData("weight:", "3: gun.weight: expected a single value")]
    [InlineData("rounds: 99999999999", "3: gun.rounds: bad value")]
    [InlineData("rounds: 0", "3: gun.rounds: 0 is out of range; expected 1 to 100")]
    [InlineData("weight: 2000", "3: gun.weight: 2000 is out of range; expected 0 to 50")]
    [InlineData("modes: [semi, 7]", "3: gun.modes[1]: bad value")]
    [InlineData("modes: semi", "3: gun.modes: expected a list")]
    [InlineData("feed: drum", "3: gun.feed: bad value 'drum': expected a number or one of Box, Belt")]
    [InlineData("feed: 1.5", "3: gun.feed: bad value")]
    [InlineData("muzzle: [1, 2, 3]", "3: gun.muzzle: expected [x, y]")]
    [InlineData("kick:\n    side: 1", "4: gun.kick.side: unknown key")]
    [InlineData("inherits: nothing", "3: gun.inherits: there is no entry")]
    [InlineData("inherits: b\nb: { inherits: gun }", "4: b.inherits: inherits in a cycle")]
    [InlineData("weight: 1\nfree:", "4: free.price: missing key")]
    [InlineData("note: a: b", "3: note: bad syntax")]
    [InlineData("note: a\n\tweight: 1", "4: weight: a tab indents this line")]
    [InlineData("kick:\n\tup: 1", "4: up: a tab indents this line")]
    [InlineData("rounds: many", "3: gun.rounds: bad value 'many': expected a whole number")]
    [InlineData("modes: [semi\n  weight: 1\nb: {", "bad syntax")]
    public void A_fault_names_file_line_and_key(string line, string expected)
    {
        folder.Write("guns.yaml", $"gun:\n  price: 1\n  {line}\n");

        var fault = Assert.Throws<ContentException>(() => new ContentFolder(folder.Root).ReadTable<Gun>("guns.yaml"));

        Assert.StartsWith("guns.yaml:", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    public sealed record Kick
    {
        public float Up { get; init; }
        public float Back { get; init; }
    }

    /// <summary>
    /// Constants in a static class rather than an enum, to try Names with both kinds of type.
    /// </summary>
    public static class Feed
    {
        public const int Box = 1;
        public const int Belt = 4;
    }

    public sealed record Gun : Definition
    {
        /// <summary>
        /// Inside this record Feed means the property, so the default has to name the class through
        /// ContentFolderTests.
        /// </summary>
        [Names(typeof(Feed))]
        public int Feed { get; init; } = ContentFolderTests.Feed.Box;

        /// <summary>
        /// Null tells an absent trigger from Semi, whose number is 0.
        /// </summary>
        [Names(typeof(Mode))]
        public int? Trigger { get; init; }

        /// <summary>
        /// An entry that neither writes nor inherits a price is a fault, as the row with "free:"
        /// shows.
        /// </summary>
        public required int Price { get; init; }
        [Within(0, 50)]
        public float Weight { get; init; } = 2.5f;

        [Within(1, 100)]
        public int? Rounds { get; init; }

        public string? Note { get; init; }
        public Kick Kick { get; init; } = new();
        public List<Mode> Modes { get; init; } = [];
        public Vector2 Muzzle { get; init; }
        public Version? Serial { get; init; }
        public IReadOnlyDictionary<string, Kick> Parts { get; init; } = new Dictionary<string, Kick>();
    }
}
