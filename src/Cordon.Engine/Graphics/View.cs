namespace Cordon.Engine;

/// <summary>The world's draw layers, back to front.</summary>
public enum DrawLayer { Backdrop, Distance, Scenery, Ground, Decals, Props, Items, Enemies, Operator, Effects, Foreground }

/// <summary>Something drawn in the world. Views are sorted by layer, then their node's depth, then order, then age.</summary>
public abstract class View : Component
{
    private GraphicsSystem graphics = null!;

    public DrawLayer Layer { get; set; } = DrawLayer.Props;
    public int Order { get; set; }
    public Blend Blend { get; set; }
    public MaskInteraction Mask { get; set; }

    /// <summary>Keeps its brightness in the dark. It is drawn over everything that is lit, so it does not suit a sky.</summary>
    public bool Unlit { get; set; }

    internal int Serial { get; private set; }
    internal int Slot { get; set; }

    /// <summary>A box in the world that holds all that would be drawn now; empty when that is nothing.</summary>
    public abstract Box Bounds { get; }

    protected internal abstract void Draw(DrawList list, in Projection projection);

    /// <summary>Called in place of <see cref="Draw"/> while out of sight.</summary>
    internal virtual void Announce(Frame frame, in Projection projection) { }

    internal virtual DrawList ListIn(Frame frame) => Unlit ? frame.Unlit : frame.Lit;

    protected internal override void OnCreate()
    {
        graphics = World.System<GraphicsSystem>();
        Serial = graphics.NextSerial();
    }

    protected internal override void OnEnable() => graphics.Show(this);

    protected internal override void OnDisable() => graphics.Hide(this);
}
