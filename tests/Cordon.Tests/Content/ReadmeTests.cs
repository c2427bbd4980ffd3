/*
 * Builds the Markdown row that each entry of KeyTable.Rows should give and compares them, in
 * order, with the README's table, so a changed key fails until the page is edited.
 */
namespace Cordon.Tests;

public sealed class ReadmeTests
{
    [Fact]
    public void The_readme_lists_the_keys_of_the_help_page()
    {
        Assert.True(ContentFolder.Default.IsSourceTree, "the tests run from a build inside the source tree");
        string path = Path.Combine(ContentFolder.Default.Root, "..", "README.md");
        IEnumerable<string> lines = File.ReadAllText(path).ReplaceLineEndings("\n").Split('\n');

        // Skips the heading and the rule under it, then stops at the first line outside the table.
        // A reworded heading yields an empty table.
        string[] table = [.. lines.SkipWhile(line => line != "| keys | does |").Skip(2).TakeWhile(line => line.StartsWith('|'))];

        IEnumerable<string> rows =
            KeyTable.Rows.Select(row => $"| {string.Join(' ', row.Keys.Select(key => $"`{key}`"))} | {row.Does} |");
        Assert.Equal(rows, table);
    }
}
