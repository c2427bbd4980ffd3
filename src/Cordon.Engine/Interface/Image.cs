namespace Cordon.Engine;

public enum FillKind { Linear, Radial }

/// <summary>A sprite, nine-sliced if it has a border, or without one a rounded rectangle.</summary>
public class Image : Widget
{
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's tint, or the rectangle's colour.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Fits the sprite inside the rectangle instead of stretching it. Without a sprite nothing is then drawn.</summary>
    public bool KeepsAspect { get; set; }

    public float CornerRadius { get; set; }
    public Colour OutlineColour { get; set; } = Colour.Clear;
    public float OutlineWidth { get; set; } = 2;
    public FillKind FillKind { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>How much of the image shows, held to [0, 1].</summary>
    public float Fill { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>A control's hover or press: toward white above 0, toward black below.</summary>
    internal float Shine { get; set; }

    protected internal override void Draw(DrawList list, float opacity)
    {
        Colour colour = Shone(Colour).Faded(opacity);
        Quad corners = Corners(KeepsAspect && Sprite is not null ? Sprite.FitInto(Area) : Area);
        float radius = CornerRadius * MathF.Abs(Node.Scale.Y);
        if (Fill > 0 && (Sprite is not null || !KeepsAspect))
        {
            DrawBody(list, corners, radius, colour);
        }

        list.Outline(corners, radius, OutlineWidth, Shone(OutlineColour).Faded(opacity));
    }

    private void DrawBody(DrawList list, in Quad corners, float radius, Colour colour)
    {
        if (Fill < 1 && FillKind == FillKind.Radial)
        {
            list.RadialFill(Sprite, corners, Fill, colour);
        }
        else if (Sprite is null)
        {
            list.RoundedRectangle(Fill < 1 ? corners.Piece(FilledShare()) : corners, radius, colour);
        }
        else if (Fill < 1)
        {
            list.LinearFill(Sprite, corners, Fill, FillOrigin, colour);
        }
        else
        {
            list.NineSlice(Sprite, corners, colour);
        }
    }

    private Box FilledShare() => FillOrigin switch
    {
        FillOrigin.Left => new Box(0, 0, Fill, 1),
        FillOrigin.Right => new Box(1 - Fill, 0, Fill, 1),
        FillOrigin.Bottom => new Box(0, 0, 1, Fill),
        _ => new Box(0, 1 - Fill, 1, Fill),
    };

    private Colour Shone(Colour colour) =>
        Colour.Lerp(colour, (Shine > 0 ? Colour.White : Colour.Black).WithAlpha(colour.A), MathF.Abs(Shine));
}
