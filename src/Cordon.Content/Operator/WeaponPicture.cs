namespace Cordon.Content;

/// <summary>A weapon as it is now, with or without its magazine, fitted into the widget.</summary>
internal sealed class WeaponPicture(Func<PlayerShoot?> source) : Widget
{
    /// <summary>Pixels to a world unit; keeps a pistol smaller than a rifle.</summary>
    private const float LargestScale = 42;

    protected override void Draw(DrawList list, float opacity)
    {
        if (source().OrNull() is not { Item.sprite: { } look } weapon)
        {
            return;
        }

        Sprite? magazine = weapon.MagazineVisual?.Sprite;
        Vector2 well = magazine is null ? default : weapon.MagazineEjector.LocalPosition;
        Box extent = look.Bounds;
        if (magazine is not null)
        {
            (Vector2 low, Vector2 high) = magazine.Bounds;
            extent = new Box(Vector2.Min(extent.Min, well + low), Vector2.Max(extent.Max, well + high));
        }

        float scale = MathF.Min(LargestScale, MathF.Min(Area.Width / extent.Width, Area.Height / extent.Height));
        Put(magazine, well);
        Put(look, Vector2.Zero);

        void Put(Sprite? sprite, Vector2 at)
        {
            if (sprite is not null)
            {
                Vector2 centre = Area.Centre + (at + sprite.Bounds.Centre - extent.Centre) * scale;
                list.Sprite(sprite, Corners(Box.FromCentre(centre, sprite.Bounds.Size * scale)), Colour.White.Faded(opacity));
            }
        }
    }
}
