/*
 * Reads a stored list of integers, writes it back, and compares the rewritten text and the logged
 * complaints.
 */
namespace Cordon.Tests;

public sealed class StoredListsTests
{
    /// <summary>
    /// "-1,99999999999," has three parts: one valid, one too large for an int, and an empty one
    /// after the last comma, hence two complaints.
    /// </summary>
    [Theory]
    [InlineData("3,x,7", "3,7", 1)]
    [InlineData("-1,99999999999,", "-1", 2)]
    [InlineData("", "", 1)]
    public void Parts_that_are_no_integers_are_logged_and_skipped(string stored, string rewritten, int complaints)
    {
        var store = new SettingsStore();
        var lines = new List<string>();
        void Record(LogLevel level, string line) => lines.Add(line);
        store.SetString(Keys.OutfitCards, stored);

        Log.Written += Record;
        store.SetIntList(Keys.OutfitCards, store.GetIntList(Keys.OutfitCards));
        Log.Written -= Record;

        Assert.Equal(rewritten, store.GetString(Keys.OutfitCards));
        Assert.Equal(Enumerable.Repeat("Not a valid int", complaints), lines);
    }
}
