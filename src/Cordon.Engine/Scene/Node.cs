namespace Cordon.Engine;

/// <summary>
/// An object of a scene: a pose, children and components. A new node belongs to no scene and is not active,
/// so a whole tree can be built and wired before any hook runs.
/// </summary>
public sealed partial class Node(string name)
{
    private readonly List<Node> children = [];
    private Scene? rootOf;

    public string Name { get; set; } = name;

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LayerChanged?.Invoke();
            }
        }
    }

    /// <summary>The template this node was built from, when it is the root of a copy or of a prototype.</summary>
    public Template? Template { get; internal set; }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public Node Root => Parent?.Root ?? this;
    public Scene? Scene => Root.rootOf;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The position among the parent's children; setting it reorders them.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            // A child that is already last stays so at no cost, however many siblings it has.
            if (Parent is { } parent && !(value >= parent.children.Count - 1 && parent.children[^1] == this))
            {
                parent.children.Remove(this);
                parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            }
        }
    }

    internal event Action? LayerChanged;

    /// <summary>Makes a child at a local position.</summary>
    public Node AddChild(string childName, Vector2 localPosition = default) =>
        AddChild(new Node(childName) { LocalPosition = localPosition, Layer = Layer });

    /// <summary>Adopts a node with its local pose unchanged and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.MoveUnder(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Makes this the last child of a node, or with null a root of the scene it is in.</summary>
    public void MoveUnder(Node? parent, bool keepWorldPose = true)
    {
        if (parent != Parent)
        {
            Relink(parent, parent is null ? Scene : null, keepWorldPose);
        }
    }

    /// <summary>Makes this a root of the active scene, so that it goes away with that scene.</summary>
    public void MoveToActiveScene() => Relink(null, World.Current.Scenes.Active, keepWorldPose: true);

    /// <summary>Makes this a root that outlives scene changes.</summary>
    public void SurviveSceneChanges() => Relink(null, World.Current.Scenes.Survivors, keepWorldPose: true);

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a path of child names such as "Panel/Title".</summary>
    public Node? FindChild(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (Node child in children)
        {
            if (first.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
            }
        }

        return null;
    }

    public Node Child(string path) => FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child {path}.");

    /// <summary>This node and all below it, depth first, as a list that is safe to change the tree under.</summary>
    public List<Node> Tree()
    {
        List<Node> nodes = [];
        AppendTree(nodes);
        return nodes;
    }

    public override string ToString() => Path;

    internal void Relink(Node? parent, Scene? scene, bool keepWorldPose)
    {
        if (!Exists || parent is { Exists: false })
        {
            return;
        }

        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put under {parent.Path}.");
        }

        (Vector2 worldPosition, float worldRotation, Vector2 worldScale) = (Position, Rotation, Scale);
        Unlink();
        Parent = parent;
        rootOf = scene;
        parent?.children.Add(this);
        scene?.RootList.Add(this);
        InvalidatePose();
        if (keepWorldPose)
        {
            (Position, Rotation, Scale) = (worldPosition, worldRotation, worldScale);
        }

        Widget?.Reparented(keepWorldPose);
        RefreshActive();
        AnnounceReparent();
    }

    private void Unlink()
    {
        Parent?.InvalidateChildren();
        Parent?.children.Remove(this);
        rootOf?.RootList.Remove(this);
        Parent = null;
        rootOf = null;
    }

    private void AppendTree(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (Node child in children)
        {
            child.AppendTree(nodes);
        }
    }
}
