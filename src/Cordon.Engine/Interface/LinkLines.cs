namespace Cordon.Engine;

/// <summary>Joins pairs of points, given in its own space, by lines that leave and arrive level.</summary>
public sealed class LinkLines : Widget
{
    private const int Pieces = 24;

    /// <summary>Points 2k and 2k + 1 are the ends of link k.</summary>
    public Vector2[] Points { get; set; } = [];

    public Colour Colour { get; set; } = Colour.White;
    public float Thickness { get; set; } = 3;

    protected internal override void Draw(DrawList list, float opacity)
    {
        Colour colour = Colour.Faded(opacity);
        for (int i = 0; i + 1 < Points.Length; i += 2)
        {
            Vector2 from = Node.ToWorld(Points[i]);
            Vector2 to = Node.ToWorld(Points[i + 1]);
            for (float piece = 0; piece < Pieces; piece++)
            {
                list.Line(Along(from, to, piece / Pieces), Along(from, to, (piece + 1) / Pieces), Thickness, colour);
            }
        }
    }

    // The rise is eased twice, so that it happens in the middle, clear of what the ends lie under.
    private static Vector2 Along(Vector2 from, Vector2 to, float share) =>
        new(Maths.Mix(from.X, to.X, share), Maths.Mix(from.Y, to.Y, Smooth(Smooth(share))));

    private static float Smooth(float share) => share * share * (3 - 2 * share);
}
