namespace Cordon.Game;

/// <summary>Draws the two ropes of a hanging prop for as long as they hold it.</summary>
public sealed class Rope : Component
{
    /// <summary>The prop.</summary>
    public required Node Square;

    public required LineView line1;
    public required LineView line2;

    /// <summary>The ends of the first rope and of the second.</summary>
    public required Node DJ1, DJ2, DJ3, DJ4;

    protected override void OnStep()
    {
        Props_Hitpoint? prop = Square.Find<Props_Hitpoint>();
        Stretch(line1, DJ1, DJ2, prop?.Anchor1);
        Stretch(line2, DJ3, DJ4, prop?.Anchor2);
    }

    private void Stretch(LineView line, Node from, Node to, DistanceJoint? anchor)
    {
        line.Enabled = Square.IsActive && anchor is not { Enabled: false };
        (line.Points[0], line.Points[1]) = (from.Position, to.Position);
    }
}
