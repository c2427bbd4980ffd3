/*
 * Turns the pieces that Overdraw chose from a draw list into quads for the shared batch. For each
 * frame, Request first names the sprites that a list needs, and the caller uploads them before
 * Draw looks up their regions. Draw then takes its scale from the device's viewport, and the
 * helpers for corners, text and clipping read that same scale. The render target, the viewport and
 * HasMasks must therefore be set before Draw is called.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Blend = Cordon.Engine.Blend;

namespace Cordon.Desktop;

/// <summary>Draws a draw list into the device's viewport.</summary>
internal sealed class ListRenderer(GraphicsDevice device, QuadBatch batch, SpriteTextures sprites, GlyphTextures glyphs)
{
    /// <summary>
    /// All four corners sample the centre of the white square, so filtering never reads past its
    /// edge.
    /// </summary>
    private static readonly Quad Middle = new Box(DrawList.Whole.Centre, DrawList.Whole.Centre);

    // Real pixels per virtual pixel.
    private Vector2 scale;

    /// <summary>Without masks the stencil is neither cleared nor tested.</summary>
    public bool HasMasks { get; set; }

    public void Request(DrawList list, float pixelScale, bool isSeen = true)
    {
        // Commands without a sprite are filled with this square, so it counts as seen even when
        // the list does not.
        sprites.Request(Shapes.Square, 1, isSeen: true);
        foreach (ref readonly DrawCommand command in list.Commands)
        {
            if (command.Sprite is not null)
            {
                // Draw looks the region up by this same product, so both calls need the same
                // pixelScale.
                sprites.Request(command.Sprite, command.Scale * pixelScale, isSeen);
            }
        }
    }

    /// <param name="additive">For additive commands, whose alpha is nothing; the others may use one that skips clear pixels.</param>
    /// <param name="flatLight">What pieces in flat light are multiplied by, as the light map would multiply them.</param>
    public void Draw(
        DrawList list,
        List<Piece> frontToBack,
        float pixelScale,
        Effect effect,
        bool asMask = false,
        Effect? additive = null,
        Colour? flatLight = null)
    {
        // This places things in the viewport, while pixelScale only chooses the size of the art.
        scale = new Vector2(device.Viewport.Width, device.Viewport.Height) / VirtualScreen.Size;
        Region white = sprites.RegionOf(Shapes.Square, 1);
        // The pieces come front first, so they are walked backwards for nearer ones to blend over
        // farther ones.
        for (int i = frontToBack.Count - 1; i >= 0; i--)
        {
            Piece piece = frontToBack[i];
            ref readonly DrawCommand command = ref list.Commands[piece.Command];
            // With no masks in the frame there is no inside, so such a command shows nothing.
            if (!HasMasks && command.Mask == MaskInteraction.VisibleInside)
            {
                continue;
            }

            DepthStencilState stencil = HasMasks ? RenderStates.For(command.Mask) : DepthStencilState.None;
            BlendState blending = command.Blend == Blend.Multiply ? RenderStates.Multiply : BlendState.AlphaBlend;
            batch.Use(asMask
                ? new QuadBatch.State(effect, RenderStates.NoColour, RenderStates.WriteMask, Scissor(command.Clip))
                : new QuadBatch.State(
                    command.Blend == Blend.Additive ? additive ?? effect : effect, blending, stencil, Scissor(command.Clip)));
            // A multiplying command only scales what lies beneath, which has its light already;
            // tinting it too would apply the light twice.
            Colour light = piece.IsFlatLight && command.Blend != Blend.Multiply ? flatLight ?? Colour.White : Colour.White;
            Color left = Premultiplied(command.Left * light, command.Blend);
            Color right = Premultiplied(command.Right * light, command.Blend);
            Quad corners = ToPixels(piece.Area ?? command.Corners);
            if (command.IsText)
            {
                // Overdraw never cuts text, so the piece's shares are not needed here.
                DrawText(list.TextOf(command), command, left);
            }
            else if (command.Sprite is null)
            {
                batch.Add(white, corners, Middle, left, right);
            }
            else
            {
                Region region = sprites.RegionOf(command.Sprite, command.Scale * pixelScale);
                // A piece with an area was already cut to cells with ink; only whole ones are
                // trimmed here.
                if (piece.Area is not null)
                {
                    batch.Add(region, corners, command.Source.Piece(piece.Shares), left, right);
                }
                else if (!region.Ink.IsEmpty)
                {
                    Box ink = InkShares(command, region.Ink);
                    batch.Add(region, ink == DrawList.Whole ? corners : corners.Piece(ink), command.Source.Piece(ink), left, right);
                }
            }
        }

        // The caller may change the render target or viewport next, so no quad may stay behind in
        // the batch.
        batch.Flush();
    }

    // Most small pictures have clear margins, which cost as much to fill as ink: a whole command is drawn to its ink alone,
    // as shares of its corners. Only an upright source maps back so simply.
    internal static Box InkShares(in DrawCommand command, Box ink)
    {
        Quad source = command.Source;
        if (ink == DrawList.Whole || source != new Box(source.BottomLeft, source.TopRight))
        {
            return DrawList.Whole;
        }

        Vector2 size = source.TopRight - source.BottomLeft;
        // A mirrored source has a negative size, which swaps the ends: with x running from 1 to 0,
        // ink from 0.1 to 0.4 gives 0.9 and 0.6, hence the Min and Max. Ink outside the source is
        // clamped away.
        Vector2 a = (ink.Min - source.BottomLeft) / size, b = (ink.Max - source.BottomLeft) / size;
        return new Box(Vector2.Clamp(Vector2.Min(a, b), Vector2.Zero, Vector2.One), Vector2.Clamp(Vector2.Max(a, b), Vector2.Zero, Vector2.One));
    }

    // With premultiplied colours, an alpha of zero adds without covering, so additive quads need no state of their own.
    private static Color Premultiplied(Colour colour, Blend blend)
    {
        float alpha = Maths.Clamp01(colour.A);
        // At alpha 0.5, a red of 1 becomes 0.5 in either case, so additive colours still fade.
        return new Color(colour.R * alpha, colour.G * alpha, colour.B * alpha, blend == Blend.Additive ? 0 : alpha);
    }

    private void DrawText(ReadOnlySpan<char> text, in DrawCommand command, Color colour)
    {
        Vector2 pen = ToPixels(command.Corners.BottomLeft);
        float size = command.Scale * scale.X;
        foreach (char character in text)
        {
            if (!char.IsWhiteSpace(character) && !char.IsControl(character))
            {
                float x = MathF.Floor(pen.X);
                // A pen at 10.7 gives x 10 and phase 2, a glyph drawn two thirds of a pixel along.
                // The Min covers a fraction that rounds up to 1.
                int phase = Math.Min((int)((pen.X - x) * GlyphTextures.Phases), GlyphTextures.Phases - 1);
                Glyph glyph = glyphs.Get(character, command.Weight, size, phase);
                Vector2 topLeft = new Vector2(x, MathF.Round(pen.Y)) + glyph.Offset;
                var place = new Box(topLeft.X, topLeft.Y + glyph.Size.Y, glyph.Size.X, -glyph.Size.Y);
                batch.Add(glyph.Region, place, DrawList.Whole, colour, colour);
            }

            // The pen itself is never rounded, so errors do not add up along the line, and blanks
            // still advance it.
            pen.X += Fonts.Shared.Advance(character, command.Weight) * size;
        }
    }

    /// <summary>
    /// Virtual y grows upward and pixel y downward.
    /// </summary>
    private Vector2 ToPixels(Vector2 point) => new Vector2(point.X, VirtualScreen.Height - point.Y) * scale;

    private Quad ToPixels(in Quad quad) =>
        new(ToPixels(quad.BottomLeft), ToPixels(quad.BottomRight), ToPixels(quad.TopRight), ToPixels(quad.TopLeft));

    private Rectangle Scissor(Box clip)
    {
        Vector2 low = Vector2.Round(ToPixels(clip.Min));
        Vector2 high = Vector2.Round(ToPixels(clip.Max));
        Viewport view = device.Viewport;
        // Scissor rectangles count from the render target's corner, not the viewport's, so its
        // offset is added. After the flip, the clip's Max holds the top edge.
        return new Rectangle(view.X + (int)low.X, view.Y + (int)high.Y, (int)(high.X - low.X), (int)(low.Y - high.Y));
    }
}
