/*
 * Turns the targets that hints name into nodes that exist and can be pointed at now. Fits tests a
 * hint's control scheme, its situation and then its targets, and Find resolves a single target to
 * a HintSpot, or to null. A spot keeps only the node and works out its place on each read, so it
 * follows things that move.
 */
namespace Cordon.Content;

/// <summary>What a hint points at just now: a widget, or a node of the world.</summary>
internal readonly record struct HintSpot(Node Node)
{
    private const float WorldMarkSize = 90;
    private static readonly Box Inside = VirtualScreen.Bounds.Grow(-90);

    public bool IsInWorld => Node.Widget is null;
    /// <summary>
    /// A widget always counts as in sight, so InSight on a target restricts only places in the
    /// world.
    /// </summary>
    public bool IsInSight => !IsInWorld || Inside.Contains(WorldPoint);

    /// <summary>Its place on the screen; the nearest edge for one that is out of sight.</summary>
    public Box Area => Node.Widget?.ScreenArea
        ?? Box.FromCentre(Vector2.Clamp(WorldPoint, Inside.Min, Inside.Max), new Vector2(WorldMarkSize));

    private Vector2 WorldPoint => Camera.Main.WorldToScreen(Node.Position);
}

/// <summary>Tells whether a hint fits the moment, and finds what it points at.</summary>
internal sealed class HintLocator(Survivors survivors)
{
    /// <summary>
    /// Filled at the first lookup of a path and never refreshed, even if nothing was found. A
    /// control must therefore be in the shell's tree before a hint first asks for it; whether it is
    /// shown is checked each time.
    /// </summary>
    private readonly Dictionary<string, List<Node>> controls = [];

    private OPERATOR_Manager Manager => survivors.Manager;

    /// <summary>
    /// The slash makes whole names match: "Bar/Fire" finds "/Bar/Fire" but not "/SideBar/Fire".
    /// </summary>
    public static List<Node> Named(Node root, string path) => root.Tree().FindAll(node =>
        node.Widget is not null && path.EndsWith(node.Name, StringComparison.Ordinal)
        && node.Path.EndsWith($"/{path}", StringComparison.Ordinal));

    /// <summary>
    /// Unchosen is tested here and not in Holds, because it needs the target that was found. A hint
    /// whose To cannot be found does not fit at all.
    /// </summary>
    public bool Fits(HintDefinition hint) =>
        (hint.Scheme is null || hint.Scheme == survivors.Settings.control_scheme) && Holds(hint.When)
        && Find(hint.At) is { } at && (hint.When != Situation.Unchosen || at.Node.Widget is not ButtonFace { IsChosen: true })
        && (hint.To is null || Find(hint.To) is not null);

    public HintSpot? Find(HintTarget? target)
    {
        // The first key that is set decides. Goods relies on the two libraries sharing one order
        // and on the name being in them. Tile names are tried in turn, so the second counts only
        // if no tile of the first is shown.
        Node? node = target switch
        {
            null => null,
            { Control: { } path } => Control(path),
            { Goods: { } name } => IfShown(Manager.Item_UI_Library[Manager.Item_Library.FindIndex(item => item._name == name)]),
            { Lying: { } name } => Camp.LooseItems.FirstOrDefault(item => item._name == name)?.Node,
            { Landmark: Landmark.Crate } => Camp.Crate?.Node,
            { Landmark: Landmark.Extraction } => Camp.InScene<Extraction>().FirstOrDefault()?.Node,
            { Landmark: Landmark.Target } => NearestTarget(),
            _ => target.Tile.SelectMany(name => ItemsIn(target.In).Where(item => item._name == name))
                .Select(item => IfShown(item.UI)).FirstOrDefault(tile => tile is not null),
        };
        return node is not null && (!target!.InSight || new HintSpot(node).IsInSight) ? new HintSpot(node) : null;
    }

    private static Node? IfShown(Node? node) => node?.Widget is { IsShown: true } ? node : null;

    private Node? Control(string path)
    {
        if (!controls.TryGetValue(path, out List<Node>? named))
        {
            controls[path] = named = Named(survivors.Shell.Root, path);
        }

        return named.Find(node => IfShown(node) is not null);
    }

    /// <summary>
    /// Only the horizontal distance counts. InScene gives at most one component per scene root, and
    /// with nobody left alive the result is null.
    /// </summary>
    private Node? NearestTarget() => Camp.InScene<NoSelfCol>().Where(enemy => !enemy.dead)
        .Select(enemy => enemy.Node.Child("head"))
        .MinBy(head => MathF.Abs(head.Position.X - Manager.Node.Position.X));

    /// <summary>
    /// Anywhere puts carried items before found ones, so a carried tile is preferred. Without a
    /// crate its share is empty.
    /// </summary>
    private IEnumerable<_Item> ItemsIn(TilePlace place) => place switch
    {
        TilePlace.Found => Manager.current_Items_UIs.Concat(Camp.Crate?.items ?? []),
        TilePlace.Carried => Manager.CarriedItems.Except(Manager.Inventory_Objects),
        TilePlace.Inventory => Manager.Inventory_Objects,
        _ => Manager.CarriedItems.Concat(ItemsIn(TilePlace.Found)),
    };

    /// <summary>
    /// With no weapon in hand the last three weapon situations are all false. An empty chamber over
    /// a loaded magazine is ChamberEmpty but not OutOfRounds; with no magazine either, all three
    /// hold and the order of the step's hints decides.
    /// </summary>
    private bool Holds(Situation situation) => situation switch
    {
        Situation.PanelsOpen => survivors.Shell.Hub.is_inventory_manually_Shown,
        Situation.RigCarried => Manager.ItemsAtHand.Any(item => item.Node.Find<Bag>() is not null),
        Situation.UsingItem => Manager.isUsingItem,
        Situation.SafetyOn => !survivors.Rig.Input.Android_controls.Safety,
        Situation.NoMagazine => Manager.currentWeapon is { Current_Magazine: null },
        Situation.OutOfRounds => Manager.currentWeapon is { Chambered_Bullet: null, Current_Magazine: null or { bullets: [] } },
        Situation.ChamberEmpty => Manager.currentWeapon is { Chambered_Bullet: null },
        _ => true,
    };
}
