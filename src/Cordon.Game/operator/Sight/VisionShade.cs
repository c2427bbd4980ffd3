namespace Cordon.Game;

/// <summary>The darkness outside the vision circle, which is this node. At its full scale nothing is drawn.</summary>
public sealed class VisionShade : View
{
    /// <summary>The radius in world units for each unit of scale.</summary>
    private const float Reach = 9;

    /// <summary>Even at no scale the operator himself stays in sight.</summary>
    private const float SmallestRadius = 11;

    private const float Darkest = 0.93f;

    public required OPERATOR_Manager Operator;

    /// <summary>A square that is clear in the middle and opaque along its edges.</summary>
    public required Sprite Hole;

    private float share = 1;

    public override Box Bounds => share < 0.995f ? Camera.Main.Projection.Seen : default;

    protected override void OnLateFrame()
    {
        // The rules scale the circle only at a bite; healing must open it again.
        if (!Operator.isdead)
        {
            Operator.UpdateFOVScale();
        }

        share = Maths.Mix(share, Node.LocalScale.X / Operator.FOV_MaxScale.X, 0.08f);
    }

    protected override void Draw(DrawList list, in Projection projection)
    {
        float radius = (SmallestRadius + share * Operator.FOV_MaxScale.X * Reach) * projection.Scale;
        Box hole = Box.FromCentre(projection.ToScreen(Node.Position), new Vector2(2 * radius));
        Box screen = VirtualScreen.Bounds;
        Colour dark = Colour.Black.WithAlpha(Darkest * Maths.Clamp01((1 - share) * 2.5f));
        list.Sprite(Hole, hole, dark);
        ReadOnlySpan<Box> around =
        [
            new(screen.Min, screen.Max with { X = hole.Min.X }),
            new(screen.Min with { X = hole.Max.X }, screen.Max),
            new(hole.Min with { Y = screen.Min.Y }, hole.Max with { Y = hole.Min.Y }),
            new(hole.Min with { Y = hole.Max.Y }, hole.Max with { Y = screen.Max.Y }),
        ];
        foreach (Box side in around)
        {
            if (!side.IsEmpty)
            {
                list.Rectangle(side, dark);
            }
        }
    }
}
