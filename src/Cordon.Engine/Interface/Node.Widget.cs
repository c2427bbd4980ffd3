namespace Cordon.Engine;

public sealed partial class Node
{
    /// <summary>The node's rectangle, when it is a piece of the interface.</summary>
    public Widget? Widget { get; internal set; }

    /// <summary>Makes a child that carries a widget, and returns the widget.</summary>
    public T AddWidget<T>(string childName, T widget) where T : Widget
    {
        var child = new Node(childName);
        child.Add(widget);
        AddChild(child);
        return widget;
    }
}

public sealed partial class World
{
    public InterfaceSystem Interface => field ??= System<InterfaceSystem>();
}
