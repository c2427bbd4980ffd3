/*
 * Makes changes that leave each file readable but break a rule between entries, such as an item's
 * place in the library or whether a trader's demand can be met, and looks for the matching fault
 * from SpoiltContent.Check.
 */
namespace Cordon.Tests;

public sealed class EconomyContentTests
{
    /// <summary>
    /// The faults of a case are joined before the search, so further faults beside the expected one
    /// are allowed. Swapping two library items is a case of its own: the order counts, not just the
    /// set.
    /// </summary>
    [Fact]
    [Trait("Category", "Slow")]
    public void The_check_finds_what_would_spoil_a_saved_game_or_strand_a_player()
    {
        (string File, string Sound, string Spoilt, string Fault)[] cases =
        [
            ("library.yaml", "  - Duct Tape\n  - Nuts and Bolts\n", "  - Nuts and Bolts\n  - Duct Tape\n", "has moved"),
            ("library.yaml", "  - Katana\n", "", "add 'Katana'"),
            ("traders/trisec.yaml", "items: [Dog Tags]", "items: [Scrap]", "'Scrap' is neither found"),
            ("traders/trisec.yaml", "tap: radio, prompt: Key", "tap: phone, prompt: Key", "names no objective"),
            ("traders/skull.yaml", "zone: Street, search: 3", "zone: Street, search: 4", "shares its container"),
            ("traders/scientist.yaml", "reputation: 1\n", "reputation: 0\n", "does not reach the top tier"),
            ("items/loot.yaml", "  currency: true\n", "  currency: true\n  traders: [TRISEC]\n", "cannot be sold"),
            ("gifts.yaml", "item: mini-UZI", "item: AKM", "tier 2 needs"),
        ];

        // One at a time, since the check stops at the first stage that finds a fault.
        Assert.All(cases, one =>
            Assert.Contains(one.Fault, string.Join('\n', SpoiltContent.Check(one.File, one.Sound, one.Spoilt))));
    }
}
