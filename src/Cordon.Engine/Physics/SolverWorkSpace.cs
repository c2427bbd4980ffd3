using System.Reflection;
using nkast.Aether.Physics2D.Dynamics;

namespace Cordon.Engine;

/// <summary>
/// The solver keeps its work space from step to step, and with it the bodies, contacts and joints that it last solved. Long
/// after they are gone, those would keep a whole old game in memory. The library offers no way to empty that space, so it is
/// reached by the names of its private fields. They are looked up as the physics starts, so that a library that has changed
/// them fails at once, in the content check and in every test, and not a second into play.
/// </summary>
internal sealed class SolverWorkSpace
{
    private static SolverWorkSpace? found;

    private readonly FieldInfo islandContacts;
    private readonly FieldInfo islandJoints;
    private readonly FieldInfo searchStack;

    private SolverWorkSpace(FieldInfo islandContacts, FieldInfo islandJoints, FieldInfo searchStack) =>
        (this.islandContacts, this.islandJoints, this.searchStack) = (islandContacts, islandJoints, searchStack);

    /// <exception cref="MissingFieldException">The physics library is not the one that this was written for.</exception>
    public static SolverWorkSpace Find() => found ??= new SolverWorkSpace(
        Field(typeof(Island), "_contacts"), Field(typeof(Island), "_joints"), Field(typeof(SolverWorld), "_stack"));

    /// <summary>Forgets all that the last steps solved; the next step fills the space afresh.</summary>
    public void Clear(SolverWorld solver)
    {
        Array.Clear(solver.Island.Bodies);
        foreach ((FieldInfo field, object owner) in (ReadOnlySpan<(FieldInfo, object)>)[
            (islandContacts, solver.Island), (islandJoints, solver.Island), (searchStack, solver)])
        {
            if (field.GetValue(owner) is Array space)
            {
                Array.Clear(space);
            }
        }
    }

    private static FieldInfo Field(Type owner, string name) =>
        owner.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) is { FieldType.IsArray: true } field
            ? field
            : throw new MissingFieldException($"The physics library {owner.Assembly.GetName().Version} has no array " +
                $"{owner.Name}.{name}, which holds the solver's work space: see docs/physics.md.");
}
