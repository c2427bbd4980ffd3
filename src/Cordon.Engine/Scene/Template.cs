namespace Cordon.Engine;

/// <summary>
/// A recipe for a tree of nodes. Each copy is built afresh, so references and bindings made by the recipe point into that copy.
/// </summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>A tree that is in no scene and never runs, for reading the template's values.</summary>
    public Node Prototype => field ??= Build();

    /// <summary>Makes a copy under a parent, or in the active scene. If that makes it active it is created at once.</summary>
    public Node Copy(Node? parent = null) => Attach(Build(), parent);

    /// <summary>Makes a copy that already has a world pose when it is created.</summary>
    public Node Copy(Vector2 position, float rotation = 0, Node? parent = null)
    {
        Node copy = Build();
        copy.Place(position, rotation);
        copy.Relink(parent, parent is null ? World.Current.Scenes.Active : null, keepWorldPose: true);
        return copy;
    }

    /// <summary>Makes a copy that is switched off, and so not created until it is first switched on.</summary>
    public Node CopySwitchedOff(Node? parent = null)
    {
        Node copy = Build();
        copy.IsOn = false;
        return Attach(copy, parent);
    }

    /// <summary>Builds a copy that is in no scene yet, to become part of a larger tree.</summary>
    public Node Build()
    {
        Node node = build();
        node.Template = this;
        return node;
    }

    private static Node Attach(Node copy, Node? parent) => parent?.AddChild(copy) ?? World.Current.Scenes.Active.Add(copy);
}
