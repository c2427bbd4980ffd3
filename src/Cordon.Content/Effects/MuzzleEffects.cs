/*
 * Fits a weapon with its muzzle flash, smoke, light and casing emitters once, then adjusts them at
 * each shot through the Fired event. One size, taken from the wound category, scales the flash,
 * smoke, light and camera shake. Casings fly as particles and are handed to SpentBrass where they
 * touch the ground.
 */
namespace Cordon.Content;

/// <summary>A firearm's flash, smoke, light, casings and kick to the camera, sized by its wound category.</summary>
internal static class MuzzleEffects
{
    private const float FlashSeconds = 0.05f;
    private const float ShakeSeconds = 0.16f;

    public static void AddTo(PlayerShoot weapon, FirearmStats stats, ArtLibrary art)
    {
        // Category 1 gives 0.85, 2 gives 1.15 and 3 gives 1.45.
        float size = 0.55f + 0.3f * stats.WoundCategory;
        Node mouth = weapon.weaponTip.AddChild("Mouth");
        foreach (Sprite flash in art.StartingWith("fx/muzzle-flash-"))
        {
            weapon.PSs.Add(Flash(mouth.AddChild("Flash"), flash, size, art));
        }

        // Particles mirror with their emitter, so one serves both facings.
        weapon.EMPTY_CASING_FX_LEFT = weapon.EMPTY_CASING_FX_RIGHT = weapon.CasingEjector.Add(Casings(stats, art));

        Node light = weapon.weaponTip.AddChild("Light");
        light.IsOn = false;
        light.Add(new LightView { Tint = Colour.Parse("#a07c4c"), Radius = 15 * size });
        light.Add(new Blink(FlashSeconds));
        // Must come after the flashes are added. Unlit picks out flames and glows but not smoke,
        // so a suppressed shot loses its flash and keeps its smoke.
        List<ParticleEmitter> flames = mouth.AllInTree<ParticleEmitter>().FindAll(emitter => emitter.Unlit);
        weapon.Fired += () =>
        {
            // Switching the light on restarts its Blink, which puts it out again after
            // FlashSeconds.
            bool flashes = light.IsOn = !weapon.Suppressed && weapon.Gunfire_Index != SoundBank.SubsonicShot;
            foreach (ParticleEmitter flame in flames)
            {
                flame.Enabled = flashes;
            }

            // Measured again at every shot, so the flash follows a muzzle device that is mounted
            // or removed later.
            mouth.LocalPosition = new Vector2(DeviceLength(weapon), 0);
            // The square makes heavy weapons kick much harder: about 0.14 for category 1 and 0.42
            // for category 3.
            weapon.ShakeCamera(0.2f * size * size, ShakeSeconds);
        };
    }

    /// <summary>How far a mounted brake or suppressor reaches past the barrel.</summary>
    private static float DeviceLength(PlayerShoot weapon) =>
        weapon.Item.Muzzle_pos?.FindInTree<SpriteView>() is { Sprite: { } look } device
            ? device.Node.LocalPosition.X + look.Bounds.Max.X
            : 0;

    private static ParticleEmitter Flash(Node node, Sprite flash, float size, ArtLibrary art)
    {
        var flame = new ParticleStyle
        {
            Sprites = [flash],
            Burst = 1,
            Attached = true,
            Lifetime = FlashSeconds,
            Size = (2.6f * size, 3.6f * size),
        };
        // Copied from the flame, so it stays attached and lasts just as long, but is larger and
        // fades out.
        ParticleStyle glow = flame with { Sprites = [art["fx/glow"]], Size = 7 * size, Colours = Fading("#ffc46660") };
        var smoke = new ParticleStyle
        {
            Sprites = art.StartingWith("fx/smoke-"),
            Burst = 2,
            Cone = 30,
            Speed = (4, 12),
            Drag = 4,
            Gravity = -3,
            Lifetime = (0.4f, 0.8f),
            Size = 0.9f * size,
            Growth = 3,
            Spin = (-90, 90),
            Wind = 0.03f,
            Colours = Fading("#c8c8c060"),
        };
        node.AddChild("Glow").Add(new ParticleEmitter(glow) { Blend = Blend.Additive, Unlit = true });
        node.AddChild("Smoke").Add(new ParticleEmitter(smoke));
        return node.Add(new ParticleEmitter(flame) { Unlit = true, Order = 1 });
    }

    private static ParticleEmitter Casings(FirearmStats stats, ArtLibrary art)
    {
        // The fire mode goes first, so a spread weapon drops shells whatever its category. The
        // word must match both a casing sprite's name and a case in SpentBrass.Land.
        string kind =
            stats.Firemode == FireMode.Spread
                ? "shell"
                : stats.WoundCategory switch { 1 => "small", 2 => "medium", _ => "large" };
        Sprite casing = art[$"fx/casing-{kind}"];
        var casings = new ParticleEmitter(new ParticleStyle
        {
            Sprites = [casing],
            Burst = 1,
            Delay = stats.CasingDelay,
            Capacity = 48,
            Direction = 92,
            Cone = 26,
            Speed = (12, 18),
            Gravity = 60,
            Spin = (-900, 900),
            Lifetime = 1.8f,
            Size = casing.Bounds.Width,
            CollidesWith = Layers.GroundMask,
        });
        casings.Touched += (_, points) => SpentBrass.Land(kind, points);
        return casings;
    }

    public static Colour[] Fading(string colour) => [Colour.Parse(colour), Colour.Parse(colour).WithAlpha(0)];
}
