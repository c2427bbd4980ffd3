/*
 * Builds the pools of blood effects for a game, then shows copies of them on request. AddTo fills
 * the pools and subscribes Wounds.Open to the manager's wounds, which draws its bleeding from
 * three of them. PoolUnder, Spurt and DropScrap look up their pool by its type, so these effects
 * cannot share a pool type, and they show nothing while none is published.
 */
namespace Cordon.Content;

/// <summary>Blood that flies, lands and stains, pools under the dead and drips from wounds.</summary>
internal static class Blood
{
    public static void AddTo(Survivors game)
    {
        (OPERATOR_Manager manager, ArtLibrary art) = (game.Manager, game.Content.Art);
        Node root = game.AddRoot(new Node("Blood"));
        Sprite[] shapes = art.StartingWith("fx/splat-");
        root.AddPool<Splat_Pooler>("Splats", 220, new Template(() => FloorSplat(shapes)));
        root.AddPool<Object_Pooling>("Pools", 50, new Template(() => Puddle(art["fx/stain-3"])));
        root.AddPool<Hit_Effects_ObjectPooler>("Gushes", 10, Pooled.Particles("Gush", Drops(art), stains: true));
        Template[] scraps = [.. art.StartingWith("fx/gib-").Select(gib => new Template(() => Scrap(gib)))];
        root.AddPool<Object_Pooler_Drops>("Scraps", 18, scraps);
        // Wounds.Open picks among these three by type: "Small" bleeds from the first, "Medium"
        // from the second and any other size from the third.
        root.AddPool<Object_Pooling_1>("Trickles", 6, Bleeding(art, dropsPerSecond: 5));
        root.AddPool<Object_Pooling_2>("Drips", 6, Bleeding(art, dropsPerSecond: 9));
        root.AddPool<Object_Pooling_3>("Spurts", 6, Bleeding(art, dropsPerSecond: 16));
        root.Add(new WoundPainter2D { woundStamp = art["fx/wound-stamp"], woundColor = Colour.Parse("#a8141a"), poolSize = 200 });
        manager.Wounded += Wounds.Open;

        ParticleEmitter splash = root.AddChild("Splash").Add(new ParticleEmitter(Drops(art) with { Direction = 90 }));
        root.Add(new SplatRaycaster
        {
            Enabled = false,
            splatParticles = splash,
            splatPrefab = new Template(() => Splat(shapes, new SpriteView { Layer = DrawLayer.Effects })),
            splatHolder = root,
        });
    }

    /// <summary>A burst of drops along the way the node faces.</summary>
    public static ParticleStyle Drops(ArtLibrary art) => new()
    {
        Sprites = [art["fx/blood-drop"]],
        Burst = 12,
        Cone = 75,
        Speed = (5, 24),
        Gravity = 50,
        Lifetime = (0.8f, 1.2f),
        Size = (0.18f, 0.42f),
        Stretch = 0.012f,
        CollidesWith = Layers.GroundMask,
        Colours = [Colour.White],
    };

    /// <summary>Lets a pool spread under a body once it has come to rest.</summary>
    public static void PoolUnder(Component part) => part.After(1.5f, () =>
    {
        // The ray starts 1 above the part and is 5 long, so it finds ground down to 4 below it;
        // with none there, no pool appears.
        if (Physics.CastRay(part.Node.Position + Vector2.UnitY, -Vector2.UnitY, 5, Layers.GroundMask, out RayHit floor))
        {
            // FloorView reads the node's scale at each draw, so setting it after Show still works,
            // and it replaces the size left by the copy's last use.
            var size = new Vector2(World.Current.Dice.Between(1f, 1.5f), 1.7f);
            Published.Find<Object_Pooling>()?.Show(floor.Point)?.LocalScale = size;
        }
    });

    public static void Spurt(Vector2 from) => Published.Find<Hit_Effects_ObjectPooler>()?.Show(from, 90);

    /// <summary>
    /// Angles run 50 degrees to either side of straight up, so a scrap never starts downward.
    /// </summary>
    public static void DropScrap(Vector2 from) => Published.Find<Object_Pooler_Drops>()
        ?.Toss(from, Maths.Direction(World.Current.Dice.Between(40f, 140)) * World.Current.Dice.Between(6f, 16));

    private static Node FloorSplat(Sprite[] shapes) => Splat(shapes, new FloorView { Flattening = 0.28f, Scatter = 0.6f });

    /// <summary>
    /// The view is added to the new node, so each copy needs its own; callers create it inside the
    /// template's lambda.
    /// </summary>
    private static Node Splat(Sprite[] shapes, SpriteView view)
    {
        var node = new Node("Splat") { LocalScale = new Vector2(0.55f) };
        node.Add(view);
        node.Add(new Splat { sprites = shapes, backgroundTint = Colour.Grey });
        node.Add(new Linger(Game.Splat.Seconds, fadeSeconds: 2));
        return node;
    }

    private static Node Puddle(Sprite sprite)
    {
        // Spreads for 6 seconds, stays 120 in all and fades over the last 10.
        var node = new Node("Blood Pool");
        node.Add(new FloorView { Sprite = sprite, SpreadSeconds = 6, Scatter = 0.15f, Order = 1 });
        node.Add(new Linger(120, fadeSeconds: 10));
        return node;
    }

    private static Node Scrap(Sprite sprite) =>
        Pooled.Debris("Scrap", sprite, bounce: 0.1f).Add(new Linger(12, fadeSeconds: 2)).Node;

    /// <summary>
    /// Replaces the burst of 12 with a steady flow. At 5 drops per second, 0.9 seconds gives about
    /// 4 or 5 drops at speeds up to 2.5; at 16, about 14 at up to 8.
    /// </summary>
    private static Template Bleeding(ArtLibrary art, float dropsPerSecond) => Pooled.Particles(
        "Bleeding",
        Drops(art) with
        {
            Burst = 0,
            Rate = dropsPerSecond,
            Duration = 0.9f,
            Direction = 90,
            Cone = 200,
            Speed = (1, dropsPerSecond / 2),
        },
        stains: true);
}
