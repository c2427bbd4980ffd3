namespace Cordon.Game;

/// <summary>The children of a tile, by position.</summary>
public static class TileChild
{
    public const int Picture = 0;
    public const int CategoryIcon = 3;
    public const int Name = 4;
    public const int Count = 5;
    public const int Price = 6;
}

public sealed partial class _Item
{
    public Template prefab_UI = null!;

    /// <summary>The tile. A unit inside a stack has none until it needs one.</summary>
    public Node? UI;

    /// <summary>The tile's size in a panel.</summary>
    public Vector2 span;

    public Image? _image;
    public Label? _Name, _StackCount, _Price;

    /// <summary>Makes the tile, once, and with it halves the price to what the item resells for.</summary>
    public void InitializeUI()
    {
        if (UI is not null)
        {
            return;
        }

        price = price >= 2 ? price / 2 : price;
        Node.Name = _name;
        UI = prefab_UI.Copy(Node);
        UI.Name += _name;
        UI.Get<Item_UI_References>().Initialize();
        _image = UI.Children[TileChild.Picture].Get<Image>();
        _Name = UI.Children[TileChild.Name].Get<Label>();
        _StackCount = UI.Children[TileChild.Count].Get<Label>();
        _Price = UI.Children[TileChild.Price].Get<Label>();
        _image.Sprite = sprite;
        UI.Children[TileChild.CategoryIcon].Get<Image>().Sprite = Category_Icon;
        _Name.Text = _name;
        _Price.Text = $"$ {price}";
        UI.Get<PointerEvents>()
            .AddEvent(PointerPhase.BeginDrag, StartDrag)
            .AddEvent(PointerPhase.Drag, OnDrag)
            .AddEvent(PointerPhase.EndDrag, EndDrag)
            .AddEvent(PointerPhase.Down, OnSelect)
            .AddEvent(PointerPhase.Up, DrawFromSlot);
        Recount();
    }

    /// <summary>The item that a node stands for, if it is a tile.</summary>
    public static _Item? OfTile(Node? tile) => tile?.Find<Item_UI_References>()?.item;

    /// <summary>Puts the tile under the item's own node, where it is not drawn.</summary>
    public void TakeTileBack()
    {
        ForgetLift();
        UI?.MoveUnder(Node, keepWorldPose: false);
        UI?.Get<Image>().Colour = OPERATOR_Manager.RestingTint;
    }

    /// <summary>Shows the tile as the last child of a panel or slot, at its usual size unless another is given.</summary>
    public void ShowTileIn(Node panel, Vector2? size = null)
    {
        InitializeUI();
        ForgetLift();
        UI!.MoveUnder(panel, keepWorldPose: false);
        Vector2 shown = size ?? span;
        UI.Get<Widget>().Centred(shown.X, shown.Y);
    }
}
