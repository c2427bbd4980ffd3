namespace Cordon.Engine;

/// <summary>Turns two bones so that the end of the limb reaches a target, or points at one that is out of reach.</summary>
public sealed class LimbSolver : Component
{
    /// <summary>The hand or foot. Its parent and grandparent are the bones that turn.</summary>
    public required Node Tip;

    public required Node Target;

    /// <summary>A hanging limb that faces right bends forward like a knee; flipped, backward like an elbow.</summary>
    public bool Flip;

    /// <summary>The tip also takes the target's rotation.</summary>
    public bool TurnsTip;

    /// <summary>Only the physics steps read the limb, so a frame that no step follows leaves it as it is.</summary>
    public bool ForStepsOnly;

    public void Solve()
    {
        Node lower = Tip.Parent!;
        Node upper = lower.Parent!;
        float upperLength = Vector2.Distance(upper.Position, lower.Position);
        float lowerLength = Vector2.Distance(lower.Position, Tip.Position);
        Vector2 goal = Target.Position;
        Vector2 reach = goal - upper.Position;
        float distance = MathF.Max(reach.Length(), 1e-4f);
        float cosine = (upperLength * upperLength + distance * distance - lowerLength * lowerLength)
            / MathF.Max(2 * upperLength * distance, 1e-8f);
        float bend = MathF.Acos(Math.Clamp(cosine, -1, 1)) * Maths.ToDegrees * upper.Handedness * (Flip ? -1 : 1);
        Point(upper, lower, reach.Angle() + bend);
        Point(lower, Tip, (goal - lower.Position).Angle());
        if (TurnsTip)
        {
            Tip.Rotation = Target.Rotation;
        }
    }

    protected internal override void OnSolve()
    {
        if (!ForStepsOnly || World.Clock.StepsNextFrame)
        {
            Solve();
        }
    }

    private static void Point(Node bone, Node end, float degrees)
    {
        float turn = Maths.Turn((end.Position - bone.Position).Angle(), degrees) * (bone.Parent?.Handedness ?? 1);
        bone.LocalRotation = Maths.Turn(0, bone.LocalRotation + turn);
    }
}
