namespace Cordon.Content;

/// <summary>Every find exists, and every magazine that can be found names a round to fill it with.</summary>
internal sealed class LootRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content) =>
        from list in content.Loot.Values
        from find in list.Finds
        let item = content.Items.GetValueOrDefault(find.Key)
        let breach = item is null ? "is no item"
            : find.Value < 1 ? "needs a share of at least 1"
            : item.Magazine is { } magazine && !content.Items.ContainsKey(magazine.Caliber) ? "has a calibre that names no round"
            : null
        where breach is not null
        select list.Fault("finds", $"'{find.Key}' {breach}").Message;
}
