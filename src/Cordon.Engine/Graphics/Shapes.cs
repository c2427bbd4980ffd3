namespace Cordon.Engine;

/// <summary>White sprites of plain geometry, for tinting.</summary>
public static class Shapes
{
    private static readonly Dictionary<(int Radius, int HalfPixels), Sprite> RoundedByMeasure = [];

    /// <summary>One world unit across.</summary>
    public static Sprite Square { get; } = Make("square", 10, "<rect x='-10' y='-10' width='20' height='20' fill='#fff'/>");

    /// <summary>One world unit across.</summary>
    public static Sprite Disc { get; } = Make("disc", 10, "<circle r='10' fill='#fff'/>", density: 32);

    /// <summary>One world unit across, fading from the centre to nothing at the rim.</summary>
    public static Sprite Glow { get; } = Make("glow", 10, """
        <radialGradient id='g'>
          <stop offset='0' stop-color='#fff'/><stop offset='.25' stop-color='#fff' stop-opacity='.8'/>
          <stop offset='.55' stop-color='#fff' stop-opacity='.34'/><stop offset='.8' stop-color='#fff' stop-opacity='.08'/>
          <stop offset='1' stop-color='#fff' stop-opacity='0'/>
        </radialGradient><circle r='10' fill='url(#g)'/>
        """, density: 8);

    /// <summary>A nine-slice rounded rectangle: filled, or only its inner outline when a thickness is given.</summary>
    internal static Sprite Rounded(float radius, float thickness)
    {
        (int Radius, int HalfPixels) key = ((int)radius, (int)MathF.Ceiling(thickness * 2));
        if (!RoundedByMeasure.TryGetValue(key, out Sprite? sprite))
        {
            RoundedByMeasure[key] = sprite = MakeRounded(key.Radius, key.HalfPixels / 2f);
        }

        return sprite;
    }

    private static Sprite MakeRounded(float radius, float thickness)
    {
        float slice = MathF.Max(radius, MathF.Ceiling(thickness) + 2);
        float half = slice + 2;
        float edge = half - thickness / 2;
        string paint = thickness > 0 ? Svg($"fill='none' stroke='#fff' stroke-width='{thickness}'") : "fill='#fff'";
        string place = Svg($"x='{-edge}' y='{-edge}' width='{edge * 2}' height='{edge * 2}'");
        return Make("rounded", half, Svg($"<rect {place} rx='{MathF.Max(0, radius - thickness / 2)}' {paint}/>"), slice: slice);
    }

    private static Sprite Make(string name, float half, string body, float density = 3, float slice = 0) =>
        new($"shapes/{name}", Box.FromCentre(Vector2.Zero, new Vector2(half * 2)))
        {
            Markup = Svg($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='{-half} {-half} {half * 2} {half * 2}'>{body}</svg>"),
            Density = density,
            Slice = slice,
        };

    // SVG writes its numbers one way, whatever the player's language.
    private static string Svg(FormattableString markup) => FormattableString.Invariant(markup);
}
