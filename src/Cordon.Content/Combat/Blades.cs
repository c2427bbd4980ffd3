/*
 * Gives bladed weapons a hitbox and answers each blow that it reports. Cut shows the slash arc and
 * the hit effect, opens a wound and ends in Thump, which bare fists also use on its own. AddTo
 * must have made the pool of arcs before a blow can land.
 */
namespace Cordon.Content;

/// <summary>The edges of knives and swords, and what a cut looks and sounds like.</summary>
internal static class Blades
{
    private const float HitStopSeconds = 0.05f;

    public static void AddTo(Survivors game)
    {
        var arc = new ParticleStyle
        {
            Sprites = [game.Content.Art["fx/slash"]],
            Burst = 1,
            Lifetime = 0.14f,
            Size = 1.1f,
            Growth = 1.5f,
            Rotation = (-35, 35),
            Colours = MuzzleEffects.Fading("#ffffffe0"),
        };
        game.AddRoot(new Node("Cuts")).AddPool<Object_Slice_Pooler>("Arcs", 2, Pooled.Particles("Arc", arc, glows: true));
    }

    public static void AddEdge(Node weapon, BladeStats stats, Vector2 tip)
    {
        // Only the second kind takes its damage, knock-back and hit stop from here; it sits on the
        // weapon's own node and starts disabled.
        Hitbox edge = stats.OwnHitbox
            ? weapon.AddChild("Edge").Add(new Player_primary_Melee())
            : weapon.Add(new Player_Melee
            {
                Enabled = false,
                damage = stats.Damage,
                KnockBack_Force = stats.KnockBack,
                pauseDuration = HitStopSeconds,
            });
        edge.Tip = tip;
        edge.Struck += (point, part) => Cut(point, part, stats.OwnHitbox ? "Big" : "Medium");
    }

    /// <summary>The sound and the jolt of a blow that has landed.</summary>
    public static void Thump(Node part)
    {
        // The part must carry a Hitpoint, but its NSC may be null, and then only the jolt is left.
        part.Get<Hitpoint>().NSC?.PlayHitSound();
        Quake.Shake(0.18f, 0.15f);
    }

    private static void Cut(Vector2 point, Node part, string wound)
    {
        // The angles mirror each other: 25 degrees on the right becomes 180 - 25 = 155 on the
        // left.
        bool rightward = point.X > OPERATOR_Manager.sharedinstance.Node.Position.X;
        Object_Slice_Pooler.SharedInstance.Show(point, rightward ? 0 : 180);
        Hit_Effects_ObjectPooler.SharedInstance.Show(point, rightward ? 25 : 155);
        Wounds.Open(point, part, wound);
        Thump(part);
    }
}
