namespace Cordon.Engine;

public sealed partial class World
{
    private readonly Dictionary<string, List<Node>> activeByTag = [];

    /// <summary>The root nodes of the survivors and of the active scene.</summary>
    public IEnumerable<Node> Roots => Scenes.Survivors.Roots.Concat(Scenes.Active.Roots);

    /// <summary>The active nodes with a tag, oldest first. The list is live: copy it before switching nodes.</summary>
    public IReadOnlyList<Node> AllTagged(string tag) => activeByTag.GetValueOrDefault(tag) ?? (IReadOnlyList<Node>)[];

    public Node? FindTagged(string tag) => AllTagged(tag) is [var first, ..] ? first : null;

    /// <summary>The active node with a tag that the scene is known to have.</summary>
    public Node Tagged(string tag) => FindTagged(tag) ?? throw new InvalidOperationException($"No active node is tagged {tag}.");

    /// <summary>Every component of a kind on an active node. It walks the whole world, so it is not for every frame.</summary>
    public List<T> AllActive<T>() where T : Component =>
        [.. Roots.SelectMany(root => root.AllInTree<T>()).Where(component => component.Node.IsActive)];

    internal void IndexTag(Node node, bool listed)
    {
        if (!activeByTag.TryGetValue(node.Tag, out List<Node>? nodes))
        {
            activeByTag[node.Tag] = nodes = [];
        }

        if (listed)
        {
            nodes.Add(node);
        }
        else
        {
            nodes.Remove(node);
        }
    }
}
