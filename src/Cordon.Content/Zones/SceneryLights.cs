/*
 * Turns light kinds into lamp nodes, each with a pool of light below its source and, where the
 * kind asks for them, a glow, a cone and a flicker. AddAtPoints looks a kind up by name and hands
 * each matching sprite point to Add, which callers also use directly for a bare position. The
 * ambient, read once at construction, scales every pool.
 */
namespace Cordon.Content;

/// <summary>Builds the lamps of one place.</summary>
internal sealed class SceneryLights(GameContent content, Colour ambient)
{
    private const string LightPoint = "light";
    private const float GlowOpacity = 0.6f;
    private const float ConeOpacity = 0.3f;
    /// <summary>
    /// An ambient averaging 0.4 leaves a lift of 0.75, and full white still leaves 0.15.
    /// </summary>
    private const float FullyLit = 1.15f;

    // A pool only makes up what the ambient lacks: at full strength it would bleach a bright place.
    private readonly float lift = FullyLit - (ambient.R + ambient.G + ambient.B) / 3;

    public void AddAtPoints(Node node, Sprite sprite, string? kindName, Definition owner)
    {
        if (kindName is null)
        {
            return;
        }

        LightKind kind = content.Zones.Lights.Find(kindName, owner, "light");
        // The exact name is required, although the loop below takes any name with that prefix,
        // such as "light2".
        if (!sprite.HasPoint(LightPoint))
        {
            throw owner.Fault("light", $"sprite '{sprite.Name}' has no point '{LightPoint}'");
        }

        foreach (string point in sprite.ArtPoints.Keys.Where(name => name.StartsWith(LightPoint, StringComparison.Ordinal)))
        {
            Add(node, kind, sprite.Point(point));
        }
    }

    public void Add(Node parent, LightKind kind, Vector2 at)
    {
        Node lamp = parent.AddChild("Light", at);
        lamp.AddChild("Pool", new Vector2(0, -kind.Drop))
            .Add(new LightView { Tint = kind.Colour, Radius = kind.Radius, Intensity = kind.Intensity * lift });
        if (kind.Glow > 0)
        {
            AddHaze(lamp, "glow", new Vector2(2 * kind.Glow), kind.Colour.Faded(GlowOpacity));
        }

        if (kind.Cone is { } cone)
        {
            AddHaze(lamp, "cone", cone, kind.Colour.Faded(ConeOpacity));
        }

        if (kind.Flicker > 0)
        {
            lamp.Add(new Flicker { Depth = kind.Flicker });
        }
    }

    private void AddHaze(Node lamp, string shape, Vector2 size, Colour tint)
    {
        Sprite sprite = content.Art[$"scenery/light/{shape}"];
        Node node = lamp.AddChild(shape);
        // Makes the sprite span the given size whatever its own: a glow of 1.5 asks for 3, so a
        // sprite 6 wide is scaled by 0.5.
        node.LocalScale = size / sprite.Bounds.Size;
        node.Add(new SpriteView { Sprite = sprite, Tint = tint, Blend = Blend.Additive, Unlit = true });
    }
}
