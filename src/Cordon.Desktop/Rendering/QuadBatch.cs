/*
 * Queues quads as four vertices each and sends them to the device in as few draw calls as their
 * order allows. Use sets the state and Add appends; either one flushes first when what is queued
 * could not share a call with what comes next. Use has to come before the first Add, and a last
 * Flush has to follow the final one, or the remaining quads stay queued.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cordon.Desktop;

/// <summary>Collects quads, in pixels of the viewport with y downward, and draws each run of one state at once.</summary>
internal sealed class QuadBatch(GraphicsDevice device)
{
    private const int MostQuads = 2048;

    /// <summary>
    /// Two triangles for each quad: quad 1 gives 4, 5, 6, 4, 6, 7. The highest index, 8191, fits a
    /// short.
    /// </summary>
    private static readonly short[] Indices =
        [.. Enumerable.Range(0, MostQuads).SelectMany(quad => new[] { 0, 1, 2, 0, 2, 3 }.Select(i => (short)(quad * 4 + i)))];

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MostQuads * 4];
    /// <summary>
    /// Counts vertices, not quads, so it rises by four with each quad.
    /// </summary>
    private int count;
    private Texture2D? texture;
    private State state;

    /// <summary>Draw calls since the count was last taken.</summary>
    public int DrawCalls { get; private set; }

    public int TakeDrawCalls()
    {
        int calls = DrawCalls;
        DrawCalls = 0;
        return calls;
    }

    public void Use(in State next)
    {
        if (state != next)
        {
            // What is queued was meant for the old state, so it is drawn before that is replaced.
            Flush();
            state = next;
        }
    }

    public void Add(Region region, in Quad corners, in Quad source, Color left, Color right)
    {
        if (texture != region.Texture || count == vertices.Length)
        {
            Flush();
            texture = region.Texture;
        }

        Add(region, corners.BottomLeft, source.BottomLeft, left);
        Add(region, corners.BottomRight, source.BottomRight, right);
        Add(region, corners.TopRight, source.TopRight, right);
        Add(region, corners.TopLeft, source.TopLeft, left);
    }

    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        device.BlendState = state.Blend;
        device.DepthStencilState = state.Stencil;
        device.ScissorRectangle = state.Scissor;
        state.Effect.CurrentTechnique.Passes[0].Apply();
        // Bound after Apply, which can set textures of the effect's own.
        device.Textures[0] = texture;
        // Four vertices make two triangles, hence half the count: 12 vertices are 6 triangles.
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count, Indices, 0, count / 2);
        DrawCalls++;
        count = 0;
    }

    private void Add(Region region, Vector2 at, Vector2 share, Color colour) =>
        vertices[count++] = new(new Vector3(at.X, at.Y, 0), colour, region.Origin + share * region.Extent);

    public readonly record struct State(Effect Effect, BlendState Blend, DepthStencilState Stencil, Rectangle Scissor);
}
