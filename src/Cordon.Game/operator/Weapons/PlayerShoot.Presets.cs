/*
 * Turns the weapon's shot counter into a read-out, sets the strength of the next ray from a
 * numbered preset, and casts a ray that strikes at half strength. The presets start from the
 * values OnCreate saved, so changing from one to another never adds up. They write the same damage
 * and hitForce that ShootRay_FRAG and Shoot use, and a cartridge fired or fed afterwards replaces
 * both.
 */
namespace Cordon.Game;

// Operations that exist for controls and clip events to bind: the read-out, ammunition presets and the fragment ray.
public sealed partial class PlayerShoot
{
    private const float FragmentReach = 1000;

    public int ammo_Type;
    public float Ammo_Percentage, decimal_Percentage;
    public Image? Mag_UI;
    public Label? Mag_Text;

    /// <summary>What the last fragment ray hit: how many things, the last of them, and the damage it had left.</summary>
    public int hits;

    /// <summary>
    /// Keeps the node of an earlier ray when the latest hits nothing; only hits goes back to 0.
    /// </summary>
    public Node? Hit_transform;
    public float CURRENT_DAMAGE;

    private float initial_damage, initial_Hitforce;
    private int initial_penetrating_Power;

    public void CheckMagPercentage()
    {
        if (Current_Magazine is not null)
        {
            // The cast comes before the division, because whole numbers would give 0 below a full
            // count. With 15 of 30, the percentage is 50 and the picture's fill 0.5.
            Ammo_Percentage = (float)CurrentAmmo / MaxAmmo * 100;
            decimal_Percentage = Ammo_Percentage * 0.01f;
            Mag_UI?.Fill = decimal_Percentage;
            Mag_Text?.Text = $"{CurrentAmmo}";
        }
        else if (Ammotype != AmmoType.Tube)
        {
            CurrentAmmo = 0;
        }
    }

    /// <summary>
    /// A weapon created with damage 25 and hitForce 400 gets 30 and 440 from preset 2. Preset 4
    /// sets penetration to 1 whatever the weapon had, and an unlisted number restores the saved
    /// values.
    /// </summary>
    public void SetAMMOTYPE() => (penetrating_Power, damage, hitForce) = ammo_Type switch
    {
        2 => (initial_penetrating_Power + 2, initial_damage + 5, initial_Hitforce * 1.1f),
        3 => (initial_penetrating_Power - 1, initial_damage + 10, initial_Hitforce * 1.5f),
        4 => (1, initial_damage + 15, initial_Hitforce * 1.1f),
        5 => (initial_penetrating_Power - 1, initial_damage + 10, initial_Hitforce * 0.8f),
        _ => (initial_penetrating_Power, initial_damage, initial_Hitforce),
    };

    /// <summary>
    /// Starts where the last ray ended, so a shot has to set Hitpoint first.
    /// </summary>
    public void Shoot_Fragment() => ShootRay_FRAG(Hitpoint, ScatteredRangePoint(), damage);

    public void ShootRay_FRAG(Vector2 origin, Vector2 target, float rayDamage)
    {
        ReadOnlySpan<RayHit> rayHits = Cast(origin, target, FragmentReach, m_Results);
        hits = rayHits.Length;
        foreach (RayHit hit in rayHits)
        {
            (Hitpoint, Hit_transform) = (hit.Point, hit.Node);
            // Starting from 40, the first receiver takes 20 and CURRENT_DAMAGE becomes 10, which
            // is what the second takes. A node without a receiver costs the ray nothing. The push
            // stays at half of hitForce for each hit.
            if (Deliver(hit.Node, rayDamage * 0.5f, hitForce * 0.5f))
            {
                rayDamage *= 0.5f;
                CURRENT_DAMAGE = rayDamage * 0.5f;
            }

            if (hit.Node.Tag != Tags.Enemy)
            {
                PlayImpact(hit.Point);
            }
        }
    }

    public void CreatePrefs() => World.Store.SetString(Keys.Prefs, "TRUE!");
}
