namespace Cordon.Engine;

/// <summary>A whole-screen layer of widgets with its pivot in the middle. Disabling it hides everything on it.</summary>
public sealed class Canvas : Widget
{
    public Canvas() => this.Stretch();

    /// <summary>Higher orders are in front. A canvas inside another is sorted by its own order.</summary>
    public int SortOrder { get; set; }

    /// <summary>Whether a control behind this canvas's widgets counts as covered, and so loses its key.</summary>
    public bool BlocksKeys { get; set; } = true;

    protected internal override void OnEnable()
    {
        OnLayout();
        World.Interface.Canvases.Add(this);
    }

    protected internal override void OnDisable() => World.Interface.Canvases.Remove(this);

    // The screen stays put even when the canvas hangs under something that moves.
    protected internal override void OnLayout()
    {
        Node.Scale = Vector2.One;
        Node.Place(VirtualScreen.Centre, 0);
    }
}
