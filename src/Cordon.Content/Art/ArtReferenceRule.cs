using System.Xml;

namespace Cordon.Content;

/// <summary>No picture points outside itself. The game draws such a picture without what it points to.</summary>
internal sealed class ArtReferenceRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content) =>
        content.Art.Names.Select(name => content.Art[name]).OfType<SvgSprite>().SelectMany(FaultsOf);

    private static IEnumerable<string> FaultsOf(SvgSprite sprite)
    {
        try
        {
            return [.. SvgReferences.Outside(File.ReadAllText(sprite.Path)).Select(outside =>
                $"art/{sprite.Name}.svg:{outside.Line}: {outside.Reference} points outside the game; art may point only into itself")];
        }
        catch (XmlException)
        {
            // A file that cannot be read at all is the art rule's to report.
            return [];
        }
    }
}
