namespace Cordon.Content;

/// <summary>The makings of pooled effects.</summary>
internal static class Pooled
{
    /// <summary>Adds a node with a pool of these templates.</summary>
    public static T AddPool<T>(this Node parent, string name, int amount, params IReadOnlyList<Template> templates)
        where T : EffectPool, new() =>
        parent.AddChild(name).Add(new T { amountToPool = amount, objectsToPool = templates });

    /// <summary>Particles that play when the copy is shown.</summary>
    public static Template Particles(string name, ParticleStyle style, bool glows = false, bool stains = false) => new(() =>
    {
        var node = new Node(name);
        ParticleEmitter emitter = node.Add(new ParticleEmitter(style) { PlaysOnEnable = true, Unlit = glows });
        node.Add(new Linger(style.Lifetime.Max + (style.Rate > 0 ? style.Duration : 0)));
        if (stains)
        {
            node.Add(new SplatParticle { splatParticles = emitter });
        }

        return node;
    });

    /// <summary>A small loose thing that only the ground stops.</summary>
    public static Node Debris(string name, Sprite sprite, float bounce, float mass = 1, Collider? shape = null)
    {
        var node = new Node(name) { Layer = Layers.EnvironmentFX };
        node.Add(new SpriteView { Sprite = sprite, Layer = DrawLayer.Items });
        node.Add(new Body { Mass = mass, GravityScale = 5, AngularDamping = 2 });
        shape ??= new BoxShape { Size = sprite.Bounds.Size * 0.8f, Offset = sprite.Bounds.Centre };
        (shape.Bounce, shape.Friction) = (bounce, 0.9f);
        node.Add(shape);
        return node;
    }

    /// <summary>Shows a piece of debris and sets it flying.</summary>
    public static void Toss(this EffectPool pool, Vector2 from, Vector2 velocity)
    {
        Dice dice = World.Current.Dice;
        if (pool.Show(from, dice.Between(0f, 360))?.Get<Body>() is { } body)
        {
            (body.Velocity, body.AngularVelocity) = (velocity, dice.Between(-700f, 700));
        }
    }
}
