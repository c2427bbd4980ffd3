namespace Cordon.Content;

/// <summary>A sprite lying on the floor, which is seen at a shallow angle. It spreads out when it appears.</summary>
public sealed class FloorView : SpriteView
{
    private float shownAt;
    private float depth;

    public FloorView() => Layer = DrawLayer.Decals;

    /// <summary>The share of its height that is left.</summary>
    public float Flattening { get; init; } = 1;

    /// <summary>How far in front of or behind the walking line it may lie.</summary>
    public float Scatter { get; init; }

    public float SpreadSeconds { get; init; } = 0.12f;

    protected override void OnEnable()
    {
        base.OnEnable();
        (shownAt, depth) = (World.Clock.Time, World.Dice.Between(-Scatter, Scatter));
    }

    protected override void Draw(DrawList list, in Projection projection)
    {
        if (Sprite is not null)
        {
            float spread = Ease.Out.At(Maths.Clamp01((World.Clock.Time - shownAt) / SpreadSeconds));
            Vector2 size = Node.Scale * new Vector2(spread, spread * Flattening);
            (Vector2 right, Vector2 up) = (Node.Right * size, Node.Right.Rotated(90) * size);
            Quad corners = Quad.Placed(Sprite.Bounds, Node.Position + new Vector2(0, depth), right, up);
            list.Sprite(Sprite, projection.ToScreen(corners), Tint);
        }
    }
}
