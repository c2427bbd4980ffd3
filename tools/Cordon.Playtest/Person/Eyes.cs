namespace Cordon.Playtest;

/// <summary>
/// What a person at the screen knows of the infected: only those with a limb in the camera's picture and not hidden behind
/// a panel, and since when each has been in sight. One that leaves his sight is forgotten, and seen anew when it comes back.
/// While his eyes are on a panel (reading it, searching, moving loot) he notices the world much later.
/// </summary>
public sealed class Eyes(Dice dice)
{
    /// <summary>How long it takes to notice a newcomer and start to act on it, eyes on the world.</summary>
    public const float FastestReaction = 0.25f, SlowestReaction = 0.4f;

    /// <summary>As long, but with the eyes on a panel.</summary>
    public const float FastestHeadsDown = 0.8f, SlowestHeadsDown = 1.5f;

    /// <summary>A plate that hides the world behind it: this opaque, and at least this share of the screen.</summary>
    private const float OpaqueEnough = 0.6f, LargeEnough = 0.015f;

    private readonly Dictionary<NoSelfCol, (double Since, double NoticedAt)> seen = [];
    private List<(Box Area, Node Plate)> cover = [];
    private double now;
    private bool headsDown;

    /// <summary>Raised for each infected as it comes into sight.</summary>
    public event Action<NoSelfCol>? Appeared;

    /// <summary>The living infected in sight that have been there long enough to be reacted to.</summary>
    public IEnumerable<NoSelfCol> Noticed => seen.Where(entry => now >= entry.Value.NoticedAt).Select(entry => entry.Key);

    /// <summary>All the living infected in sight, noticed or not yet.</summary>
    public IEnumerable<NoSelfCol> InSight => seen.Keys;

    /// <summary>Whether his eyes were on a panel at the last look.</summary>
    public bool IsHeadsDown => headsDown;

    /// <summary>A reaction time for something new: longer while the eyes are on a panel.</summary>
    public float Reaction(bool onPanel) => onPanel
        ? dice.Between(FastestHeadsDown, SlowestHeadsDown)
        : dice.Between(FastestReaction, SlowestReaction);

    public static bool IsInPicture(Vector2 world) => VirtualScreen.Bounds.Contains(Camera.Main.WorldToScreen(world));

    /// <summary>Whether a limb is in the camera's picture, whatever covers it.</summary>
    public static bool IsInPicture(NoSelfCol enemy) =>
        enemy.CAs.Any(limb => limb.Exists && limb.Node.IsActive && IsInPicture(limb.Node.Position));

    /// <summary>Whether a point of the world shows on the screen: in the picture and behind no panel.</summary>
    public bool Shows(Vector2 world) => Uncovered(Camera.Main.WorldToScreen(world));

    /// <summary>Whether a point of the screen is in the picture and behind no panel.</summary>
    public bool Uncovered(Vector2 screen) => VirtualScreen.Bounds.Contains(screen) && !cover.Exists(box => box.Area.Contains(screen));

    /// <summary>Whether a read-out can be read: shown, and behind no panel but those it is part of.</summary>
    public bool CanRead(Widget readOut) => readOut.IsShown && cover.TrueForAll(box =>
        !box.Area.Contains(readOut.ScreenCentre) || IsAbove(box.Plate, readOut.Node));

    private static bool IsAbove(Node plate, Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above == plate)
            {
                return true;
            }
        }

        return false;
    }

    public bool Shows(NoSelfCol enemy) => enemy.CAs.Any(limb => limb.Exists && limb.Node.IsActive && Shows(limb.Node.Position));

    /// <summary>The screen's panels, cards and pop-ups that hide the world: large, nearly opaque plates that show.</summary>
    public static List<(Box Area, Node Plate)> Cover(World world) =>
    [
        .. world.AllActive<Image>()
            .Where(plate => plate is { Sprite: null } && plate.IsShown
                && plate.Colour.A * Opacity(plate) >= OpaqueEnough)
            .Select(plate => (Area: plate.ScreenArea.Intersect(VirtualScreen.Bounds), Plate: plate.Node))
            .Where(box => !box.Area.IsEmpty && Share(box.Area) >= LargeEnough),
    ];

    private static float Share(Box area) => area.Width * area.Height / (VirtualScreen.Width * VirtualScreen.Height);

    private static float Opacity(Widget widget)
    {
        float opacity = 1;
        for (Node? node = widget.Node; node is not null; node = node.Parent)
        {
            opacity *= node.Widget?.Opacity ?? 1;
        }

        return opacity;
    }

    /// <summary>
    /// Looks once; called every frame. <paramref name="busy"/> says that his eyes are on a panel whether or not one shows,
    /// as while he holds a search.
    /// </summary>
    public void Look(World world, bool busy = false)
    {
        now = world.Clock.Time;
        cover = Cover(world);
        bool wasHeadsDown = headsDown;
        headsDown = busy || cover.Exists(box => Share(box.Area) >= 0.1f);
        HashSet<NoSelfCol> inSight = [.. world.AllActive<NoSelfCol>().Where(enemy => !enemy.dead && Shows(enemy))];
        foreach (NoSelfCol gone in seen.Keys.Where(enemy => !inSight.Contains(enemy)).ToList())
        {
            seen.Remove(gone);
        }

        if (wasHeadsDown && !headsDown)
        {
            // Looking up from a panel, he takes in what was already there as quickly as anything new.
            foreach ((NoSelfCol enemy, (double since, double noticedAt)) in seen.ToList())
            {
                seen[enemy] = (since, Math.Min(noticedAt, now + Reaction(onPanel: false)));
            }
        }

        foreach (NoSelfCol enemy in inSight.Where(enemy => !seen.ContainsKey(enemy)))
        {
            seen[enemy] = (now, now + Reaction(headsDown));
            Appeared?.Invoke(enemy);
        }
    }
}
