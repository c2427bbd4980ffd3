namespace Cordon.Game;

/// <summary>Where a tile rests: its grid, its top left cell and its size in cells.</summary>
public readonly record struct ItemPlacement(GridInventory inventory, int x, int y, int width, int height)
{
    public bool IsFree => inventory.CanPlace(x, y, width, height);
    public Vector2 Position => inventory.GetCellPosition(x, y);

    public void Mark(bool occupied) => inventory.MarkOccupied(x, y, width, height, occupied);
}

/// <summary>A tile dragged from cell to cell and from grid to grid. Its widget is pinned by its top left corner.</summary>
public sealed class DraggableItem : Component, IPointerHandler
{
    public static readonly Colour FitsColour = new(0, 1, 0, 0.4f);
    public static readonly Colour BlockedColour = new(1, 0, 0, 0.4f);

    public int width = 2;
    public int height = 2;

    /// <summary>Carries the tile during a drag, so that no panel covers it or cuts it off.</summary>
    public required Canvas canvas;

    public ItemPlacement placement { get; private set; }
    public Image? previewHighlight { get; private set; }

    private Widget Tile => Node.Widget!;

    public bool Handles(PointerPhase phase) => phase is PointerPhase.BeginDrag or PointerPhase.Drag or PointerPhase.EndDrag;

    public void OnPointer(PointerPhase phase, Finger finger)
    {
        switch (phase)
        {
            case PointerPhase.BeginDrag:
                placement.Mark(false);
                Tile.IsPassThrough = true;
                Node.MoveUnder(canvas.Node);
                break;
            case PointerPhase.Drag:
                Node.Position += finger.Delta;
                Preview(LandingPlace(finger));
                break;
            case PointerPhase.EndDrag:
                Preview(null);
                Rest(LandingPlace(finger) is { IsFree: true } place ? place : placement);
                break;
        }
    }

    // It takes the cells that the scene has put it on.
    protected override void OnStart() => Rest(PlaceIn(Node.FindAbove<GridInventory>()!));

    private ItemPlacement? LandingPlace(Finger finger) =>
        World.Interface.TopAt(finger.Position)?.Node.FindAbove<GridInventory>() is { } grid ? PlaceIn(grid) : null;

    private ItemPlacement PlaceIn(GridInventory grid)
    {
        (int x, int y) = grid.WorldToGrid(grid.content.Node.ToLocal(Node.Position));
        return new ItemPlacement(grid, x, y, width, height);
    }

    private void Rest(ItemPlacement place)
    {
        placement = place;
        place.Mark(true);
        Node.MoveUnder(place.inventory.content.Node);
        (Tile.Offset, Tile.IsPassThrough) = (place.Position, false);
    }

    private void Preview(ItemPlacement? landing)
    {
        if (previewHighlight?.Node.Parent != landing?.inventory.content.Node)
        {
            previewHighlight?.Node.Destroy();
            previewHighlight = null;
        }

        if (landing is { inventory: var grid } place)
        {
            previewHighlight ??= grid.highlightPrefab.Copy(grid.content.Node).Get<Image>();
            previewHighlight.Size = new Vector2(width, height) * grid.cellSize;
            (previewHighlight.Offset, previewHighlight.Colour) = (place.Position, place.IsFree ? FitsColour : BlockedColour);
        }
    }
}
