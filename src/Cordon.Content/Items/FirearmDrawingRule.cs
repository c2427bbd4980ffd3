namespace Cordon.Content;

/// <summary>Every firearm's drawing marks what <see cref="FirearmDrawing"/> asks for.</summary>
internal sealed class FirearmDrawingRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content) =>
        content.Items.Values.Where(item => item.Firearm is not null).Select(item => item.Sprite).Distinct()
            .SelectMany(sprite => FirearmDrawing.Faults(content.Art[sprite])).Select(fault => fault.Message);
}
