namespace Cordon.Engine;

/// <summary>A named set of root nodes that come and go together.</summary>
public sealed class Scene(string name, int index)
{
    public string Name { get; } = name;

    /// <summary>The position in the list of registered scenes, or -1.</summary>
    public int Index { get; } = index;

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>False while the scene is being built: nothing in it is active yet.</summary>
    internal bool IsRunning { get; set; }

    /// <summary>Adds a root node and returns it.</summary>
    public Node Add(Node root)
    {
        root.Relink(null, this, keepWorldPose: true);
        return root;
    }

    public Node Add(string rootName, Vector2 position = default) => Add(new Node(rootName) { LocalPosition = position });

    internal void Unload()
    {
        while (RootList.Count > 0)
        {
            RootList[^1].DestroyNow();
        }
    }
}
