/*
 * Parses a script's name for something once, then searches the world's tree anew on every call, so
 * a target outlives changes of scene. Matches finds candidates by name, label text or tile kind,
 * Shown keeps the visible ones and applies the index, and Locate turns them into one screen point
 * or a reason why there is none. For widgets, Locate also tests clipping and what lies on top.
 */
using System.Text.RegularExpressions;

namespace Cordon.Playtest;

/// <summary>
/// A script's name for a node or a place: NAME, A/B, text:WORDS, tile:KIND, with #N and @X,Y; or screen:X,Y, world:X,Y.
/// </summary>
public sealed partial class Target
{
    private const string ByText = "text:";
    private const string ByKind = "tile:";

    private readonly string written;
    private readonly string name;
    private readonly int? index;
    private readonly Vector2? inside;

    public Target(string written)
    {
        this.written = written;
        GroupCollection parts = Form().Match(written).Groups;
        name = parts["name"].Value;
        index = parts["index"].Success ? int.Parse(parts["index"].Value) - 1 : null;
        inside = parts["inside"].Success ? Pair(parts["inside"].Value) : null;
    }

    public static bool IsShown(Node node) => node.Widget is { } widget ? widget.IsShown && IsInSight(widget) : node.IsActive;

    /// <summary>Every node of this name, shown or not, in the order of the tree.</summary>
    public List<Node> Matches(World world)
    {
        List<Node> nodes = [.. world.Roots.SelectMany(root => root.Tree())];
        if (name.StartsWith(ByText, StringComparison.Ordinal))
        {
            return nodes.FindAll(node => node.Widget is Label label
                && label.Text.Equals(name[ByText.Length..], StringComparison.OrdinalIgnoreCase));
        }

        string[] path = name.Split('/');
        if (path[^1].StartsWith(ByKind, StringComparison.Ordinal))
        {
            return nodes.FindAll(node =>
                ItemWords.IsTileOf(node, path[^1][ByKind.Length..]) && IsBelow(node.Parent, path.AsSpan(..^1)));
        }

        // Names in the path may skip levels: "A/B" finds a B at any depth below an A.
        nodes = nodes.FindAll(node => node.Name == path[^1] && IsBelow(node.Parent, path.AsSpan(..^1)));
        // Matches whose path ends in exactly the written names win, but only if one of them is
        // shown; otherwise a hidden exact match would hide a visible looser one.
        List<Node> direct = nodes.FindAll(node => $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal));
        return direct.Exists(IsShown) ? direct : nodes;
    }

    public List<Node> Shown(World world)
    {
        // The index counts shown nodes only, so #2 is the second visible match and may be another
        // node after one is hidden. Too high an index gives an empty list.
        List<Node> shown = Matches(world).FindAll(IsShown);
        return index is { } nth ? [.. shown.Skip(nth).Take(1)] : shown;
    }

    /// <summary>The first match that is shown, or else the first of all.</summary>
    public Node Node(World world) =>
        Shown(world).Concat(Matches(world).Skip(index ?? 0)).FirstOrDefault()
        ?? throw new PlaytestException($"{this} does not exist");

    /// <summary>Where a node of the world is now, with the offset that was asked for.</summary>
    public Vector2 WorldPoint(World world) => Node(world).Position + inside.GetValueOrDefault();

    public bool IsWidget(World world) => Shown(world).Exists(node => node.Widget is not null);

    /// <summary>The point on the screen, or else what stands in the way.</summary>
    public (Vector2? Point, string? Obstacle) Locate(World world)
    {
        // Written coordinates need no node, so only the bounds of the screen are tested, not what
        // covers the point.
        switch (name.Split(':'))
        {
            case ["screen", var at]:
                return OnScreen(Pair(at));
            case ["world", var at]:
                return OnScreen(Camera.Main.WorldToScreen(Pair(at)));
        }

        var places = Shown(world).ConvertAll(node => Locate(world, node));
        // A single free match wins even when others are covered. With none free the first one's
        // obstacle is told, and with several free the script must be more exact.
        return places.FindAll(place => place.Point is not null) switch
        {
            [var only] => only,
            [] when places.Count > 0 => places[0],
            [] => (null, Matches(world).Count > 0 ? "is hidden" : "does not exist"),
            _ => (null, $"is ambiguous; add a parent or #N: {string.Join(", ", Shown(world).Take(4))}"),
        };
    }

    public override string ToString() => $"'{written}'";

    private (Vector2? Point, string? Obstacle) Locate(World world, Node node)
    {
        if (node.Widget is not { } widget)
        {
            // For a node without a widget the pair is an offset in world units; for a widget,
            // below, it is a share of its area, with the centre as default.
            return OnScreen(Camera.Main.WorldToScreen(node.Position + inside.GetValueOrDefault()));
        }

        // A place beyond the edge, such as where a stick is pulled to, counts as free when the edge itself is.
        Vector2 share = inside ?? DrawList.Whole.Centre;
        Vector2 At(Vector2 shares) => node.ToWorld(widget.Area.Min + widget.Area.Size * shares);
        // For a share of (1.5, 0.5) the point tested is at (0.99, 0.5), while the point returned
        // stays at (1.5, 0.5).
        Vector2 tested = At(Vector2.Clamp(share, new Vector2(0.01f), new Vector2(0.99f)));
        if (!Window(widget).Contains(tested))
        {
            return (null, "is hidden");
        }

        Node? top = world.Interface.TopAt(tested)?.Node;
        // A widget that takes the pointer needs a top node within it. One that does not, such as a
        // plain label, is also free when nothing is on top or when the top node is one of its
        // ancestors.
        bool isFree = widget.TakesPointer ? top?.IsWithin(node) == true : top is null || top.IsWithin(node) || node.IsWithin(top);
        return isFree ? (At(share), null) : (null, top is null ? "lets the pointer through" : $"is covered by {top.Path}");
    }

    private static (Vector2? Point, string? Obstacle) OnScreen(Vector2 point) =>
        VirtualScreen.Bounds.Contains(point) ? (point, null) : (null, "is off the screen");

    /// <summary>
    /// A widget with zero scale on either axis cannot be seen. The window is drawn in by 1, so a
    /// widget that only touches its edge does not count as in sight.
    /// </summary>
    private static bool IsInSight(Widget widget) =>
        widget.Enabled && widget.Node.Scale is { X: not 0, Y: not 0 }
        && widget.ScreenArea.Grow(0.01f).Overlaps(Window(widget).Grow(-1));

    // The part of the screen that a widget's ancestors leave it.
    private static Box Window(Widget widget)
    {
        // Starts from the whole screen and narrows at each ancestor that clips, so nested clips
        // add up.
        Box window = VirtualScreen.Bounds;
        for (Node? above = widget.Node.Parent; above is not null; above = above.Parent)
        {
            window = above.Widget is { Clips: true } clip ? window.Intersect(clip.ScreenArea) : window;
        }

        return window;
    }

    /// <summary>
    /// Climbs from the node and strikes off the last name whenever it matches. With [A, B] and the
    /// ancestors A, X, B, it strikes B, passes over X and strikes A. Running out of ancestors first
    /// means no.
    /// </summary>
    private static bool IsBelow(Node? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node is not null && IsBelow(node.Parent, node.Name == names[^1] ? names[..^1] : names));

    private static Vector2 Pair(string text) => text.Split(',') is [var x, var y]
        ? new Vector2(Words.ToNumber(x), Words.ToNumber(y))
        : throw new PlaytestException($"'{text}' is not X,Y");

    [GeneratedRegex(@"^(?<name>.*?)(#(?<index>[1-9]\d*))?(@(?<inside>[-\d.,]+))?$", RegexOptions.Singleline)]
    private static partial Regex Form();
}
