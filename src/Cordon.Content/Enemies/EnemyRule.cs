/*
 * Checks each kind by taking the state machine of its prototype and matching its clips against the
 * skeleton's rig, and reports what goes wrong as messages.
 */
namespace Cordon.Content;

/// <summary>Every kind of infected can be built, and its clips fit its skeleton.</summary>
internal sealed class EnemyRule : IContentRule
{
    public IEnumerable<string> Check(GameContent content) =>
        content.Enemies.Kinds.Values.SelectMany(kind => Faults(content, kind));

    private static IEnumerable<string> Faults(GameContent content, EnemyDefinition kind)
    {
        // This comes first because Build asks for the same controller by name when it sets up the
        // machine.
        if (!content.Clips.Controllers.ContainsKey(kind.Motion))
        {
            return [kind.Fault("motion", $"there is no controller '{kind.Motion}'").Message];
        }

        try
        {
            StateMachine machine = NoSelfCol.Of(content.Enemies.Template(kind).Prototype).Anim;
            return content.Clips.Misfits(EnemySkeleton.Rig, machine).Select(fault => fault.Message);
        }
        catch (ContentException fault)
        {
            // One message stands for a kind that fails here, and the kinds after it are still
            // checked.
            return [fault.Message];
        }
    }
}
