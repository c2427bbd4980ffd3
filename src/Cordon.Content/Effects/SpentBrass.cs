/*
 * Keeps one pool of casing bodies for each kind and tosses a copy wherever a casing particle
 * touches the ground. MuzzleEffects calls Land with the kind and the points, so AddTo must have
 * built the pools before the first casing lands.
 */
namespace Cordon.Content;

/// <summary>Casings on the ground. One flies as a particle and becomes a body where it lands, to bounce and ring.</summary>
internal static class SpentBrass
{
    private const int OfEachKind = 30;

    public static void AddTo(Survivors game)
    {
        ArtLibrary art = game.Content.Art;
        Node root = game.AddRoot(new Node("Casings"));
        root.AddPool<Object_Pooler_Small_Caliber>("Small", OfEachKind, Lying(art["fx/casing-small"]));
        root.AddPool<Object_Pooler_Medium_Caliber>("Medium", OfEachKind, Lying(art["fx/casing-medium"]));
        root.AddPool<Object_Pooler_Large_Caliber>("Large", OfEachKind, Lying(art["fx/casing-large"]));
        root.AddPool<Object_Pooler_Shell_Caliber>("Shell", OfEachKind, Lying(art["fx/casing-shell"]));

        SoundSource source = game.Audio.Add(new SoundSource());
        game.Audio.Add(new Sound_Casing { SoundSource = source, CasingSFX = game.Content.Sounds.Clips("casing") });
        // Casings grow quieter along with the operator's hearing.
        root.Add(new EachFrame(() => source.Volume = game.Manager.hearing));
    }

    /// <param name="kind">The end of the casing's sprite name.</param>
    public static void Land(string kind, ReadOnlySpan<Vector2> points)
    {
        // Any word but the first three falls to the shell pool.
        EffectPool pool = kind switch
        {
            "small" => Object_Pooler_Small_Caliber.SharedInstance,
            "medium" => Object_Pooler_Medium_Caliber.SharedInstance,
            "large" => Object_Pooler_Large_Caliber.SharedInstance,
            _ => Object_Pooler_Shell_Caliber.SharedInstance,
        };
        foreach (Vector2 point in points)
        {
            // Starts 0.2 above the point and moves down at 14, so the body strikes the ground
            // itself and bounces; the sideways speed scatters the casings.
            pool.Toss(point + new Vector2(0, 0.2f), new Vector2(World.Current.Dice.Between(-5f, 5), -14));
        }
    }

    public static Node Casing(Sprite sprite, float mass = 1) =>
        Pooled.Debris("Casing", sprite, bounce: 0.35f, mass).Add(new Casing_Sound()).Node;

    /// <summary>
    /// Lies for 3 seconds, the last half second fading, and then is switched off.
    /// </summary>
    private static Template Lying(Sprite sprite) => new(() => Casing(sprite).Add(new Linger(3, fadeSeconds: 0.5f)).Node);
}
