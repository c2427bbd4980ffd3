/*
 * Keeps a marker on a world position: Show stores the target and switches the node on, and OnFrame
 * projects it again through the camera, since either may have moved on screen. OnCreate finds the
 * image and leaves the marker hidden until Show.
 */
namespace Cordon.Game;

/// <summary>Marks a place in the world with a cross, or from the screen's edge with an arrow while it is out of sight.</summary>
public sealed class Objective_Pointer : Component
{
    public const string PointerChild = "Pointer";

    /// <summary>
    /// Serves both as the visibility test and as the clamp, so the arrow rests on this box's edge.
    /// </summary>
    private static readonly Box Inside = VirtualScreen.Bounds.Grow(-100);

    public required Sprite arrowSprite;
    public required Sprite crossSprite;
    public required Label Text_Holder;

    private Vector2 targetPosition;
    private Image pointerImage = null!;

    public void Show(Vector2 target, string Text)
    {
        Node.IsOn = true;
        targetPosition = target;
        Text_Holder.Text = Text;
    }

    public void Hide() => Node.IsOn = false;

    protected override void OnCreate()
    {
        pointerImage = Node.Child(PointerChild).Get<Image>();
        Hide();
    }

    protected override void OnFrame()
    {
        Vector2 point = Camera.Main.WorldToScreen(targetPosition);
        bool onScreen = point.X > Inside.Min.X && point.X < Inside.Max.X && point.Y > Inside.Min.Y && point.Y < Inside.Max.Y;
        // Adding 360 before the remainder keeps the angle from going negative: -90 becomes 270,
        // while 90 stays 90.
        float angle = onScreen ? 0 : ((targetPosition - Camera.Main.Node.Position).Angle() + 360) % 360;
        pointerImage.Sprite = onScreen ? crossSprite : arrowSprite;
        pointerImage.Node.Place(Vector2.Clamp(point, Inside.Min, Inside.Max), angle);
    }
}
