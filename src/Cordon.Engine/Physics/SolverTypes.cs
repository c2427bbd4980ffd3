global using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
global using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
global using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
global using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
global using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Cordon.Engine;

/// <summary>Conversions at the border to the solver, whose types stay inside this folder.</summary>
internal static class SolverTypes
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
}
