/*
 * Answers each landed round with sparks, a bullet hole or a ricochet, depending on the tag of what
 * was struck, and rings the ears while hearing is low. AddTo builds the effects and subscribes to
 * the manager's RoundLanded; the ringing runs apart from that, checked every frame against the
 * manager's hearing.
 */
namespace Cordon.Content;

/// <summary>What gunfire does besides drawing blood: sparks, holes, ricochets and ringing ears.</summary>
internal static class Impacts
{
    private const float RicochetChance = 0.35f;

    /// <summary>The ears begin to ring below this much hearing.</summary>
    private const float RingsBelow = 0.8f;

    public static void AddTo(Survivors game)
    {
        (OPERATOR_Manager manager, ArtLibrary art, SoundLibrary sounds) = (game.Manager, game.Content.Art, game.Content.Sounds);
        Node root = game.AddRoot(new Node("Impacts"));
        var style = new ParticleStyle
        {
            Sprites = [art["fx/spark"]],
            Burst = 8,
            Speed = (10, 32),
            Gravity = 50,
            Lifetime = (0.1f, 0.3f),
            Size = 0.3f,
            Stretch = 0.02f,
        };
        EffectPool sparks =
            root.AddPool<Object_Pooler_Hit_effect_non_wound>("Sparks", 8, Pooled.Particles("Sparks", style, glows: true));
        Sound_Ricochet ricochet = root.AddChild("Ricochet").Add(new Sound_Ricochet { RicochetSFX = sounds.Clips("ricochet") });
        Sprite[] holes = art.StartingWith("fx/hole-");
        manager.RoundLanded += (point, struck) =>
        {
            if (struck.Tag is Tags.Armor or Tags.Prop)
            {
                sparks.Show(point);
                Wounds.Puncture(point, struck, holes);
            }

            // Separate from the test above: armour and props may spark and ricochet at once, while
            // other things that are not the enemy can only ricochet.
            if (struck.Tag != Tags.Enemy && World.Current.Dice.Chance(RicochetChance))
            {
                ricochet.Node.Position = point;
                ricochet.SoundEffect_Ricochet();
            }
        };
        AddRinging(root.AddChild("Ringing"), manager, sounds.Clip("ear_ringing"));
    }

    private static void AddRinging(Node node, OPERATOR_Manager manager, SoundClip tone)
    {
        SoundSource ears = node.Add(new SoundSource { Clip = tone, Loop = true, AutoPlay = true, Enabled = false });
        node.Add(new EachFrame(() =>
        {
            // Rises in a straight line from 0 at a hearing of 0.8 to 1 at MaxLowHearing, which
            // must lie below 0.8. If that were 0.2, a hearing of 0.5 would give half volume. Above
            // 0.8 the result is negative, which switches the source off.
            ears.Volume = (RingsBelow - manager.hearing) / (RingsBelow - manager.MaxLowHearing);
            ears.Enabled = ears.Volume > 0;
        }));
    }
}
