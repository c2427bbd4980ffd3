/*
 * Builds the layers of an explosion once for each pooled grenade, and plays out its effects on the
 * world when one goes off. Build hangs smoke, dirt, fire, embers, a ring and a light under a node
 * and returns the emitter of the flash on that node. Feel must be given that same emitter, since
 * it finds the light beneath it and takes the centre from it. A moment later it has ThrowTheLimp
 * push the fallen bodies.
 */
namespace Cordon.Content;

/// <summary>The sight and the feel of a grenade going off. The harm is the shrapnel's alone.</summary>
internal static class Explosion
{
    /// <summary>Beyond this distance the operator neither feels it nor is deafened.</summary>
    private const float FeltWithin = 70;

    private const float BlastRadius = 13;
    private const float BlastSpeed = 30;

    /// <summary>
    /// One buffer serves all blasts, so a search makes no new array; it has room for 256 colliders.
    /// </summary>
    private static readonly Collider[] Caught = new Collider[256];

    public static ParticleEmitter Build(Node node, ArtLibrary art)
    {
        // Each layer copies one of these two bases and states only what differs: smoke narrows the
        // cone from 170 to 130, while fire keeps it.
        var upward = new ParticleStyle { Direction = 90, Cone = 170, Rotation = (0, 360), Drag = 6 };
        var still = new ParticleStyle { Burst = 1 };
        Layer("Smoke", false, upward with
        {
            Sprites = art.StartingWith("fx/smoke-"),
            Burst = 12,
            Cone = 130,
            Speed = (6, 34),
            Drag = 3.5f,
            Gravity = -7,
            Lifetime = (1.2f, 2.4f),
            Size = (3, 5),
            Growth = 2.2f,
            Spin = (-30, 30),
            Colours = Over("#5a3a22f0", "#26262ad0", "#38383c00"),
        });
        // Of these layers only the dirt collides, so it can land on the ground. Its two colours
        // are equal, so it does not fade as the smoke and fire do.
        Layer("Dirt", false, upward with
        {
            Sprites = [Shapes.Square],
            Burst = 26,
            Cone = 120,
            Speed = (15, 42),
            Drag = 0.5f,
            Gravity = 55,
            Lifetime = (1, 1.8f),
            Size = (0.15f, 0.4f),
            Spin = (-600, 600),
            Colours = Over("#221e1a", "#221e1a"),
            CollidesWith = Layers.GroundMask,
        });
        Layer("Fire", true, upward with
        {
            Sprites = [art["fx/fireball"]],
            Burst = 11,
            Speed = (8, 44),
            Drag = 7,
            Gravity = -25,
            Lifetime = (0.22f, 0.5f),
            Size = (4.5f, 7.5f),
            Growth = 1.6f,
            Spin = (-120, 120),
            Colours = Over("#ffffff", "#ffd090", "#b04818b0", "#30100800"),
        });
        Layer("Embers", true, upward with
        {
            Sprites = [art["fx/spark"]],
            Burst = 24,
            Speed = (18, 55),
            Drag = 1.6f,
            Gravity = 35,
            Lifetime = (0.4f, 1.1f),
            Size = 0.4f,
            Stretch = 0.025f,
        });
        Layer("Ring", true, still with
        {
            Sprites = [art["fx/shockwave"]],
            Lifetime = 0.25f,
            Size = 4,
            Growth = 7,
            Colours = MuzzleEffects.Fading("#ffffff70"),
        });

        // It starts off because the grenade is built long before it is thrown; Feel switches it
        // on.
        Node light = node.AddChild(new Node("Light") { IsOn = false, LocalPosition = new Vector2(0, 3) });
        LightView glare = light.Add(new LightView { Tint = Colour.Parse("#ffc27a"), Radius = 42, Intensity = 2 });
        glare.Node.Add(new Linger(0.45f, fadeSeconds: 0.4f));
        ParticleStyle flash = still with
        {
            Sprites = [art["fx/glow"]],
            Lifetime = 0.16f,
            Size = 30,
            Colours = MuzzleEffects.Fading("#fff0c8"),
        };
        return node.Add(new ParticleEmitter(flash) { Unlit = true, Blend = Blend.Additive, Order = 2 });

        void Layer(string name, bool glows, ParticleStyle style) => node.AddChild(name).Add(new ParticleEmitter(style)
        {
            Unlit = glows,
        });
    }

    public static void Feel(ParticleEmitter explosion)
    {
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        Vector2 centre = explosion.Node.Position;
        // This is 1 at the centre, 0.5 at 35 units and 0 from 70 outward, so a distant blast
        // neither shakes nor deafens.
        float nearness = Maths.Clamp01(1 - Vector2.Distance(centre, manager.Node.Position) / FeltWithin);
        explosion.Node.Child("Light").IsOn = true;
        Quake.Shake(1.4f * nearness, 0.6f);
        // The loss is at most 0.5, and no more than the hearing still left above MaxLowHearing, so
        // that repeated blasts stop at that floor.
        manager.Deafen(MathF.Min(0.5f * nearness, manager.hearing - manager.MaxLowHearing));
        // The wait lets the shrapnel fell its victims first, as only limp bodies are thrown. The
        // centre was read beforehand, so the push comes from where the blast was even if the node
        // has moved.
        explosion.After(0.1f, () => ThrowTheLimp(centre));
    }

    // Only what the shrapnel has already felled: those who still stand are not pushed.
    private static void ThrowTheLimp(Vector2 centre)
    {
        LayerSet bodies = Layers.EnemyMask | LayerSet.Of(Layers.EnvironmentFX);
        Span<Collider> caught = Caught.AsSpan(0, Physics.FindInCircle(centre, BlastRadius, bodies, Caught));
        foreach (Collider collider in caught)
        {
            // A limb whose force is still above zero belongs to somebody standing and is passed
            // over, as is a collider without a CopyAnim.
            if (collider.Node.Find<CopyAnim>() is { force: <= 0, rb2d: var limb })
            {
                Vector2 away = limb.Position - centre;
                // The speed falls evenly with distance: 30 at the centre, 21 at 6.5 units and 12
                // at the rim of 13.
                float speed = BlastSpeed * (1 - 0.6f * away.Length() / BlastRadius);
                // The lift is added before the direction is made a unit again, so it bends the
                // path without adding speed: a limb level with the centre flies off at about 35
                // degrees.
                limb.Velocity += (away.Unit() + new Vector2(0, 0.7f)).Unit() * speed;
            }
        }

        // The buffer outlives the game; what it caught must not.
        caught.Clear();
    }

    private static Colour[] Over(params string[] life) => [.. life.Select(Colour.Parse)];
}
