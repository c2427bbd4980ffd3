/*
 * Links fingers to the components that handle them: Owner climbs the tree to choose a node, and
 * Send delivers a phase to that node's handlers. Both go through HandlerOf, which passes over
 * disabled components.
 */
namespace Cordon.Engine;

/// <summary>Finds and calls the pointer handlers on nodes.</summary>
internal static class PointerDispatch
{
    /// <summary>The nearest node, from this one upward, that handles one of the phases.</summary>
    public static Node? Owner(Node? node, params ReadOnlySpan<PointerPhase> phases)
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                foreach (PointerPhase phase in phases)
                {
                    if (HandlerOf(node.Components[i], phase) is not null)
                    {
                        return node;
                    }
                }
            }
        }

        return null;
    }

    public static void Send(Node? node, PointerPhase phase, Finger finger)
    {
        // Existence and count are read again on each turn, because a handler may destroy the node
        // or change its components.
        for (int i = 0; node is { Exists: true } && i < node.Components.Count; i++)
        {
            if (HandlerOf(node.Components[i], phase) is { } handler)
            {
                // The tuple carries the state, so the static lambda captures nothing.
                World.Current.Guard(node, (handler, phase, finger), static to => to.handler.OnPointer(to.phase, to.finger));
            }
        }
    }

    private static IPointerHandler? HandlerOf(Component component, PointerPhase phase) =>
        component.Enabled && component is IPointerHandler handler && handler.Handles(phase) ? handler : null;
}
