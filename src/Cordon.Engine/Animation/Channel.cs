namespace Cordon.Engine;

/// <summary>A component with numbers of its own that clips may key.</summary>
public interface IAnimatable
{
    Channel? FindChannel(string name);
}

/// <summary>One number of a scene that a clip can drive.</summary>
public sealed record Channel(Func<float> Get, Action<float> Set)
{
    public const string X = "x";
    public const string Y = "y";
    public const string Rotation = "rotation";
    public const string ScaleX = "scaleX";
    public const string ScaleY = "scaleY";
    public const string Depth = "depth";
    public const string On = "on";

    /// <summary>What a track addresses below a root, or null. A component's channel hides the node's of the same name.</summary>
    public static Channel? Find(Node root, string path, string name)
    {
        Node? node = path.Length == 0 ? root : root.FindChild(path) ?? Named(root, path);
        return node is null
            ? null
            : node.Components.OfType<IAnimatable>().Select(part => part.FindChannel(name)).FirstOrDefault(c => c is not null)
                ?? OfNode(node, name);
    }

    private static Node? Named(Node node, string name)
    {
        Node? found = node.Name == name ? node : null;
        for (int i = 0; found is null && i < node.Children.Count; i++)
        {
            found = Named(node.Children[i], name);
        }

        return found;
    }

    private static Channel? OfNode(Node node, string name) => name switch
    {
        X => new(() => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }),
        Y => new(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }),
        Rotation => new(() => node.LocalRotation, degrees => node.LocalRotation = degrees),
        ScaleX => new(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }),
        ScaleY => new(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }),
        Depth => new(() => node.LocalDepth, depth => node.LocalDepth = depth),
        On => new(() => node.IsOn ? 1 : 0, on => node.IsOn = on >= 0.5f),
        _ => null,
    };
}
