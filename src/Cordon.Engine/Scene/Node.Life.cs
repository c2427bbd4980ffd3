namespace Cordon.Engine;

public sealed partial class Node
{
    /// <summary>The node's own switch. Setting it as it is costs nothing, so presentation may set it every frame.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshActive();
            }
        }
    } = true;

    /// <summary>Switched on, under ancestors that all are, in a running scene.</summary>
    public bool IsActive { get; private set; }

    /// <summary>False once the node has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    public string Tag
    {
        get;
        set
        {
            IndexTag(false);
            field = value;
            IndexTag(true);
        }
    } = "";

    /// <summary>Counts activations, so that a routine can tell that its node was off in between.</summary>
    internal int Activation { get; private set; }

    private bool ShouldBeActive => IsOn && Exists && (Parent?.IsActive ?? rootOf is { IsRunning: true });

    /// <summary>Destroys this node and all below it at the end of the frame.</summary>
    public void Destroy() => World.Current.DestroyLater(this);

    /// <summary>Starts the roots of a new scene together, so that each one's creation can find all the others.</summary>
    internal static void Activate(IReadOnlyList<Node> roots) => Refresh([.. roots]);

    internal void DestroyNow()
    {
        if (!Exists)
        {
            return;
        }

        IsOn = false;
        foreach (Node node in Tree())
        {
            for (int i = 0; i < node.components.Count; i++)
            {
                node.components[i].End();
            }

            node.Exists = false;
        }

        Unlink();
    }

    private static void Refresh(params ReadOnlySpan<Node> roots)
    {
        // Hooks may switch other nodes; those nested passes use, and then drop, the tail of the same list.
        List<Node> changed = World.Current.ChangedNodes;
        int first = changed.Count;
        foreach (Node root in roots)
        {
            root.MarkActive(changed);
        }

        int end = changed.Count;
        try
        {
            ForEachComponent(changed, first, end, static component => component.Create());
            ForEachComponent(changed, first, end, static component => component.SyncLife());
        }
        finally
        {
            changed.RemoveRange(first, changed.Count - first);
        }
    }

    private static void ForEachComponent(List<Node> nodes, int first, int end, Action<Component> action)
    {
        for (int n = first; n < end; n++)
        {
            for (int i = 0; i < nodes[n].components.Count; i++)
            {
                action(nodes[n].components[i]);
            }
        }
    }

    private void RefreshActive()
    {
        if (ShouldBeActive != IsActive)
        {
            Refresh(this);
        }
    }

    private void MarkActive(List<Node> changed)
    {
        if (ShouldBeActive == IsActive)
        {
            return;
        }

        IndexTag(false);
        IsActive = !IsActive;
        IndexTag(true);
        Activation++;
        changed.Add(this);
        foreach (Node child in children)
        {
            child.MarkActive(changed);
        }
    }

    private void IndexTag(bool listed)
    {
        if (IsActive && Tag.Length > 0)
        {
            World.Current.IndexTag(this, listed);
        }
    }
}
