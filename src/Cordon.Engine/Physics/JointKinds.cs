using Solver = nkast.Aether.Physics2D.Dynamics.Joints;

namespace Cordon.Engine;

/// <summary>Keeps the two anchors together and lets the bodies turn about them.</summary>
public sealed class Hinge : Joint
{
    /// <summary>The range, in degrees, of the own body's rotation less the connected one's. It may change at any time.</summary>
    public (float Min, float Max)? Limits
    {
        get;
        set
        {
            field = value;
            if (Link is Solver.RevoluteJoint hinge)
            {
                Limit(hinge);
            }
        }
    }

    private protected override SolverJoint Build(SolverBody other, SolverBody own, SolverVector onOther, SolverVector onOwn)
    {
        // Whole turns that one body has made before the joint takes hold do not count toward the limits.
        float wholeTurns = MathF.Round((own.Rotation - other.Rotation) / MathF.Tau) * MathF.Tau;
        var hinge = new Solver.RevoluteJoint(other, own, onOther, onOwn) { ReferenceAngle = wholeTurns };
        Limit(hinge);
        return hinge;
    }

    private void Limit(Solver.RevoluteJoint hinge)
    {
        hinge.LimitEnabled = Limits is not null;
        if (Limits is var (min, max))
        {
            hinge.SetLimits(min * Maths.ToRadians, max * Maths.ToRadians);
        }
    }
}

/// <summary>Keeps the two anchors together and the bodies at the angle they had when it took hold.</summary>
public sealed class Weld : Joint
{
    /// <summary>How fast the angle springs back, in hertz; 0 is rigid.</summary>
    public float Frequency { get; set; }

    private protected override SolverJoint Build(SolverBody other, SolverBody own, SolverVector onOther, SolverVector onOwn) =>
        new Solver.WeldJoint(other, own, onOther, onOwn) { FrequencyHz = Frequency, DampingRatio = 1 };
}

/// <summary>Keeps the two anchors as far apart as they were when it took hold.</summary>
public sealed class DistanceJoint : Joint
{
    private protected override SolverJoint Build(SolverBody other, SolverBody own, SolverVector onOther, SolverVector onOwn) =>
        new Solver.DistanceJoint(other, own, onOther, onOwn);
}
