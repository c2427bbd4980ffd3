namespace Cordon.Content;

/// <summary>The keys and what they do, as the help page lists them. The table of controls in the README is this one.</summary>
public static class KeyTable
{
    public static IReadOnlyList<(string[] Keys, string Does)> Rows { get; } =
    [
        (["A", "D"], "Walk; slowly with Shift"),
        (["S"], "Crouch"),
        (["Right mouse"], "Aim"),
        (["Left mouse"], "Fire or strike"),
        (["R"], "Reload; twice: fast; hold: count rounds"),
        (["C", "X"], "Chamber a round; check the chamber"),
        (["1", "2"], "Draw a weapon"),
        (["E"], "Search or use"),
        (["V", "G", "N"], "Kick; grenade; night vision"),
        (["F"], "Safety, in the scheme that has one"),
        (["I", "Tab", "T"], "Inventory (also Tab); tasks"),
        (["Drag"], "Move, wear, load or buy an item"),
        (["Double-click"], "Take or use an item; in the store, sell it"),
        (["Esc", "H"], "Settings; this page"),
    ];
}
