namespace Cordon.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component and returns it. On an active node it is created at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        HeardTouches |= component.HeardTouches();
        component.Attached();
        component.Create();
        component.SyncLife();
        return component;
    }

    /// <summary>The first component of a kind, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of a kind that the node is known to have.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or below it, active or not.</summary>
    public T? FindInTree<T>() where T : class
    {
        T? found = Find<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindInTree<T>();
        }

        return found;
    }

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Every such component on this node and below it, depth first, active or not.</summary>
    public List<T> AllInTree<T>() where T : class
    {
        List<T> found = [];
        AppendComponents(found);
        return found;
    }

    internal void RemoveNow(Component component)
    {
        component.End();
        components.Remove(component);
    }

    private void AppendComponents<T>(List<T> found) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (Node child in children)
        {
            child.AppendComponents(found);
        }
    }
}
