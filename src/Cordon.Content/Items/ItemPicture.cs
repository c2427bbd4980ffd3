namespace Cordon.Content;

/// <summary>An item's picture. A weapon is shown as it is, with its magazine and its mounted parts.</summary>
public sealed class ItemPicture : Image
{
    /// <summary>World units that the width stands for at the least, so that a pistol looks smaller than a rifle.</summary>
    private const float LeastSpan = 4.6f;

    private readonly List<(Sprite Sprite, Box Place)> pieces = [];

    public ItemPicture() => KeepsAspect = true;

    public _Item? Item { get; set; }

    /// <summary>Where on the screen a point of the weapon is shown.</summary>
    public Vector2 PlaceOf(Vector2 point)
    {
        (Box whole, float scale) = Arrange(Item!.Node.Get<PlayerShoot>());
        return Node.ToWorld(Area.Centre + (point - whole.Centre) * scale);
    }

    protected override void Draw(DrawList list, float opacity)
    {
        if (Item.OrNull()?.Node.Find<PlayerShoot>() is not { } weapon || Sprite != Item!.sprite || Sprite is null)
        {
            base.Draw(list, opacity);
            return;
        }

        (Box whole, float scale) = Arrange(weapon);
        foreach ((Sprite sprite, Box place) in pieces)
        {
            Box shown = Box.FromCentre(Area.Centre + (place.Centre - whole.Centre) * scale, place.Size * scale);
            list.Sprite(sprite, Corners(shown), Colour.Faded(opacity));
        }
    }

    /// <summary>Lists the pieces, and returns the box round them and the scale that fits it in.</summary>
    private (Box Whole, float Scale) Arrange(PlayerShoot weapon)
    {
        pieces.Clear();
        Box whole = Sprite!.Bounds;
        if (weapon is { MagazineVisual: not null, Current_Magazine: { } magazine })
        {
            AddPiece(magazine.Node, weapon.MagazineEjector.LocalPosition, ref whole);
        }

        pieces.Add((Sprite, Sprite.Bounds));
        foreach (Attachment part in weapon.Item.attached_Attachments)
        {
            AddPiece(part.Node, part.Node.Parent!.LocalPosition + part.Node.LocalPosition, ref whole);
        }

        return (whole, MathF.Min(Width / MathF.Max(whole.Width, LeastSpan), Height / whole.Height));
    }

    private void AddPiece(Node item, Vector2 at, ref Box whole)
    {
        Sprite sprite = item.Get<SpriteView>().Sprite!;
        var place = new Box(sprite.Bounds.Min + at, sprite.Bounds.Max + at);
        pieces.Add((sprite, place));
        whole = new Box(Vector2.Min(whole.Min, place.Min), Vector2.Max(whole.Max, place.Max));
    }
}
