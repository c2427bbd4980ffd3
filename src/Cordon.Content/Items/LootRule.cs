namespace Cordon.Content;

/// <summary>Every find exists, and every magazine that can be found names a round to fill it with.</summary>
internal sealed class LootRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content) =>
        from list in content.Loot.Values
        from find in list.Finds
        let item = content.Items.GetValueOrDefault(find.Key)
        let fault = item is null ? list.Fault($"finds.{find.Key}", $"'{find.Key}' is no item")
            : find.Value < 1 ? list.Fault($"finds.{find.Key}", "needs a share of at least 1")
            : item.Magazine is { } magazine && !content.Items.ContainsKey(magazine.Caliber)
                ? item.Fault("magazine.caliber", $"'{magazine.Caliber}' names no round, so a found magazine cannot be filled")
            : null
        where fault is not null
        select fault.Message;
}
