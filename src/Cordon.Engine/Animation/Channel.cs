/*
 * Turns the path and name of a clip's track into a number that can be read and written. Find picks
 * the node, asks its components and then falls back on the node's own numbers. ClipDriver keeps
 * the channel it gets, so the search is not repeated each frame. Get and Set go through a
 * component's delegates or switch on the node's number.
 */
namespace Cordon.Engine;

/// <summary>A component with numbers of its own that clips may key.</summary>
public interface IAnimatable
{
    /// <summary>
    /// Null for a name the component does not have, which lets the search go on to the next
    /// component and then to the node.
    /// </summary>
    Channel? FindChannel(string name);
}

/// <summary>
/// One number of a scene that a clip can drive. A number of a node is written straight into the node, since a crowd's
/// skeletons take hundreds of them a frame.
/// </summary>
public sealed class Channel
{
    public const string X = "x";
    public const string Y = "y";
    public const string Rotation = "rotation";
    public const string ScaleX = "scaleX";
    public const string ScaleY = "scaleY";
    public const string Depth = "depth";
    public const string On = "on";

    /// <summary>
    /// Null exactly when the channel was made from delegates; number then means nothing, and get
    /// and set are both there.
    /// </summary>
    private readonly Node? node;
    private readonly NodeNumber number;
    private readonly Func<float>? get;
    private readonly Action<float>? set;

    public Channel(Func<float> get, Action<float> set) => (this.get, this.set) = (get, set);

    private Channel(Node node, NodeNumber number) => (this.node, this.number) = (node, number);

    /// <summary>
    /// On has no case of its own in Get and Set but falls to their default, so a new member without
    /// a case would act as On.
    /// </summary>
    private enum NodeNumber { X, Y, Rotation, ScaleX, ScaleY, Depth, On }

    public float Get() => node is null ? get!() : number switch
    {
        NodeNumber.X => node.LocalPosition.X,
        NodeNumber.Y => node.LocalPosition.Y,
        NodeNumber.Rotation => node.LocalRotation,
        NodeNumber.ScaleX => node.LocalScale.X,
        NodeNumber.ScaleY => node.LocalScale.Y,
        NodeNumber.Depth => node.LocalDepth,
        _ => node.IsOn ? 1 : 0,
    };

    public void Set(float value)
    {
        if (node is null)
        {
            set!(value);
            return;
        }

        switch (number)
        {
            case NodeNumber.X:
                // Writes the whole position back with the other axis as it stands, so the X and Y
                // channels can be set in either order.
                node.LocalPosition = node.LocalPosition with { X = value };
                break;
            case NodeNumber.Y:
                node.LocalPosition = node.LocalPosition with { Y = value };
                break;
            case NodeNumber.Rotation:
                node.LocalRotation = value;
                break;
            case NodeNumber.ScaleX:
                node.LocalScale = node.LocalScale with { X = value };
                break;
            case NodeNumber.ScaleY:
                node.LocalScale = node.LocalScale with { Y = value };
                break;
            case NodeNumber.Depth:
                node.LocalDepth = value;
                break;
            default:
                // A switch has no halfway, so a blended value is cut at a half: 0.4 is off, 0.5 is
                // on.
                node.IsOn = value >= 0.5f;
                break;
        }
    }

    /// <summary>What a track addresses below a root, or null. A component's channel hides the node's of the same name.</summary>
    public static Channel? Find(Node root, string path, string name)
    {
        // A path that leads nowhere is tried as a bare name, over the whole tree and the root too.
        Node? node = path.Length == 0 ? root : root.FindChild(path) ?? Named(root, path);
        return node is null
            ? null
            : node.Components.OfType<IAnimatable>().Select(part => part.FindChannel(name)).FirstOrDefault(c => c is not null)
                ?? OfNode(node, name);
    }

    /// <summary>
    /// Goes depth first, a node before its children and those in order, so of several nodes with
    /// one name the first on that walk is taken.
    /// </summary>
    private static Node? Named(Node node, string name)
    {
        Node? found = node.Name == name ? node : null;
        for (int i = 0; found is null && i < node.Children.Count; i++)
        {
            found = Named(node.Children[i], name);
        }

        return found;
    }

    /// <summary>
    /// Names must match exactly, case included: "scaleX" is found, "scalex" gives null, and the
    /// track stays unbound.
    /// </summary>
    private static Channel? OfNode(Node node, string name) => name switch
    {
        X => new(node, NodeNumber.X),
        Y => new(node, NodeNumber.Y),
        Rotation => new(node, NodeNumber.Rotation),
        ScaleX => new(node, NodeNumber.ScaleX),
        ScaleY => new(node, NodeNumber.ScaleY),
        Depth => new(node, NodeNumber.Depth),
        On => new(node, NodeNumber.On),
        _ => null,
    };
}
