namespace Cordon.Content;

/// <summary>
/// No name is listed twice in the save library. One written twice moves every entry after it, so what else looks wrong
/// there follows from it; this is found first, before any scene is built.
/// </summary>
internal sealed class SaveLibraryNameRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content)
    {
        SaveLibraryDefinition library = content.Economy.SaveLibrary;
        Dictionary<string, int> firsts = [];
        for (int i = 0; i < library.Items.Count; i++)
        {
            if (!firsts.TryAdd(library.Items[i], i))
            {
                yield return library.Fault($"items[{i}]", $"'{library.Items[i]}' is listed twice; it is entry {firsts[library.Items[i]]}")
                    .Message;
            }
        }
    }
}
