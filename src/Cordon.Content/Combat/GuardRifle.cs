/*
 * Arms a guard who fights on his own. AddTo hangs the points, light and flash that the gun needs
 * on the rifle's node, then puts a CompanionAI_Shoot on the guard with its numbers, sounds and
 * templates. AddEffects next ties smoke, a bullet streak and a magazine sound to that gun's events
 * and sets its loudness each frame. The small builders below make one node each, and they reach
 * the gun wrapped in a Template, as functions and not as finished nodes.
 */
namespace Cordon.Content;

/// <summary>The guard's gun and all that it throws out.</summary>
internal static class GuardRifle
{
    /// <summary>
    /// Used both for the far point's place and for the gun's own range; change it here only, so
    /// that the two stay equal.
    /// </summary>
    private const float Range = 40;

    /// <summary>From this far from the camera his shots are at their faintest.</summary>
    private const float Earshot = 120;

    /// <summary>
    /// The guard must already have a StateMachine and the rifle a child named "Magazine", since
    /// both are looked up and not made here. The sprite must have the points "muzzle", "butt" and
    /// "ejector".
    /// </summary>
    public static CompanionAI_Shoot AddTo(Node guard, Node rifle, Sprite look, Sprite magazine, GameContent content)
    {
        ArtLibrary art = content.Art;
        Node muzzle = rifle.AddChild("Muzzle", look.Point("muzzle"));
        // A child of the muzzle, so that it swings with the barrel and stays 40 ahead of it along
        // the barrel's own line.
        Node far = muzzle.AddChild("Range", new Vector2(Range, 0));
        Node light = muzzle.AddChild(new Node("Light") { IsOn = false });
        light.Add(new LightView { Tint = Colour.Parse("#ffd9a0"), Radius = 16 });

        // The rounds start at the shoulder, or the infected that have come inside the barrel's length would be safe.
        Node breech = muzzle.AddChild("Breech", new Vector2(look.Point("butt").X - muzzle.LocalPosition.X, 0));
        // Shots get the breech as their tip and the aim line gets the muzzle, but both share one
        // far point. The breech has a height of 0 in the muzzle's frame, so both lines lie along
        // the barrel: with the butt at x -0.4 and the muzzle at 0.6, it sits at -1.
        CompanionAI_Shoot gun = guard.Add(new CompanionAI_Shoot
        {
            weaponTip = breech,
            weaponRange = far,
            aimLineTip = muzzle,
            aimLineRange = far,
            CasingEjector = rifle.AddChild("Ejector", look.Point("ejector")),
            MagazineEjector = rifle.Child("Magazine"),
            muzzleFlashRend = muzzle.AddChild("Flash").Add(new SpriteView { Sprite = art["fx/muzzle-flash-1"], Unlit = true }),
            MuzzleFlashLighting = light,
            fire = guard.Add(new SoundSource { Clip = content.Sounds.Clip("shot_556_rifle"), Reverb = true }),
            fireTakes = new SoundTakes(content.Sounds.Clips("shot_556_rifle")),
            reload = guard.Add(new SoundSource { Clip = content.Sounds.Clip("mag_out_rifle") }),
            bulletPrefab = Line("Tracer", "#ffe2a000", "#ffe2a0b0", 0.1f),
            aimLinePrefab = Line("Aim Line", "#40ff7050", "#40ff7030", 0.06f),
            Casingprefab = new Template(() => Casing(art)),
            MagazinePrefab = new Template(() => Expiring(
                Knock.AddTo(Pooled.Debris("Magazine", magazine, bounce: 0.15f), content.Sounds.Clips("drop_rifle")), 8)),
            Bullet_Mark = new Template(() => Mark(art["fx/wound-small"])),
            BloodParticleFX = new Template(() => Spatter(art)),
            WhatToHit = Layers.ShotMask,
            range = Range,
            penetrating_Power = 1,
            fireRate = 3.5f,
            damage = 13,
            hitForce = 60_000,
            MaxAmmo = 12,
            reloadTime = 1.8f,
        });
        // Comes after the gun is complete, as the effects read its two sound sources and its far
        // point.
        AddEffects(gun, muzzle, content);
        return gun;
    }

