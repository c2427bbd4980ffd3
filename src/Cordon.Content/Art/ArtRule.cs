namespace Cordon.Content;

/// <summary>Every file in the art folder can be drawn. Drawing them all takes a while, so the game leaves this to the check.</summary>
internal sealed class ArtRule : IContentRule
{
    public bool NeedsWorld => false;

    public bool RunsBeforePlay => false;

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
