namespace Cordon.Content;

/// <summary>Every item's category is a slot's word, "Gun", or a kind of loot with a picture to show on its tile.</summary>
internal sealed class CategoryRule : IContentRule
{
    private const string Pictures = "ui/categories/";

    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        string[] loot = [.. content.Art.Names.Where(name => name.StartsWith(Pictures, StringComparison.Ordinal))
            .Select(name => name[Pictures.Length..]).Except(["weapon", "clothing"])];
        string known = string.Join(", ", Slot.Categories.Prepend("Gun").Concat(loot).Distinct());
        return content.Items.Values
            .Where(item => !content.Art.Has(Pictures + ItemTemplates.IconOf(item.Category)))
            .Select(item => item.Fault("category", $"'{item.Category}' is no category; expected one of {known}").Message);
    }
}
