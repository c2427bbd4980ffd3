namespace Cordon.Content;

/// <summary>The marks that hits leave on flesh, armour and props.</summary>
internal static class Wounds
{
    /// <summary>Every change redraws the picture, and a limb with more is torn anyway.</summary>
    private const int MostOnOnePicture = 4;

    /// <summary>A hit lands on the outline; its mark goes this far toward the middle, where it shows whole.</summary>
    private const float Inward = 0.4f;

    public static void Open(Vector2 point, Node struck, string size)
    {
        if (struck.Find<Hitpoint>()?.spriteRenderer is not { } skin)
        {
            return;
        }

        (float width, EffectPool bleeding) = size switch
        {
            "Small" => (0.7f, Object_Pooling_1.SharedInstance),
            "Medium" => (0.95f, Object_Pooling_2.SharedInstance),
            _ => (1.3f, (EffectPool)Object_Pooling_3.SharedInstance),
        };
        point = Sunk(point, struck);
        bleeding.Show(point)?.Get<Linger>().Ride(struck);
        Paint(skin, point, width);
        Paint(skin.Node.FindChild("Cloth")?.Get<SpriteView>(), point, width);
    }

    /// <summary>Leaves a bullet hole in a piece of armour or a prop.</summary>
    public static void Puncture(Vector2 point, Node struck, IReadOnlyList<Sprite> holes)
    {
        if (struck.FindInTree<SpriteView>() is not { Sprite: { } sprite } view)
        {
            return;
        }

        WoundManager2D marks = view.Node.Find<WoundManager2D>() ?? view.Node.Add(new WoundManager2D { woundTextures = holes });
        Vector2 uv = WoundPainter2D.WorldToSpriteUV(view, Sunk(point, struck));
        float trueSize = 2 * WoundManager2D.TextureSize / (sprite.ArtBounds.Width + sprite.ArtBounds.Height);
        marks.AddWound(uv with { Y = 1 - uv.Y } * WoundManager2D.TextureSize, trueSize, World.Current.Dice.Between(0f, 360));
    }

    private static void Paint(SpriteView? view, Vector2 point, float width)
    {
        if (view is not { Enabled: true, Sprite.Bounds: var bounds })
        {
            return;
        }

        WoundPainter2D painter = WoundPainter2D.sharedinstance;
        if (view.Overlay is null)
        {
            painter.AttachTo(view);
        }

        if (view.Overlay!.Stamps.Count < MostOnOnePicture)
        {
            painter.ApplyWound(view, point, 2 * width / (bounds.Width + bounds.Height));
        }
    }

    private static Vector2 Sunk(Vector2 point, Node struck) => struck.Find<Collider>() is { } shape
        ? Maths.Approach(point, struck.ToWorld(shape.Offset), Inward * World.Current.Dice.Between(0.8f, 1.8f))
        : point;
}
