namespace Cordon.Content;

/// <summary>Every file in the art folder is well-formed and can be measured, which takes only a moment.</summary>
internal sealed class ArtFileRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content) =>
        content.Art.Names.AsParallel().AsOrdered().Select(name => content.Art.Inspect(name)?.Message).OfType<string>();
}
