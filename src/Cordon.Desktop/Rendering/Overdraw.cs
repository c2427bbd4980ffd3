using System.Numerics;

namespace Cordon.Desktop;

/// <summary>
/// Cuts large upright pictures down to the cells of the screen where they have ink and nothing solid lies in front.
/// Without a graphics card, filling pixels is nearly the whole cost of a frame.
/// </summary>
internal sealed class Overdraw(SpriteTextures sprites)
{
    // In virtual pixels; one bit for each cell of a row.
    private const int Cell = 30;
    private const int Columns = (int)VirtualScreen.Width / Cell;
    private const int Rows = (int)VirtualScreen.Height / Cell;
    private const float SmallestCut = 5 * Cell * 5 * Cell;

    // A light drawn into the light map reaches a texel beyond its quad, and filtering reads one more.
    private const float LightReach = 8;

    // A quad drawn whole may cover a pixel that its corners only touch.
    private const float PixelReach = 2;

    private static readonly Box Screen = new(Vector2.Zero, VirtualScreen.Size);

    private static readonly ulong AllColumns = ulong.MaxValue >> (64 - Columns);

    private readonly ulong[] hidden = new ulong[Rows];
    private readonly ulong[] wanted = new ulong[Rows + 1];
    private readonly ulong[] drawn = new ulong[Rows];

    // Where the light map holds the ambient light alone; and of those, where whatever the lit world draws is cut to the cells.
    private readonly ulong[] ambient = new ulong[Rows];
    private readonly ulong[] flat = new ulong[Rows];

