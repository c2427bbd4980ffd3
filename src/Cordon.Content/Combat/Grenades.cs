namespace Cordon.Content;

/// <summary>The pooled hand grenades and their throw.</summary>
internal static class Grenades
{
    private const int Carried = 3;

    /// <summary>More than can be thrown before the first is ready again.</summary>
    private const int InPool = 8;

    /// <summary>Every throw leaves the hand at this many degrees above level, so that its arc is always the same shape.</summary>
    private const float Loft = 40;

    /// <summary>World units from the hand, in either direction: as far as the view reaches, and never at his own feet.</summary>
    private const float LeastReach = 3, MostReach = 30;

    private const float GravityScale = 4, Drag = 0.25f;
    private const float Radius = 0.35f, Scale = 1.2f;

    // Little, so that it stops near where it first comes down.
    private const float Bounce = 0.1f;

    public static void AddTo(Survivors game)
    {
        PlayerInventory supplies = game.Manager.Node.Get<PlayerInventory>();
        supplies.Current_Grenades = supplies.Max_Grenades = Carried;
        game.AddRoot(new Node("Grenades"))
            .AddPool<Object_Pooler_FragGrenades>("Pool", InPool, new Template(() => Build(game.Content)));
    }

    /// <summary>Lobs a grenade that comes down on the floor below the target, within reach.</summary>
    public static void Throw(Vector2 hand, Vector2 target, float floor)
    {
        float side = target.X < hand.X ? -1 : 1;
        float reach = Math.Clamp(MathF.Abs(target.X - hand.X), LeastReach, MostReach);
        Vector2 direction = Maths.Direction(side < 0 ? 180 - Loft : Loft);
        float drop = hand.Y - (floor + Radius * Scale);
        Vector2 velocity = direction * SpeedToReach(reach, direction, drop);
        Object_Pooler_FragGrenades.SharedInstance.GetPooledObject()?.FindInTree<Grenade>()?.Throw(hand, velocity);
    }

    /// <summary>Found by trying the flight step by step as the physics will fly it, drag and all.</summary>
    private static float SpeedToReach(float reach, Vector2 direction, float drop)
    {
        (float slow, float fast) = (0, 200);
        for (int i = 0; i < 30; i++)
        {
            float speed = (slow + fast) / 2;
            (slow, fast) = Reach(direction * speed, drop) < reach ? (speed, fast) : (slow, speed);
        }

        return (slow + fast) / 2;
    }

    /// <summary>How far along the floor a flight comes down, this far below the hand.</summary>
    private static float Reach(Vector2 velocity, float drop)
    {
        Vector2 at = Vector2.Zero;
        for (int step = 0; step < 10 * Clock.StepsPerSecond && (velocity.Y > 0 || at.Y > -drop); step++)
        {
            velocity.Y -= PhysicsWorld.Gravity * GravityScale * Clock.StepTime;
            velocity /= 1 + Clock.StepTime * Drag;
            at += velocity * Clock.StepTime;
        }

        return MathF.Abs(at.X);
    }

    private static Node Build(GameContent content)
    {
        ArtLibrary art = content.Art;

        // Round, so that the same throw always ends at the same spot.
        Node body = Pooled.Debris("Grenade", art["items/grenade"], bounce: Bounce, shape: new CircleShape { Radius = Radius });
        Knock.AddTo(body, content.Sounds.Clips("grenade_bounce"));
        body.LocalScale = new Vector2(Scale);
        body.Get<SpriteView>().Layer = DrawLayer.Effects;
        (body.Get<Body>().GravityScale, body.Get<Body>().Drag, body.Get<Body>().AngularDamping) = (GravityScale, Drag, 10);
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
