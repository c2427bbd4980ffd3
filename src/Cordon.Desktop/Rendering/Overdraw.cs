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

    private static readonly Box Screen = new(Vector2.Zero, VirtualScreen.Size);

    private readonly ulong[] hidden = new ulong[Rows];
    private readonly ulong[] wanted = new ulong[Rows + 1];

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
    public void Begin() => Array.Clear(hidden);

    /// <summary>Fills the list with what is worth drawing of each command, front to back.</summary>
    public void Cut(DrawList list, float pixelScale, List<Piece> pieces)
    {
        pieces.Clear();
        for (int i = list.Commands.Length - 1; i >= 0; i--)
        {
            ref readonly DrawCommand command = ref list.Commands[i];
            Box shown = command.Corners.Bounds.Intersect(command.Clip);
            if (command.IsText || shown.Width * shown.Height < SmallestCut || !IsUpright(command))
            {
                pieces.Add(new Piece(i, DrawList.Whole));
                continue;
            }

            Region? region = command.Sprite is { } sprite ? sprites.RegionOf(sprite, command.Scale * pixelScale) : null;
            Mark(command, shown, region?.Coverage);
            TakeRectangles(i, command.Corners, shown, pieces);
        }
    }

    /// <summary>Fills the list with the parts of the screen that nothing cut so far hides.</summary>
    public void Uncovered(List<Piece> pieces)
    {
        pieces.Clear();
        for (int row = 0; row < Rows; row++)
        {
            wanted[row] = ~hidden[row];
        }

        TakeRectangles(0, Screen, Screen, pieces);
    }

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
        Array.Clear(wanted);
        for (int row = (int)(shown.Min.Y / Cell); row < Rows && row * Cell < shown.Max.Y; row++)
        {
            for (int column = (int)(shown.Min.X / Cell); column < Columns && column * Cell < shown.Max.X; column++)
            {
                ulong bit = 1UL << column;
                var cell = new Box(column * Cell, row * Cell, Cell, Cell);
                Cover cover = (hidden[row] & bit) != 0 ? Cover.None
                    : command.Sprite is null ? Cover.Solid
                    : coverage?.Between(InSprite(command, cell.Min), InSprite(command, cell.Max)) ?? Cover.Partial;
                wanted[row] |= cover == Cover.None ? 0 : bit;
                hidden[row] |= hides && cover == Cover.Solid && cell.Intersect(shown) == cell ? bit : 0;
            }
        }
    }

    // Each run of wanted cells is grown upward as far as it goes: few, tall rectangles draw faster than many strips.
    private void TakeRectangles(int command, in Quad corners, Box shown, List<Piece> pieces)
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
                pieces.Add(new Piece(command, new Box(Share(corners, area.Min), Share(corners, area.Max)), area));
            }
        }
    }
}

/// <summary>A command to draw: all of it, or only the given shares of it, which lie in that area of the screen.</summary>
internal readonly record struct Piece(int Command, Box Shares, Box? Area = null);
