namespace Cordon.Tests;

public sealed class ContentCheckTests
{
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
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    [Trait("Category", "Slow")]
    public void A_mistake_is_one_line_that_names_its_file(string file, string sound, string spoilt, string fault)
    {
        IReadOnlyList<string> faults = SpoiltContent.Check(file, sound, spoilt);

        string line = Assert.Single(faults);
        Assert.StartsWith($"{file}:", line);
        Assert.Contains(fault, line);
    }
}
