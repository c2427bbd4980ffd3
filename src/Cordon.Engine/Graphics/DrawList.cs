using System.Runtime.InteropServices;

namespace Cordon.Engine;

/// <summary>What to draw, back to front, on the virtual screen. It is refilled every frame without allocating.</summary>
public sealed partial class DrawList
{
    /// <summary>All of a sprite, as a source rectangle.</summary>
    public static readonly Box Whole = new(0, 0, 1, 1);

    private readonly List<DrawCommand> commands = [];
    private readonly List<char> characters = [];
    private readonly Stack<Box> outerClips = [];

    /// <summary>Applies to what is added from now on, as do <see cref="Mask"/> and <see cref="Clip"/>.</summary>
    public Blend Blend { get; set; }

    public MaskInteraction Mask { get; set; }
    public Box Clip { get; private set; } = VirtualScreen.Bounds;
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public ReadOnlySpan<char> TextOf(in DrawCommand command) =>
        CollectionsMarshal.AsSpan(characters).Slice(command.TextStart, command.TextLength);

    public void Clear()
    {
        commands.Clear();
        characters.Clear();
        outerClips.Clear();
        Clip = VirtualScreen.Bounds;
        Blend = Blend.Normal;
        Mask = MaskInteraction.None;
    }

    public void PushClip(Box area)
    {
        outerClips.Push(Clip);
        Clip = Clip.Intersect(area);
    }

    public void PopClip() => Clip = outerClips.Pop();

    /// <summary>
    /// Redraws what is listed so far in shades of one ink: each sprite by its grey picture, each tint by its brightness. A
    /// tint that glows is as bright as its strongest channel, so that a red lamp or laser still shines.
    /// </summary>
    public void Grey(Func<Sprite, Sprite> greys, Colour ink, bool glows = false)
    {
        foreach (ref DrawCommand command in CollectionsMarshal.AsSpan(commands))
        {
            command.Sprite = command.Sprite is { } sprite ? greys(sprite) : null;
            command.Left = Shade(command.Left);
            command.Right = Shade(command.Right);
        }

        Colour Shade(Colour tint)
        {
            float brightness = glows ? MathF.Max(tint.R, MathF.Max(tint.G, tint.B)) : tint.Brightness;
            return (ink * brightness).WithAlpha(tint.A);
        }
    }

    /// <summary>A sprite stretched over the corners (a box will do); flat colour when there is no sprite.</summary>
    public void Sprite(Sprite? sprite, in Quad corners, Colour tint) => Sprite(sprite, corners, Whole, tint);

    /// <summary>The <paramref name="source"/> shares of a sprite stretched over the corners.</summary>
    public void Sprite(Sprite? sprite, in Quad corners, Box source, Colour tint)
    {
        if (!source.IsEmpty)
        {
            Add(sprite, corners, source, tint, tint, ScaleOf(sprite, corners, source.Size));
        }
    }

    /// <summary>One line of text from the left end of its baseline.</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 baseline, float size, FontWeight weight, Colour colour)
    {
        if (text.IsEmpty || size < 1)
        {
            return;
        }

        // No glyph is wider than one and a half times the size, which is near enough for culling.
        var reach = new Box(baseline.X, baseline.Y, size * 1.5f * text.Length, size);
        if (colour.A > 0 && reach.Grow(size / 3).Overlaps(Clip))
        {
            commands.Add(new DrawCommand
            {
                Corners = reach,
                Left = colour,
                Right = colour,
                Scale = size,
                Blend = Blend,
                Clip = Clip,
                TextStart = characters.Count,
                TextLength = text.Length,
                Weight = weight,
            });
            characters.AddRange(text);
        }
    }

    internal static float ScaleOf(Sprite? sprite, in Quad corners, Vector2 share) => sprite is null ? 1 : MathF.Max(
        Vector2.Distance(corners.BottomLeft, corners.BottomRight) / (sprite.ArtBounds.Width * share.X),
        Vector2.Distance(corners.BottomLeft, corners.TopLeft) / (sprite.ArtBounds.Height * share.Y));

    internal void Add(Sprite? sprite, in Quad corners, in Quad source, Colour left, Colour right, float scale)
    {
        Box shown = corners.Bounds.Intersect(Clip);
        if ((left.A > 0 || right.A > 0) && shown.Width > 0 && shown.Height > 0)
        {
            commands.Add(new DrawCommand
            {
                Sprite = sprite,
                Corners = corners,
                Source = source,
                Left = left,
                Right = right,
                Scale = scale,
                Blend = Blend,
                Mask = Mask,
                Clip = Clip,
            });
        }
    }
}
