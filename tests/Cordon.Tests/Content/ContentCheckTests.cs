namespace Cordon.Tests;

public sealed class ContentCheckTests
{
    public static TheoryData<string, string, string, string> Mistakes => new()
    {
        { "weapons/firearms.yaml", "magazine: \"9x19 G17 Mag\"", "magazine: \"9x19 G18 Mag\"", "G17.firearm.magazine: there is no item '9x19 G18 Mag'" },
        { "weapons/firearms.yaml", "sprite: weapons/g17", "sprite: weapons/g71", "G17.sprite: there is no drawing art/weapons/g71.svg" },
        { "weapons/firearms.yaml", "inherits: ^pistol\n  sprite: weapons/g17", "inherits: ^pistl\n  sprite: weapons/g17", "G17.inherits: there is no entry '^pistl'" },
        { "weapons/firearms.yaml", "    fireRate: 5\n", "    fireRat: 5\n", "G17.firearm.fireRat: unknown key" },
        { "art/weapons/g17.svg", "muzzle:28,-9.8 ", "", "data-points: no point 'muzzle'" },
        { "art/weapons/g17.svg", "support:2,3 ", "", "data-points: no point 'support'" },
        { "art/weapons/g17.svg", " travel:-8,0", "", "data-points: no point 'travel'" },
        { "art/weapons/g17.svg", " class=\"action\"", "", "class: no shape is of class \"action\"" },
        { "clips/controllers/weapons.yaml", "Animations/G17/Player_G17:", "G17:", "G17: expected a path Animations/FOLDER/NAME" },
        { "zones/Street.yaml", "enemySpawns: [150,", "enemySpawns: [70,", "Street.enemySpawns[0]: 70 is out of place; expected from 86" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    [Trait("Category", "Slow")]
    public void A_mistake_is_one_line_that_names_its_file(string file, string sound, string spoilt, string fault)
    {
        using var folder = new TemporaryFolder();
        ContentFolder shipped = ContentFolder.Default;
        foreach (string path in Directory.EnumerateFiles(shipped.Root, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(shipped.Root, path).Replace('\\', '/');
            string text = File.ReadAllText(path).ReplaceLineEndings("\n");
            Assert.True(name != file || text.Contains(sound), $"{file} no longer holds {sound}");
            folder.Write(name, name == file ? text.Replace(sound, spoilt) : text);
        }

        IReadOnlyList<string> faults = ContentCheck.Run(new GameContent(new ContentFolder(folder.Root)));

        string line = Assert.Single(faults);
        Assert.StartsWith($"{file}:", line);
        Assert.Contains(fault, line);
    }
}
