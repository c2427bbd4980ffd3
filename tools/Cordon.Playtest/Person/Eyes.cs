namespace Cordon.Playtest;

/// <summary>
/// What a person at the screen can see: the infected with a limb in the camera's picture, neither behind a panel nor in the
/// dark outside the vision circle; the containers likewise; the read-outs that no other panel covers; and the way out, as
/// the marker at the screen's edge points to it until its cross stands on the place itself.
/// </summary>
public sealed class Eyes
{
    /// <summary>A plate that hides the world behind it: this opaque, and at least this share of the screen.</summary>
    private const float OpaqueEnough = 0.6f, LargeEnough = 0.015f;

    /// <summary>A plate this large puts his eyes on the panels rather than on the world.</summary>
    private const float HeadsDownShare = 0.1f;

    /// <summary>Darker than this, a figure cannot be made out.</summary>
    public const float TooDark = 0.5f;

    private List<(Box Area, Node Plate)> cover = [];
    private List<NoSelfCol> inSight = [];

    /// <summary>The living infected he can see at the last look.</summary>
    public IReadOnlyList<NoSelfCol> InSight => inSight;

    /// <summary>Whether a large panel filled his view at the last look.</summary>
    public bool PanelOpen { get; private set; }

    public static bool IsInPicture(Vector2 world) => VirtualScreen.Bounds.Contains(Camera.Main.WorldToScreen(world));

    /// <summary>Whether a limb is in the camera's picture, whatever covers it.</summary>
    public static bool IsInPicture(NoSelfCol enemy) => Limbs(enemy).Any(limb => IsInPicture(limb.Position));

    /// <summary>Whether a point of the world shows on the screen: in the picture, behind no panel, and not lost in the dark.</summary>
    public bool Shows(Vector2 world) => Uncovered(Camera.Main.WorldToScreen(world)) && Darkness(world) < TooDark;

    /// <summary>Whether a point of the screen is in the picture and behind no panel.</summary>
    public bool Uncovered(Vector2 screen) => VirtualScreen.Bounds.Contains(screen) && !cover.Exists(box => box.Area.Contains(screen));

    public bool Shows(NoSelfCol enemy) => Limbs(enemy).Any(limb => Shows(limb.Position));

    /// <summary>Whether a read-out can be read: shown, and behind no panel but those it is part of.</summary>
    public bool CanRead(Widget readOut) => readOut.IsShown && cover.TrueForAll(box =>
        !box.Area.Contains(readOut.ScreenCentre) || IsAbove(box.Plate, readOut.Node));

    /// <summary>
    /// Where he would aim at an infected: the middle of its head when the head shows, else the highest limb of it that shows;
    /// null when none does.
    /// </summary>
    public Vector2? MarkOn(NoSelfCol enemy, Vector2 middleOfTheHead)
    {
        if (enemy.Node.FindChild("head") is { IsActive: true } head && Shows(head.ToWorld(middleOfTheHead)))
        {
            return head.ToWorld(middleOfTheHead);
        }

        return Limbs(enemy).Where(limb => Shows(limb.Position)).Select(limb => (Vector2?)limb.Position).MaxBy(point => point!.Value.Y);
    }

    /// <summary>
    /// How dark the vision circle's shade is at a point of the world, from 0 to 1, as it is drawn: nothing while the circle is
    /// at its full size, and near its edge and beyond as the circle closes with his health.
    /// </summary>
    public static float Darkness(Vector2 world)
    {
        if (World.Current.AllActive<VisionShade>().FirstOrDefault() is not { } shade)
        {
            return 0;
        }

        return shade.DarknessAt(world);
    }

    /// <summary>
    /// Which way the way out lies as the screen shows it: the place itself once its cross is in the picture, else only the
    /// side of the screen that the marker's arrow stands at. Null when neither can be read.
    /// </summary>
    public (float Way, float? X)? WayOut()
    {
        if (World.Current.AllActive<Objective_Pointer>().FirstOrDefault() is not { } pointer
            || pointer.Node.Child(Objective_Pointer.PointerChild).Get<Image>() is not { } marker || !CanRead(marker))
        {
            return null;
        }

        Vector2 at = Camera.Main.ScreenToWorld(marker.ScreenCentre);
        float operatorX = OPERATOR_Manager.sharedinstance.Node.Position.X;
        float side = MathF.Sign(marker.ScreenCentre.X - VirtualScreen.Centre.X);
        return marker.Sprite == pointer.crossSprite ? (MathF.Sign(at.X - operatorX), at.X) : (side, null);
    }

    /// <summary>Looks once; called every frame.</summary>
    public void Look(World world)
    {
        cover = Cover(world);
        PanelOpen = cover.Exists(box => Share(box.Area) >= HeadsDownShare);
        inSight = [.. world.AllActive<NoSelfCol>().Where(enemy => !enemy.dead && Shows(enemy))];
    }

    /// <summary>The screen's panels, cards and pop-ups that hide the world: large, nearly opaque plates that show.</summary>
    public static List<(Box Area, Node Plate)> Cover(World world) =>
    [
        .. world.AllActive<Image>()
            .Where(plate => plate is { Sprite: null } && plate.IsShown
                && plate.Colour.A * Opacity(plate) >= OpaqueEnough)
            .Select(plate => (Area: plate.ScreenArea.Intersect(VirtualScreen.Bounds), Plate: plate.Node))
            .Where(box => !box.Area.IsEmpty && Share(box.Area) >= LargeEnough),
    ];

    private static IEnumerable<Node> Limbs(NoSelfCol enemy) =>
        enemy.CAs.Where(limb => limb.Exists && limb.Node.IsActive).Select(limb => limb.Node);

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
}
