/*
 * Checks the shipped content as a whole, then plays the scripts found in the playtests folder. The
 * content check runs once as the machine is set up and once under a culture with a decimal comma.
 */
using System.Globalization;
using Cordon.Playtest;

namespace Cordon.Tests;

public sealed class WholeGameTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "playtests");

    /// <summary>
    /// Found on disk, so a new .play file at the top of the folder becomes a test case without a
    /// change here; subfolders are not searched.
    /// </summary>
    public static TheoryData<string> Scripts =>
        [.. Directory.GetFiles(Folder, "*.play").Select(path => Path.GetFileName(path)).Order()];

    [Fact]
    public void The_shipped_content_is_sound()
    {
        IReadOnlyList<string> faults = ContentCheck.Run(GameContent.Default);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_content_reads_alike_where_a_comma_marks_the_decimals()
    {
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commaCulture.NumberFormat.NumberDecimalSeparator, commaCulture.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo own = CultureInfo.CurrentCulture;
        IReadOnlyList<string> faults;
        try
        {
            CultureInfo.CurrentCulture = commaCulture;
            // Builds new content instead of using GameContent.Default, so that the files are
            // parsed while the comma culture is in force.
            faults = ContentCheck.Run(new GameContent(ContentFolder.Default));
        }
        finally
        {
            // Restored even if the check throws, so later work on this thread does not inherit the
            // comma.
            CultureInfo.CurrentCulture = own;
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    [Trait("Category", "Slow")]
    public void Playtest_passes(string script) =>
        Playthrough.Run(new PlayOptions(), play => ScriptRunner.Run(play, Path.Combine(Folder, script)));
}
