/*
 * Guards the order of the save library, on which saved games depend. Check tests four demands on
 * the list and adds a fault for each item that is missing from it. It reads the live Save_Load as
 * well as the content, so one must exist before it runs.
 */
using System.Security.Cryptography;
using System.Text;

namespace Cordon.Content;

/// <summary>Every item can be saved, and every saved game still means what it meant.</summary>
internal sealed class SaveLibraryRule : IContentRule
{
    private const int FingerprintLength = 16;

    public IEnumerable<string> Check(GameContent content)
    {
        SaveLibraryDefinition library = content.Economy.SaveLibrary;
        // In list order, so that an index here is the number a saved game holds. A list that is
        // too short fails the demands below and does not throw.
        List<ItemDefinition> entries = [.. library.Items.Select(name => content.Items.Find(name, library, "items"))];
        // Only the released entries count, so adding names at the end leaves the digest as it was.
        string fingerprint = FingerprintOf(library.Items.Take(library.Released));
        (bool Holds, string Key, string Breach)[] demands =
        [
            (entries.ElementAtOrDefault(Save_Load.NothingIndex) is { Price: 0, Use: null } placeholder
                && !Slot.Categories.Contains(placeholder.Category), "items", "the first entry must be a worthless placeholder"),
            (entries.ElementAtOrDefault(Save_Load.CashIndex) is { Currency: true, MaxStack: > 1 },
                "items", $"entry {Save_Load.CashIndex} must be stackable cash"),
            (Save_Load.sharedinstance.Item_Library.TrueForAll(item => item.stack_count == 1),
                "items", "every template must count 1"),
            (fingerprint == library.Fingerprint,
                "fingerprint", $"a released entry has moved; the released ones now give {fingerprint}"),
        ];
        return demands.Where(demand => !demand.Holds).Select(demand => library.Fault(demand.Key, demand.Breach).Message)
            .Concat(content.Items.Keys.Except(library.Items)
                .Select(name => library.Fault("items", $"add '{name}' at the end").Message));
    }

    /// <summary>
    /// The names are joined in order, so a swap or a new spelling changes the result. Sixteen hex
    /// digits are the first eight bytes of the hash.
    /// </summary>
    private static string FingerprintOf(IEnumerable<string> names) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', names))))[..FingerprintLength];
}
