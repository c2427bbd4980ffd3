namespace Cordon.Content;

/// <summary>Gives a firearm a mount for each attachment point of its picture.</summary>
internal static class WeaponMounts
{
    /// <summary>World units. Parts sink a little into their mount but never float above it.</summary>
    private const float Sink = 0.08f;

    /// <summary>How far a part slides each way on a rail, as a share of the weapon's length.</summary>
    private const float RailShare = 0.06f;

    public static void AddTo(_Item weapon, Sprite look)
    {
        float reach = look.Bounds.Width * RailShare;
        var rail = new Vector2(-reach, reach);
        var either = new Vector2(-Sink, Sink);
        weapon.To_be_Attached_to = true;
        (weapon.Optics_pos, weapon.XOptics_pos_threshold, weapon.YOptics_pos_threshold) = (Mount("optic"), rail, new(-Sink, 0));
        (weapon.Grips_pos, weapon.XGrip_pos_threshold, weapon.YGrip_pos_threshold) = (Mount("grip"), rail, new(0, Sink));
        (weapon.Misc_pos, weapon.XMisc_pos_threshold, weapon.YMisc_pos_threshold) = (Mount("misc"), rail, either);
        (weapon.Muzzle_pos, weapon.XMuzzle_pos_threshold, weapon.YMuzzle_pos_threshold) =
            (Mount("muzzle"), new(-reach, 0), either / 4);
        (weapon.Stock_pos, weapon.XStock_pos_threshold, weapon.YStock_pos_threshold) =
            (Mount("stock"), new(0, reach / 2), either);

        Node? Mount(string point) => look.HasPoint(point) ? weapon.Node.AddChild($"{point} mount", look.Point(point)) : null;
    }
}