    /// <summary>Whether the list has one plain rectangle that hides the whole screen.</summary>
    public static bool CoversScreen(DrawList list)
    {
        foreach (ref readonly DrawCommand command in list.Commands)
        {
            if (command is { Sprite: null, IsText: false } && Hides(command) && IsUpright(command)
                && command.Corners.Bounds.Intersect(command.Clip).Intersect(Screen) == Screen)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts a frame. Its lists must then be cut from the front one to the back one.</summary>
    public void Begin()
    {
        Array.Clear(hidden);
        Array.Clear(ambient);
        Array.Clear(flat);
    }

    /// <summary>
    /// Finds the cells where the light is the ambient alone, which no light reaches. Of those, in the cells where nothing
    /// of the lit world is drawn whole, the light is flat: there the ambient can be taken into the colours of the lit
    /// world, and the light map left undrawn, if <paramref name="canFold"/>.
    /// </summary>
    public void FindFlatLight(DrawList lights, DrawList lit, bool canFold)
    {
        Array.Fill(flat, AllColumns);
        foreach (ref readonly DrawCommand light in lights.Commands)
        {
            Unflatten(light.Corners.Bounds.Intersect(light.Clip).Grow(LightReach));
        }

        Array.Copy(flat, ambient, Rows);
        foreach (ref readonly DrawCommand command in lit.Commands)
        {
            Box shown = command.Corners.Bounds.Intersect(command.Clip);
            if (canFold && IsDrawnWhole(command, shown))
            {
                Unflatten(Reach(command, shown));
            }
        }

        if (!canFold)
        {
            Array.Clear(flat);
        }
    }

    /// <summary>Fills the list with what is worth drawing of each command, front to back, telling the pieces in flat light apart.</summary>
    public void Cut(DrawList list, float pixelScale, List<Piece> pieces)
    {
        pieces.Clear();
        for (int i = list.Commands.Length - 1; i >= 0; i--)
        {
            ref readonly DrawCommand command = ref list.Commands[i];
            Box shown = command.Corners.Bounds.Intersect(command.Clip);
            if (IsDrawnWhole(command, shown))
            {
                pieces.Add(new Piece(i, DrawList.Whole));
                continue;
            }

            Region? region = command.Sprite is { } sprite ? sprites.RegionOf(sprite, command.Scale * pixelScale) : null;
            Mark(command, shown, region?.Coverage);
            Take(i, command.Corners, shown, pieces);
        }
    }

    /// <summary>Fills the list with the parts of the screen in this light that nothing cut so far hides.</summary>
    public void Uncovered(List<Piece> pieces, Lighting light)
    {
        pieces.Clear();
        for (int row = 0; row < Rows; row++)
        {
            wanted[row] = ~hidden[row] & light switch
            {
                Lighting.Flat => flat[row],
                Lighting.Ambient => ambient[row] & ~flat[row],
                _ => ~ambient[row],
            };
        }

        TakeRectangles(0, Screen, Screen, pieces, light == Lighting.Flat);
    }

    // Glyphs stand a little beyond the box of their text.
    private static Box Reach(in DrawCommand command, Box shown) =>
        (command.IsText ? shown.Grow(command.Scale / 3) : shown).Grow(PixelReach);

    private static bool IsDrawnWhole(in DrawCommand command, Box shown) =>
        command.IsText || shown.Width * shown.Height < SmallestCut || !IsUpright(command);

    private static bool Hides(in DrawCommand command) =>
        command is { Blend: Blend.Normal, Mask: MaskInteraction.None, Left.A: >= 1 };

    private static bool IsUpright(in DrawCommand command) =>
        command.Left == command.Right && IsUpright(command.Corners) && IsUpright(command.Source);

    private static bool IsUpright(in Quad quad) => quad == new Box(quad.BottomLeft, quad.TopRight);

    private static Vector2 Share(in Quad corners, Vector2 point) =>
        (point - corners.BottomLeft) / (corners.TopRight - corners.BottomLeft);

    private static Vector2 InSprite(in DrawCommand command, Vector2 point) => command.Source.At(Share(command.Corners, point));

    private void Mark(in DrawCommand command, Box shown, Coverage? coverage)
    {
        bool hides = Hides(command);
        Array.Clear(drawn);
        for (int row = (int)(shown.Min.Y / Cell); row < Rows && row * Cell < shown.Max.Y; row++)
        {
            for (int column = (int)(shown.Min.X / Cell); column < Columns && column * Cell < shown.Max.X; column++)
            {
                ulong bit = 1UL << column;
                var cell = new Box(column * Cell, row * Cell, Cell, Cell);
                Cover cover = (hidden[row] & bit) != 0 ? Cover.None
                    : command.Sprite is null ? Cover.Solid
                    : coverage?.Between(InSprite(command, cell.Min), InSprite(command, cell.Max)) ?? Cover.Partial;
                drawn[row] |= cover == Cover.None ? 0 : bit;
                hidden[row] |= hides && cover == Cover.Solid && cell.Intersect(shown) == cell ? bit : 0;
            }
        }
    }

    private void Unflatten(Box area)
    {
        area = area.Intersect(Screen);
        if (area.IsEmpty)
        {
            return;
        }

        int first = (int)(area.Min.X / Cell), last = Math.Min((int)(area.Max.X / Cell), Columns - 1);
        ulong columns = AllColumns >> (Columns - 1 - last + first) << first;
        for (int row = (int)(area.Min.Y / Cell); row < Rows && row * Cell <= area.Max.Y; row++)
        {
            flat[row] &= ~columns;
        }
    }

    /// <summary>Takes the pieces of the cells drawn, in flat light and out of it.</summary>
    private void Take(int command, in Quad corners, Box shown, List<Piece> pieces)
    {
        foreach (bool inFlatLight in (ReadOnlySpan<bool>)[true, false])
        {
            for (int row = 0; row < Rows; row++)
            {
                wanted[row] = drawn[row] & (inFlatLight ? flat[row] : ~flat[row]);
            }

            TakeRectangles(command, corners, shown, pieces, inFlatLight);
        }
    }

    // Each run of wanted cells is grown upward as far as it goes: few, tall rectangles draw faster than many strips.
    private void TakeRectangles(int command, in Quad corners, Box shown, List<Piece> pieces, bool isFlatLight)
    {
        for (int row = 0; row < Rows; row++)
        {
            while (wanted[row] != 0)
            {
                int first = BitOperations.TrailingZeroCount(wanted[row]);
                int length = BitOperations.TrailingZeroCount(~(wanted[row] >> first));
                ulong run = ulong.MaxValue >> (Columns - length) << first;
                int end = row;
                while ((wanted[end] & run) == run)
                {
                    wanted[end++] &= ~run;
                }

                Box area = new Box(first * Cell, row * Cell, length * Cell, (end - row) * Cell).Intersect(shown);
                pieces.Add(new Piece(command, new Box(Share(corners, area.Min), Share(corners, area.Max)), area, isFlatLight));
            }
        }
    }
}

/// <summary>How a cell of the screen is lit.</summary>
internal enum Lighting
{
    /// <summary>By lights besides the ambient.</summary>
    Lights,

    /// <summary>By the ambient alone, which the light map must bring over what is drawn there whole.</summary>
    Ambient,

    /// <summary>By the ambient alone, which all that is drawn there takes into its colour.</summary>
    Flat,
}

/// <summary>
/// A command to draw: all of it, or only the given shares of it, which lie in that area of the screen; in flat light, it
/// takes the ambient light into its colour.
/// </summary>
internal readonly record struct Piece(int Command, Box Shares, Box? Area = null, bool IsFlatLight = false);
