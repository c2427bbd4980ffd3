namespace Cordon.Content;

/// <summary>What every shot shares: the tracer, the puffs where it lands, the blood and the wind from the muzzle.</summary>
internal static class ShotEffects
{
    private const float SpraySeconds = 0.12f;

    /// <summary>The layer just below the infected.</summary>
    private const DrawLayer BehindBodies = DrawLayer.Items;

    public static void AddTo(Survivors game)
    {
        (OPERATOR_Manager manager, ArtLibrary art) = (game.Manager, game.Content.Art);
        Node root = game.AddRoot(new Node("Shot Effects"));
        manager.MuzzleFlash = [HitSmoke(root.AddChild("Hit Smoke"), art), BloodSmoke(root.AddChild("Blood Smoke"), art)];
        manager.spriteTransform = Tracer(root.AddChild("Tracer"), art);
        manager.Blood_Splats = [.. art.StartingWith("fx/spray-").Select(spray => new Template(() => Spray(spray)))];
        manager._Small_Wound = [Wound(art["fx/wound-small"])];
        manager._Medium_Wound = [Wound(art["fx/wound-medium"])];
        manager._Big_Wound = [Wound(art["fx/wound-big"])];

        Node wind = root.AddChild(new Node("Wind") { Tag = Tags.WindZone });
        wind.Add(new WindZone { Radius = 14 });
        AddHaze(wind.AddChild(new Node("Shockwave") { Tag = Tags.ShockwaveEmitter }), art);
        root.AddChild(new Node("Shockwave Max") { Tag = Tags.ShockwaveMax, LocalScale = new Vector2(3) });
        root.AddChild(new Node("Shockwave Min") { Tag = Tags.ShockwaveMin });
    }

    /// <summary>Powder smoke curls up where the last shot was fired, for as long as the rules keep the node blown up.</summary>
    private static void AddHaze(Node node, ArtLibrary art)
    {
        ParticleEmitter haze = node.Add(new ParticleEmitter(new ParticleStyle
        {
            Sprites = art.StartingWith("fx/smoke-"),
            Rate = 7,
            Duration = Clock.FrameTime,
            Speed = (0.2f, 1),
            Gravity = -2.5f,
            Lifetime = (0.8f, 1.3f),
            Size = (0.4f, 0.7f),
            Growth = 4,
            Spin = (-60, 60),
            Colours = MuzzleEffects.Fading("#d0d0c828"),
        }));
        node.Add(new EachFrame(() =>
        {
            if (node.LocalScale.X > 1)
            {
                haze.Play();
            }
        }));
    }

    private static Template Wound(Sprite sprite) =>
        new(() => new Node("Wound").Add(new SpriteView { Sprite = sprite, Layer = DrawLayer.Effects }).Node);

    private static Node Spray(Sprite sprite)
    {
        var spray = new Node("Blood Spray");
        spray.Add(new Blink(SpraySeconds));
        Node picture = spray.AddChild(new Node("Picture") { LocalScale = new Vector2(1.6f) });
        picture.Add(new SpriteView { Sprite = sprite, Layer = DrawLayer.Effects });
        spray.Add(new FlungOnward(picture));
        return spray;
    }

    private static Node Tracer(Node node, ArtLibrary art)
    {
        node.IsOn = false;
        node.Add(new SpriteView { Sprite = art["fx/tracer"], Layer = DrawLayer.Effects, Unlit = true });
        return node;
    }

    // The emitter points the way the round flew, so dust and sparks go back the other way.
    private static ParticleEmitter HitSmoke(Node node, ArtLibrary art)
    {
        var sparks = new ParticleStyle
        {
            Sprites = [art["fx/spark"]],
            Burst = 5,
            Direction = 180,
            Cone = 150,
            Speed = (12, 30),
            Gravity = 50,
            Lifetime = (0.1f, 0.3f),
            Size = 0.3f,
            Stretch = 0.02f,
        };
        node.AddChild("Sparks").Add(new ParticleEmitter(sparks) { Unlit = true });
        return node.Add(new ParticleEmitter(new ParticleStyle
        {
            Sprites = [art["fx/dust"]],
            Burst = 4,
            Direction = 180,
            Cone = 140,
            Speed = (2, 8),
            Drag = 4,
            Gravity = -4,
            Lifetime = (0.4f, 0.9f),
            Size = (0.9f, 1.6f),
            Growth = 2.4f,
            Rotation = (0, 360),
            Wind = 0.04f,
            Colours = MuzzleEffects.Fading("#b0a89890"),
        }));
    }

    private static ParticleEmitter BloodSmoke(Node node, ArtLibrary art)
    {
        ParticleEmitter drops = node.AddChild("Drops").Add(new ParticleEmitter(Blood.Drops(art) with { Capacity = 72 }));
        node.Add(new SplatParticle { splatParticles = drops });

        // The mist blows out of the far side and hangs about the body. Laid over a limb, it would veil it as if the limb
        // had turned to glass, so it is drawn behind the infected and shows around them.
        var mist = new ParticleStyle
        {
            Sprites = [art["fx/blood-mist"]],
            Burst = 3,
            Capacity = 5,
            Cone = 70,
            Speed = (2, 9),
            Drag = 5,
            Lifetime = (0.25f, 0.5f),
            Size = (1.2f, 2),
            Growth = 2,
            Rotation = (0, 360),
            Colours = MuzzleEffects.Fading("#ffffffa0"),
        };
        return node.Add(new ParticleEmitter(mist) { Layer = BehindBodies });
    }
}
