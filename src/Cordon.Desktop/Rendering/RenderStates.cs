/*
 * Holds shared blend, stencil and clipping states, built once. A mask works in two steps: drawing
 * with WriteMask puts 1 in the stencil, then a state from For lets later pictures through only
 * where that 1 is, or is not.
 */
using Microsoft.Xna.Framework.Graphics;
using Factor = Microsoft.Xna.Framework.Graphics.Blend;

namespace Cordon.Desktop;

/// <summary>The device states that stand in for shaders. All colours are premultiplied.</summary>
internal static class RenderStates
{
    /// <summary>
    /// Without the scissor test enabled here, the scissor rectangle of a batch would have no
    /// effect.
    /// </summary>
    public static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Gives source × target + target × (1 - source alpha), so a clear source leaves the target as
    /// it was.
    /// </summary>
    public static readonly BlendState Multiply = Blending(Factor.DestinationColor, Factor.InverseSourceAlpha);

    /// <summary>Twice the product, which is <see cref="Frame.LightRange"/>.</summary>
    public static readonly BlendState Light = Blending(Factor.DestinationColor, Factor.SourceColor);

    public static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    public static readonly DepthStencilState WriteMask = Stencil(CompareFunction.Always, StencilOperation.Replace);

    private static readonly DepthStencilState InsideMask = Stencil(CompareFunction.Equal, StencilOperation.Keep);
    private static readonly DepthStencilState OutsideMask = Stencil(CompareFunction.NotEqual, StencilOperation.Keep);

    public static DepthStencilState For(MaskInteraction mask) => mask switch
    {
        MaskInteraction.VisibleInside => InsideMask,
        MaskInteraction.VisibleOutside => OutsideMask,
        _ => DepthStencilState.None,
    };

    private static BlendState Blending(Factor source, Factor destination) => new()
    {
        ColorSourceBlend = source,
        ColorDestinationBlend = destination,
        AlphaSourceBlend = Factor.Zero,
        AlphaDestinationBlend = Factor.One,
    };

    private static DepthStencilState Stencil(CompareFunction test, StencilOperation onPass) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = test,
        StencilPass = onPass,
        ReferenceStencil = 1,
    };
}
