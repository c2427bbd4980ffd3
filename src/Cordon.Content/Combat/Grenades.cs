namespace Cordon.Content;

/// <summary>The pooled hand grenades and their throw.</summary>
internal static class Grenades
{
    private const int Carried = 3;

    /// <summary>More than can be thrown before the first is ready again.</summary>
    private const int InPool = 8;

    private const float ThrowSpeed = 30;

    /// <summary>Degrees above the aim, so that a level throw is a lob.</summary>
    private const float Loft = 18;

    public static void AddTo(Survivors game)
    {
        PlayerInventory supplies = game.Manager.Node.Get<PlayerInventory>();
        supplies.Current_Grenades = supplies.Max_Grenades = Carried;
        game.AddRoot(new Node("Grenades"))
            .AddPool<Object_Pooler_FragGrenades>("Pool", InPool, new Template(() => Build(game.Content)));
    }

    public static void Throw(Vector2 hand, Vector2 aim)
    {
        Vector2 velocity = aim.Unit().Rotated(aim.X < 0 ? -Loft : Loft) * ThrowSpeed;
        Object_Pooler_FragGrenades.SharedInstance.GetPooledObject()?.FindInTree<Grenade>()?.Throw(hand, velocity);
    }

    private static Node Build(GameContent content)
    {
        ArtLibrary art = content.Art;

        // Round, so that the same throw always ends at the same spot.
        Node body = Pooled.Debris("Grenade", art["items/grenade"], bounce: 0.3f, shape: new CircleShape { Radius = 0.35f });
        Knock.AddTo(body, content.Sounds.Clips("grenade_bounce"));
        body.LocalScale = new Vector2(1.2f);
        body.Get<SpriteView>().Layer = DrawLayer.Effects;
        (body.Get<Body>().GravityScale, body.Get<Body>().Drag, body.Get<Body>().AngularDamping) = (4, 0.25f, 10);
        body.Add(new SoundSource { Clip = content.Sounds.Clip("grenade_explosion"), Reverb = true });

        // Only so that one still burning when the scene changes does not go off in the next.
        body.Add(new Linger(float.PositiveInfinity));

        Node Loose(string name, Vector2 at)
        {
            Node piece = body.AddChild(Pooled.Debris(name, art[$"items/grenade-{name}"], bounce: 0.3f));
            (piece.LocalPosition, piece.Get<Body>().Kind) = (at, BodyKind.Kinematic);
            return piece.Add(new Linger(6, fadeSeconds: 1)).Node;
        }

        Node charge = body.AddChild("Charge");
        ParticleEmitter explosion = Explosion.Build(charge, art);
        Node shrapnel = charge.AddChild("Shrapnel", new Vector2(0, 3.5f));
        shrapnel.Add(new ParticleEmitter(Shrapnel(art)) { Unlit = true });
        Grenade grenade = shrapnel.Add(new Grenade
        {
            InitialTimer = 12,
            damage = 55,
            hitforce = 600_000,
            PS = explosion,
            Grenade_Object = body,
            Pin = Loose("pin", new Vector2(-0.25f, 0.35f)),
            Safety = Loose("lever", new Vector2(0.2f, 0.1f)),
        });
        grenade.Exploded += () => Explosion.Feel(explosion);
        return body;
    }

    // Born throughout the fireball: from one point on the ground the nearest shin would shield the whole crowd.
    private static ParticleStyle Shrapnel(ArtLibrary art) => new()
    {
        Sprites = [art["fx/spark"]],
        Burst = 150,
        Area = new Vector2(7, 7),
        Speed = (40, 100),
        Lifetime = (0.1f, 0.19f),
        Size = 0.25f,
        Stretch = 0.012f,
        CollidesWith = Layers.ShotMask,
    };
}
