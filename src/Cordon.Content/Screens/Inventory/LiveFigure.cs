namespace Cordon.Content;

/// <summary>Keeps the live view of the operator between the slots, drawing back as far as his weapons need.</summary>
internal sealed class LiveFigure(FigureView view, OPERATOR_Manager manager) : Component
{
    private const float Room = InventoryScreen.ColumnWidth - 2 * Theme.Gap - 12;
    private const float GreatestScale = 44;

    /// <summary>Per second, of the way that is left to the size that fits.</summary>
    private const float Easing = 10;

    /// <summary>What the body with a pack takes up, in world units from its feet.</summary>
    private static readonly Box Body = new(new Vector2(-2.6f, 0), new Vector2(2.6f, 9.6f));

    private float left = Body.Min.X, right = Body.Max.X;

    public static void AddTo(Widget parent, Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        parent.AddPicture("Glow", shell.Art["fx/glow"], Colour.Parse("#ffcf8a38")).Centred(620, 620);
        var view = new FigureView(DrawLayer.Operator, manager.Node, manager.Rifle_Sling);
        parent.Add("Figure", view).Stretch(ItemTile.Size.X, 0, ItemTile.Size.X, 0).With(new LiveFigure(view, manager));
    }

    protected override void OnLateFrame()
    {
        Box needed = Body;
        Include(manager.Primary, ref needed);
        Include(manager.Secondary, ref needed);
        left = Maths.Mix(left, needed.Min.X, Easing * Clock.FrameTime);
        right = Maths.Mix(right, needed.Max.X, Easing * Clock.FrameTime);
        view.PixelsPerUnit = MathF.Min(GreatestScale, (Room - 2 * ItemTile.Size.X) / (right - left));
        view.Focus = manager.Node.Position + new Vector2((left + right) / 2, Body.Centre.Y);
    }

    private void Include(PlayerShoot? weapon, ref Box needed)
    {
        if (weapon.OrNull() is not { } carried)
        {
            return;
        }

        Include(carried.Node, ref needed);
        foreach (Attachment part in carried.Item.attached_Attachments)
        {
            Include(part.Node, ref needed);
        }
    }

    private void Include(Node item, ref Box needed)
    {
        Box bounds = item.Get<SpriteView>().Sprite!.Bounds;
        Vector2 back = item.ToWorld(bounds.Centre with { X = bounds.Min.X }) - manager.Node.Position;
        Vector2 front = item.ToWorld(bounds.Centre with { X = bounds.Max.X }) - manager.Node.Position;
        needed = new Box(Vector2.Min(needed.Min, Vector2.Min(back, front)), Vector2.Max(needed.Max, Vector2.Max(back, front)));
    }
}
