namespace Cordon.Engine;

/// <summary>Text in a rectangle. It scales with its node but stays upright and is never mirrored.</summary>
public sealed class Label : Widget
{
    private static readonly Vector2 ShadowOffset = new(1.5f, -1.5f);

    private readonly TextBlock block = new();
    private (string Text, float Size, float Smallest, FontWeight Weight, bool Wraps, Vector2 Room)? measuredFor;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 22;
    public FontWeight Weight { get; set; } = FontWeight.Medium;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Where the text sits in the rectangle: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Left;

    public bool Wraps { get; set; }

    /// <summary>Above 0, a text too large for the rectangle shrinks down to this size and is then cut short.</summary>
    public float ShrinksTo { get; set; }

    /// <summary>Makes the rectangle as high as the text.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>Keeps text readable over the world.</summary>
    public bool HasShadow { get; set; }

    public Vector2 TextSize => new(Measured().Width, block.Height);

    /// <summary>Whether part of the text had to be left out.</summary>
    public bool IsCut => Measured().Lines.Exists(static line => line.IsCut);

    /// <summary>The size the letters are drawn at on the virtual screen, after any shrinking.</summary>
    public float DrawnFontSize => Measured().FontSize * MathF.Abs(Node.Scale.Y);

    /// <summary>
    /// Where the letters are on the screen: from the top of the first line's capitals to the bottom of the last line's
    /// descenders, and as wide as the widest line. Empty when there is no text.
    /// </summary>
    public Box InkArea
    {
        get
        {
            TextBlock measured = Measured();
            if (Text.Length == 0 || measured.Lines.Count == 0)
            {
                return default;
            }

            float scale = MathF.Abs(Node.Scale.Y);
            float size = measured.FontSize * scale;
            Box area = Box.FromCentre(ScreenCentre, Size * scale);
            float top = area.Max.Y - (area.Height - measured.Height * scale) * (1 - Alignment.Y);
            float firstBaseline = top - size * ITextMetrics.Ascent;
            float lastBaseline = firstBaseline - (measured.Lines.Count - 1) * measured.LineStep * scale;
            float dots = IsCut ? World.Interface.TextMetrics.Measure(TextBlock.Ellipsis, size, Weight) : 0;
            float width = measured.Width * scale + dots;
            float left = area.Min.X + (area.Width - width) * Alignment.X;
            return new Box(
                new Vector2(left, lastBaseline - size * ITextMetrics.Descent),
                new Vector2(left + width, firstBaseline + size * ITextMetrics.CapHeight));
        }
    }

    /// <summary>Sets the text from a buffer, allocating only when it has changed.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Text))
        {
            Text = text.ToString();
        }
    }

    protected internal override void OnLayout()
    {
        if (FitsHeight)
        {
            Height = Text.Length == 0 ? 0 : Measured().Height;
        }
    }

    protected internal override void Draw(DrawList list, float opacity)
    {
        if (Text.Length > 0 && HasShadow)
        {
            DrawLines(list, ShadowOffset, Colour.Black.WithAlpha(0.75f * Colour.A * opacity));
        }

        if (Text.Length > 0)
        {
            DrawLines(list, Vector2.Zero, Colour.Faded(opacity));
        }
    }

    private void DrawLines(DrawList list, Vector2 shift, Colour colour)
    {
        float scale = MathF.Abs(Node.Scale.Y);
        float size = Measured().FontSize * scale;
        Box area = Box.FromCentre(ScreenCentre + shift, Size * scale);
        float top = area.Max.Y - (area.Height - block.Height * scale) * (1 - Alignment.Y);
        float baseline = top - size * ITextMetrics.Ascent;
        foreach (TextBlock.Line line in block.Lines)
        {
            float dots = line.IsCut ? World.Interface.TextMetrics.Measure(TextBlock.Ellipsis, size, Weight) : 0;
            float left = area.Min.X + (area.Width - line.Width * scale - dots) * Alignment.X;
            list.Text(Text.AsSpan(line.Start, line.Length), new Vector2(left, baseline), size, Weight, colour);
            if (line.IsCut)
            {
                list.Text(TextBlock.Ellipsis, new Vector2(left + line.Width * scale, baseline), size, Weight, colour);
            }

            baseline -= block.LineStep * scale;
        }
    }

    private TextBlock Measured()
    {
        var room = new Vector2(Width + 0.5f, FitsHeight ? short.MaxValue : Height);
        var wanted = (Text, FontSize, ShrinksTo, Weight, Wraps, room);
        if (measuredFor != wanted)
        {
            measuredFor = wanted;
            Measure(room, World.Interface.TextMetrics);
        }

        return block;
    }

    private void Measure(Vector2 room, ITextMetrics metrics)
    {
        for (float size = FontSize; ; size--)
        {
            block.Set(Text, size, Weight, Wraps ? room.X : float.MaxValue, metrics);
            if (ShrinksTo <= 0 || (block.Width <= room.X && (block.Lines.Count == 1 || block.Height <= room.Y)))
            {
                return;
            }

            if (size - 1 < ShrinksTo)
            {
                block.Cut(Text, Weight, room, metrics);
                return;
            }
        }
    }
}