    private static void AddEffects(CompanionAI_Shoot gun, Node muzzle, GameContent content)
    {
        var smoke = new ParticleStyle
        {
            Sprites = content.Art.StartingWith("fx/smoke-"),
            Burst = 2,
            Cone = 30,
            Speed = (4, 12),
            Drag = 4,
            Gravity = -3,
            Lifetime = (0.4f, 0.8f),
            Growth = 3,
            Colours = MuzzleEffects.Fading("#c8c8c040"),
        };
        EffectPool puffs = gun.Node.AddPool<MuzzleEffects_Object_Pooler>("Smoke", 4, Pooled.Particles("Puff", smoke));
        var bullet = new Template(() => Streak(content.Art["fx/tracer"]));
        gun.Fired += () =>
        {
            puffs.Show(muzzle.Position, muzzle.Rotation);
            // The angle comes from where the two points stand in the world at this shot, so the
            // streak follows the barrel as it is then turned.
            bullet.Copy(muzzle.Position, (gun.weaponRange.Position - muzzle.Position).Angle());
        };
        SoundClip seated = content.Sounds.Clip("mag_in_rifle");
        // The reload source keeps its mag-out clip; the seating sound is only played once through
        // it, and so shares its volume.
        gun.Node.Get<StateMachine>().On("MagazineIn", () => gun.reload.PlayOnce(seated));
        // Only the sideways distance to the camera counts. It gives 0.7 at no distance, 0.375 at
        // 60 and 0.05 at 120, and both sources get the same value.
        gun.Node.Add(new EachFrame(() => gun.fire.Volume = gun.reload.Volume =
            Maths.Mix(0.7f, 0.05f, MathF.Abs(Camera.Main.Node.Position.X - muzzle.Position.X) / Earshot)));
    }

    private static Template Line(string name, string from, string to, float width) => new(() => new Node(name).Add(new LineView
    {
        StartColour = Colour.Parse(from),
        EndColour = Colour.Parse(to),
        StartWidth = width,
        EndWidth = width,
        Unlit = true,
    }).Node);

    /// <summary>
    /// Gives back the node it was handed, so that it can be wrapped round any builder.
    /// </summary>
    private static Node Expiring(Node node, float seconds) => node.Add(new CasingTimeToDestroy { timeToDestroy = seconds }).Node;

    // Heavy for its size, as its kick is up to fifty.
    private static Node Casing(ArtLibrary art)
    {
        Node casing = SpentBrass.Casing(art["fx/casing-medium"], mass: 4);
        // Set once the casing is built, because the body it changes is put there by SpentBrass.
        casing.Get<Body>().Inertia = 0.2f;
        return Expiring(casing.Add(new CasingRandomForce()).Node, 2);
    }

    /// <summary>
    /// Unlike the casing, the magazine and the spatter, a mark gets no timer here.
    /// </summary>
    private static Node Mark(Sprite wound) =>
        new Node("Bullet Mark").Add(new SpriteView { Sprite = wound, Layer = DrawLayer.Enemies, Order = 100 }).Node;

    private static Node Spatter(ArtLibrary art)
    {
        var node = new Node("Spatter");
        // A changed copy, so the style that Blood hands out keeps its own cone and speed. A cone
        // of 360 throws the drops in every direction.
        ParticleStyle style = Blood.Drops(art) with { Cone = 360, Speed = (4, 13) };
        ParticleEmitter drops = node.Add(new ParticleEmitter(style) { PlaysOnEnable = true });
        return Expiring(node.Add(new SplatParticle { splatParticles = drops }).Node, 1.2f);
    }

    private static Node Streak(Sprite tracer)
    {
        // The stretch is along the node's own x, which the angle given on each shot turns to the
        // line of fire.
        var node = new Node("Bullet") { LocalScale = new Vector2(3, 1) };
        node.Add(new SpriteView { Sprite = tracer, Unlit = true });
        return node.Add(new BulletMovement { timeToDestroy = 0.1f }).Node;
    }
}
