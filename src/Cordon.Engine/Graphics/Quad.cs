namespace Cordon.Engine;

/// <summary>Four free corners. The names are those of the picture's own corners, however it is turned.</summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public Box Bounds => new(
        Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft)),
        Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft)));

    public static implicit operator Quad(Box box) =>
        new(box.Min, new Vector2(box.Max.X, box.Min.Y), box.Max, new Vector2(box.Min.X, box.Max.Y));

    /// <summary>A box given in a frame of reference with this origin and these axes.</summary>
    public static Quad Placed(Box box, Vector2 origin, Vector2 right, Vector2 up) => new(
        origin + right * box.Min.X + up * box.Min.Y,
        origin + right * box.Max.X + up * box.Min.Y,
        origin + right * box.Max.X + up * box.Max.Y,
        origin + right * box.Min.X + up * box.Max.Y);

    /// <summary>The point at these shares of the width and height.</summary>
    public Vector2 At(Vector2 share) =>
        Vector2.Lerp(Vector2.Lerp(BottomLeft, BottomRight, share.X), Vector2.Lerp(TopLeft, TopRight, share.X), share.Y);

    /// <summary>The piece between these shares of the width and height.</summary>
    public Quad Piece(Box shares) => Piece((Quad)shares);

    public Quad Piece(in Quad shares) =>
        new(At(shares.BottomLeft), At(shares.BottomRight), At(shares.TopRight), At(shares.TopLeft));
}
