/*
 * Dresses a node as a random blood sprite, sized, turned and layered by location, and switches it
 * off after ten seconds. The node isn't destroyed, so Initialize can be called on it again.
 * OnCreate must have run first, as it supplies the sprite view and the template scale.
 */
namespace Cordon.Game;

public enum SplatLocation { Foreground, Background }

/// <summary>A splash of blood that shows for a while.</summary>
public sealed class Splat : Component
{
    public const float Seconds = 10;
    private const int ForegroundOrder = 3;

    public Colour backgroundTint = Colour.White;
    public float minSizeMod = 0.8f, maxSizedMod = 1.5f;
    public required IReadOnlyList<Sprite> sprites;

    private SpriteView spriteRenderer = null!;
    private Vector2 templateScale;
    private TimedCall? end;
    private Action? kill;

    public void Initialize(SplatLocation splatLocation)
    {
        spriteRenderer.Sprite = World.Dice.Pick(sprites);
        // Scaled from the template, not from the current size, so repeated use doesn't compound.
        Node.LocalScale = templateScale * World.Dice.Between(minSizeMod, maxSizedMod);
        Node.Rotation = World.Dice.Between(-360f, 360f);
        if (splatLocation == SplatLocation.Foreground)
        {
            (spriteRenderer.Mask, spriteRenderer.Order) = (MaskInteraction.VisibleOutside, ForegroundOrder);
        }
        else
        {
            (spriteRenderer.Tint, spriteRenderer.Order) = (backgroundTint, 0);
        }

        // A timer left from an earlier use would otherwise hide the new splash too soon.
        end?.Cancel();
        end = After(Seconds, kill ??= KillSpalt);
    }

    public void KillSpalt() => Node.IsOn = false;

    protected override void OnCreate() => (spriteRenderer, templateScale) = (Node.Get<SpriteView>(), Node.LocalScale);
}
