namespace Cordon.Engine;

public sealed partial class Node
{
    /// <summary>The touch hooks that any component here overrides, so that touches nobody hears cost nothing.</summary>
    internal int HeardTouches { get; private set; }

    private void AnnounceReparent()
    {
        if (!IsActive)
        {
            return;
        }

        foreach (Component component in components)
        {
            component.OnReparent();
        }

        foreach (Node child in children)
        {
            child.AnnounceReparent();
        }
    }
}
