namespace Cordon.Engine;

/// <summary>Adds light in the shape of its sprite, a round glow unless another is set. Tint is the light's colour.</summary>
public sealed class LightView : SpriteView
{
    public LightView()
    {
        Sprite = Shapes.Glow;
        Blend = Blend.Additive;
    }

    /// <summary>1 lights a dark place fully; the most is 2.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The reach of the round glow in world units. A sprite of another shape keeps its own size.</summary>
    public float Radius { get; set; } = 10;

    protected override Colour Shade => Tint * (Intensity / Frame.LightRange);
    protected override Vector2 Stretch => Sprite == Shapes.Glow ? new Vector2(2 * Radius) : base.Stretch;

    internal override DrawList ListIn(Frame frame) => frame.Lights;
}
