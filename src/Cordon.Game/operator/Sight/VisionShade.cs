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

    /// <summary>The hole sprite's gradient: its reach as a share of the half side, and its opacity from the middle outwards.</summary>
    private const float GradientReach = 62f / 64;

    private static readonly (float At, float Opacity)[] Gradient = [(0.35f, 0), (0.7f, 0.6f), (1, 1)];

    private float share = 1;

    /// <summary>How dark the shade is drawn over a point of the world, from 0 for clear to <see cref="Darkest"/>.</summary>
    public float DarknessAt(Vector2 world)
    {
        Vector2 off = world - Node.Position;
        float radius = SmallestRadius + share * Operator.FOV_MaxScale.X * Reach;
        float shade = MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Y)) >= radius ? 1 : Fade(off.Length() / (radius * GradientReach));
        return shade * Darkness;
    }

    private float Darkness => Darkest * Maths.Clamp01((1 - share) * 2.5f);

    private static float Fade(float at)
    {
        if (at <= Gradient[0].At)
        {
            return Gradient[0].Opacity;
        }

        for (int stop = 1; stop < Gradient.Length; stop++)
        {
            if (at <= Gradient[stop].At)
            {
                (float from, float low) = Gradient[stop - 1];
                return Maths.Mix(low, Gradient[stop].Opacity, (at - from) / (Gradient[stop].At - from));
            }
        }

        return 1;
    }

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
        Colour dark = Colour.Black.WithAlpha(Darkness);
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
