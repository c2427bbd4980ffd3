namespace Cordon.Game;

/// <summary>
/// The mount that the drawn weapon hangs from. It seats a firearm so that the bore lies on its parent's axis, which makes every
/// barrel true, and lets the clips work its action and carry the magazine's picture in the off hand.
/// </summary>
public sealed class WeaponHold : Component, IAnimatable
{
    /// <summary>The stock that the clips are posed for; a longer one moves the weapon forward.</summary>
    private const float UsualStock = 1.85f;

    public required OPERATOR_Manager Operator;

    private PlayerShoot? weapon;
    private WeaponAction? action;
    private Sprite? look;
    private float opening;

    // From 0 to 1: the old magazine shows in place of the new one; it travels with the hand; none shows.
    private float old, held, hidden;

    /// <summary>Where a hand takes hold of the seated magazine.</summary>
    public Vector2 MagazineGrip
    {
        get
        {
            Box shape = (weapon?.MagazineVisual?.Sprite ?? weapon?.Secondary_MagazineVisual?.Sprite)?.Bounds ?? default;
            return weapon?.MagazineEjector?.ToWorld(new Vector2(shape.Centre.X, shape.Min.Y * 0.8f)) ?? Node.Position;
        }
    }

    /// <summary>A named point of the drawn weapon's picture in the world, or null.</summary>
    public Vector2? Point(string name) => look?.HasPoint(name) == true ? Node.ToWorld(look.Point(name)) : null;

    public Channel? FindChannel(string name) => name switch
    {
        "action" => new Channel(() => opening, value => opening = value),
        "oldMagazine" => new Channel(() => old, value => old = value),
        "magazineHeld" => new Channel(() => held, value => held = value),
        "magazineHidden" => new Channel(() => hidden, value => hidden = value),
        _ => null,
    };

    /// <summary>Returns whether the weapon has changed.</summary>
    public bool Seat()
    {
        PlayerShoot? drawn = Operator.currentWeapon.OrNull();
        if (drawn == weapon)
        {
            return false;
        }

        ShowMagazine(Vector2.Zero, showsOld: false, shows: true);
        action.OrNull()?.Open(weapon is { IsBoltLockedBack: true } ? 1 : 0);
        (weapon, action, look) = (drawn, drawn?.Node.Find<WeaponAction>(), drawn?.Item.sprite);
        Node.LocalPosition = weapon is { isMelee: false } && look is not null
            ? new Vector2(MathF.Max(0, -look.Point("butt").X - UsualStock), -look.Point("muzzle").Y)
            : Vector2.Zero;
        return true;
    }

    public void PlaceMovingParts(Vector2 hand)
    {
        action?.Open(opening);
        ShowMagazine((Node.ToLocal(hand) - Node.ToLocal(MagazineGrip)) * held, showsOld: old >= 0.5f, shows: hidden < 0.5f);
    }

    private void ShowMagazine(Vector2 offset, bool showsOld, bool shows)
    {
        if (weapon is { Exists: true, MagazineVisual: { } fresh, Secondary_MagazineVisual: { } spent })
        {
            fresh.Node.LocalPosition = spent.Node.LocalPosition = offset;
            (fresh.Enabled, spent.Enabled) = (shows && !showsOld, shows && showsOld);
        }
    }
}
