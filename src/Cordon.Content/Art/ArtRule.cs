namespace Cordon.Content;

/// <summary>Every file in the art folder can be measured and drawn.</summary>
internal sealed class ArtRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content) =>
        content.Art.Names.AsParallel().AsOrdered().Select(name => FaultOf(content.Art, name)).OfType<string>();

    private static string? FaultOf(ArtLibrary art, string name)
    {
        try
        {
            Rasteriser.Prepare(art[name]);
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message;
        }
    }
}
