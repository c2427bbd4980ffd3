namespace Cordon.Game;

/// <summary>A tile that pictures an item nobody owns yet: in the store, on a task or on a recipe.</summary>
public sealed class CardTile : Component
{
    /// <summary>Holds all that shows the item; in the store it is the part that is dragged.</summary>
    public required Widget Face;

    public required Image Image, CategoryIcon;
    public required Label Name, Stack, Price;

    /// <summary>The template that it pictures.</summary>
    public _Item? Item { get; private set; }

    public static CardTile Make(_Item template, Node holder)
    {
        CardTile tile = OPERATOR_Manager.sharedinstance.Item_UI_PREFAB.Copy(holder).Get<CardTile>();
        (tile.Item, tile.Node.Name) = (template, template._name);
        tile.Image.Sprite = template.sprite;
        tile.CategoryIcon.Sprite = template.Category_Icon;
        tile.Name.Text = template._name;
        tile.Stack.Text = template.currency ? $"{template.stack_count:N0}"
            : template.stack_count > 1 ? $"x{template.stack_count}" : "";
        return tile;
    }

    /// <summary>Lays a check mark, switched off, over a tile's face or a line of text.</summary>
    public static Image AddMark(Node parent) =>
        OPERATOR_Manager.sharedinstance.ObjectiveComplete.CopySwitchedOff(parent).Get<Image>().Stretch();
}
