/*
 * Runs the firearm drawing checks once for each sprite name that firearms use, so a drawing that
 * two of them share is not reported twice.
 */
namespace Cordon.Content;

/// <summary>Every firearm's drawing marks what <see cref="FirearmDrawing"/> asks for.</summary>
internal sealed class FirearmDrawingRule : IContentRule
{
    public bool NeedsWorld => false;

    public IEnumerable<string> Check(GameContent content) =>
        content.Items.Values.Where(item => item.Firearm is not null).DistinctBy(item => item.Sprite)
            .SelectMany(item => FirearmDrawing.Faults(content.Art.Find(item.Sprite, item, "sprite")))
            .Select(fault => fault.Message);
}
