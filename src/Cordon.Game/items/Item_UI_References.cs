namespace Cordon.Game;

/// <summary>Leads from a tile back to its item.</summary>
public sealed class Item_UI_References : Component
{
    public _Item? item;

    /// <summary>On a weapon's tile, the area for the tiles of its mounted attachments.</summary>
    public Node? Attachment_UI_Holder;

    /// <summary>Binds a fresh tile to the item it was made under.</summary>
    public void Initialize()
    {
        if (item is null && Node.Parent?.Find<_Item>() is { } owner)
        {
            item = owner;
            Node.Get<Widget>().Size = owner.span;
        }
    }

    protected override void OnCreate() => Initialize();
}
