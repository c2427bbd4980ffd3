namespace Cordon.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
public class SpriteView : View
{
    public const int Endless = 0;

    private const int EndlessCopies = 2000;

    private StampedSprite? stamped;

    public Sprite? Sprite { get; set; }
    public Colour Tint { get; set; } = Colour.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>How many times the sprite stands side by side, going right; <see cref="Endless"/> fills the view.</summary>
    public int Repeat { get; set; } = 1;

    /// <summary>Shown stretched over the sprite and cut to its shape.</summary>
    public RenderTexture? Overlay { get; set; }

    public Colour OverlayTint { get; set; } = Colour.White;

    public override Box Bounds => Sprite is null ? default : InWorld(Copies(Sprite.Bounds, FirstCopy, CopyCount)).Bounds;

    protected virtual Colour Shade => Tint;
    protected virtual Vector2 Stretch => new(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private int FirstCopy => Repeat == Endless ? -EndlessCopies / 2 : 0;
    private int CopyCount => Repeat == Endless ? EndlessCopies : Repeat;

    protected internal override void Draw(DrawList list, in Projection projection)
    {
        if (Sprite is null)
        {
            return;
        }

        if (Repeat != 1)
        {
            DrawRow(Sprite, list, projection);
            return;
        }

        Quad corners = projection.ToScreen(InWorld(Sprite.Bounds));
        list.Sprite(Sprite, corners, Shade);
        if (Overlay is { Stamps.Count: > 0 })
        {
            if (stamped is null || stamped.Shape != Sprite || stamped.Stamps != Overlay.Stamps)
            {
                stamped = new StampedSprite(Sprite, Overlay, stamped);
            }

            list.Sprite(stamped, corners, OverlayTint.Faded(Tint.A));
        }
    }

    // Every frame while near: a painter may let go of a large picture that has not been announced for a while.
    internal override void Announce(Frame frame, in Projection projection)
    {
        if (Sprite is not null)
        {
            frame.Upcoming.Add((Sprite, DrawList.ScaleOf(Sprite, projection.ToScreen(InWorld(Sprite.Bounds)), Vector2.One)));
        }
    }

    private static Box Copies(Box one, int first, int count) =>
        new(one.Min.X + one.Width * first, one.Min.Y, one.Width * count, one.Height);

    private void DrawRow(Sprite sprite, DrawList list, in Projection projection)
    {
        Box one = sprite.Bounds;
        float middle = (Node.ToLocal(projection.Seen.Centre).X / Stretch.X - one.Min.X) / one.Width;
        float reach = projection.Seen.Size.Length() / 2 / MathF.Abs(one.Width * Node.Scale.X * Stretch.X);
        int first = (int)MathF.Max(FirstCopy, MathF.Floor(middle - reach));
        int last = (int)MathF.Min(FirstCopy + CopyCount - 1, middle + reach);
        for (int copy = first; copy <= last; copy++)
        {
            // Both ends are worked out the same way, so that neighbours share an edge exactly.
            var place = new Box(Copies(one, copy, 1).Min, Copies(one, copy + 1, 1).Min with { Y = one.Max.Y });
            list.Sprite(sprite, projection.ToScreen(InWorld(place)), Shade);
        }
    }

    private Quad InWorld(Box local)
    {
        Vector2 right = Node.Right;
        Vector2 scale = Node.Scale * Stretch;
        return Quad.Placed(local, Node.Position, right * scale.X, new Vector2(-right.Y, right.X) * scale.Y);
    }
}
