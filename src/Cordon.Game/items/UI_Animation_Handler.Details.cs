namespace Cordon.Game;

public sealed partial class UI_Animation_Handler
{
    /// <summary>The lines under the name.</summary>
    public Label? _Facts;

    /// <summary>Raised after the details panel has been filled, for what else it tells about the item.</summary>
    public event Action<_Item>? DetailsShown;

    public void ShowDetails(_Item item)
    {
        _Name.Text = item._name;
        _StackCount.Text = $"x{item.stack_count}";
        _Price.Text = $"${item.price}";
        _Image.Sprite = item.sprite;
        DetailsShown?.Invoke(item);
    }
}
