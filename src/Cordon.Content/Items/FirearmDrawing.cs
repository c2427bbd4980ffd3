namespace Cordon.Content;

/// <summary>What the drawing of every firearm must mark: where it is held, fired and fed, and its moving part.</summary>
internal static class FirearmDrawing
{
    /// <summary>The shapes of the slide, pump or bolt handle, which move by the point <c>travel</c>.</summary>
    public const string ActionClass = "action";

    public static readonly string[] Points = ["muzzle", "support", "butt", "magazine", "ejector", "bolt", "travel"];

    /// <summary>A point that every firearm's drawing has, or a fault that names the drawing.</summary>
    public static Vector2 Point(Sprite look, string point) =>
        look.HasPoint(point) ? look.Point(point) : throw Missing(look, point);

    public static IEnumerable<ContentException> Faults(Sprite look)
    {
        foreach (string point in Points.Where(point => !look.HasPoint(point)))
        {
            yield return Missing(look, point);
        }

        if (look is SvgSprite svg && !svg.HasShapesOf(ActionClass))
        {
            yield return svg.PointsSource.Fault("class", $"no shape is of class \"{ActionClass}\", to move by 'travel'");
        }
    }

    private static ContentException Missing(Sprite look, string point) =>
        (look is SvgSprite svg ? svg.PointsSource : new SourceLine($"art/{look.Name}.svg", 1))
        .Fault("data-points", $"no point '{point}', which every firearm's drawing needs");
}
