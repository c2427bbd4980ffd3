namespace Cordon.Content;

/// <summary>Builds what a place looks like and what holds the figures in it. Its markers are left to the caller.</summary>
public sealed class Scenery(GameContent content, ZoneDefinition zone)
{
    // The view may pass each end wall by this much, so that the operator is never at the edge of the screen.
    private const float ViewMargin = 6;
    private const float ViewBottom = -7.5f;
    private const float ViewHeight = 40.5f;

    // Collision is not continuous: a thin floor would let fast limbs through.
    private const float Thickness = 30;
    private const float WallHeight = 200;
    private const float FrontParallax = -0.25f;

    /// <summary>The sky takes only this share of the haze, and keeps its colour.</summary>
    private const float SkyHaze = 0.45f;

    private readonly SceneryLights lights = new(content, zone.Ambient);

    /// <summary>The root of backdrop, decor, lights, floor, end walls and camera bounds, to be added to a scene.</summary>
    public static Node Build(GameContent content, ZoneDefinition zone) => new Scenery(content, zone).Build();

    /// <summary>What the camera may show.</summary>
    public static Box ViewBounds(ZoneDefinition zone) => new(-ViewMargin, ViewBottom, zone.Length + 2 * ViewMargin, ViewHeight);

    /// <summary>Where a camera that follows nobody stands.</summary>
    public static Vector2 RestingView(ZoneDefinition zone) => new(zone.Length / 2, ViewBottom + Camera.DefaultLensSize);

    /// <summary>The picture and light of a container, objective, station or extraction, on a root at its place.</summary>
    public Node BuildFixture(Fixture fixture, string name) =>
        BuildProp(name, new Vector2(fixture.X, 0), SpriteOf(fixture, "sprite", fixture.Sprite), fixture.Light, fixture);

    /// <summary>The picture and light of a hanging prop, on a root where it hangs at rest.</summary>
    public Node BuildHangingProp(HangingProp prop, string name)
    {
        Sprite sprite = SpriteOf(prop, "sprite", prop.Sprite);
        return BuildProp(name, prop.At - new Vector2(0, prop.Rope + sprite.Point("left").Y), sprite, prop.Light, prop);
    }

    /// <summary>A picture that stands behind the walking line.</summary>
    public Sprite Behind(string sprite) => content.Art.Hazed(sprite, new Haze(zone.Haze, zone.Haze.A), Colour.White);

    private Node BuildProp(string name, Vector2 at, Sprite sprite, string? light, Definition owner)
    {
        var node = new Node(name) { LocalPosition = at };
        node.Add(new SpriteView { Sprite = sprite, Layer = DrawLayer.Props });
        lights.AddAtPoints(node, sprite, light, owner);
        return node;
    }

    private Node Build()
    {
        var root = new Node("Scenery");
        root.Add(new AmbientLight { Colour = zone.Ambient });
        Node sliding = root.AddChild("Parallax");
        sliding.Add(new ParallaxBackground_Default());
        AddBackdrop(sliding);
        AddDecor(root.AddChild("Decor"), sliding);
        foreach (PlacedLight light in zone.Lights)
        {
            lights.Add(root, content.Zones.Lights.Find(light.Kind, light, "kind"), light.At);
        }

        AddLimits(root);
        return root;
    }

    private void AddBackdrop(Node parent)
    {
        foreach (var (order, layer) in zone.Backdrop.Index())
        {
            SpriteView view = AddPicture(parent, layer, layer.At, DrawLayer.Backdrop, order);
            if (layer.Repeat)
            {
                view.Repeat = SpriteView.Endless;
                view.Node.Add(new Parallax { parallexEffect = layer.Parallax });
            }
            else
            {
                Slide(view.Node, layer.Parallax);
            }
        }
    }

    private void AddDecor(Node standing, Node sliding)
    {
        if (zone.Ground is { } ground)
        {
            // Under the decor, which stands on the strip of floor behind the walking line.
            standing.AddChild("Floor").Add(new SpriteView
            {
                Sprite = SpriteOf(zone, "ground", ground),
                Layer = DrawLayer.Scenery,
                Order = -1,
                Repeat = SpriteView.Endless,
            });
        }

        foreach (var (order, decor) in zone.Decor.Index())
        {
            Sprite sprite = SpriteOf(decor, "sprite", decor.Sprite);
            var step = new Vector2(decor.Every ?? sprite.Bounds.Width * decor.Scale, 0);
            var (parent, layer) = decor.Front ? (sliding, DrawLayer.Foreground) : (standing, DrawLayer.Scenery);
            for (int copy = 0; copy < decor.Repeat; copy++)
            {
                Node node = AddPicture(parent, decor, decor.At + step * copy, layer, order).Node;
                lights.AddAtPoints(node, sprite, decor.Light, decor);
                if (decor.Sway > 0)
                {
                    node.Add(new Sway { Degrees = decor.Sway });
                }

                if (decor.Front)
                {
                    Slide(node, FrontParallax);
                }
            }
        }
    }

    private SpriteView AddPicture(Node parent, ZonePicture picture, Vector2 at, DrawLayer layer, int order)
    {
        Node node = parent.AddChild(Path.GetFileName(picture.Sprite), at);
        node.LocalScale = new Vector2(picture.Flip ? -1 : 1, 1) * picture.Scale;
        float share = picture switch
        {
            BackdropLayer far => Maths.Mix(1, SkyHaze, far.Parallax),
            Decor { Front: true } => 0,
            _ => 1,
        };
        string name = SpriteOf(picture, "sprite", picture.Sprite).Name;
        Sprite sprite = content.Art.Hazed(name, new Haze(zone.Haze, zone.Haze.A * share), picture.Tint);
        return node.Add(new SpriteView { Sprite = sprite, Layer = layer, Order = order });
    }

    // Moves the node to where it must be, seen from x = 0, to reach its written place together with the camera.
    private static void Slide(Node node, float parallax)
    {
        node.LocalPosition *= new Vector2(1 - parallax, 1);
        node.Add(new ParallaxLayer { parallaxFactor = parallax });
    }

    private void AddLimits(Node root)
    {
        AddBox(root, "Ground", Layers.Ground, new Box(-Thickness, -Thickness, zone.Length + 2 * Thickness, Thickness));
        AddBox(root, "Left Wall", Layers.Ground, new Box(-Thickness, 0, Thickness, WallHeight));
        AddBox(root, "Right Wall", Layers.Ground, new Box(zone.Length, 0, Thickness, WallHeight));
        BoxShape view = AddBox(root, "Camera Bounds", Layers.CameraBounds, ViewBounds(zone));
        view.IsSensor = true;
        view.Node.Tag = Tags.CameraBound;
    }

    private static BoxShape AddBox(Node parent, string name, int layer, Box box)
    {
        Node node = parent.AddChild(name, box.Centre);
        node.Layer = layer;
        return node.Add(new BoxShape { Size = box.Size });
    }

    private Sprite SpriteOf(Definition owner, string key, string name) =>
        content.Art.Has(name) ? content.Art[name] : throw owner.Fault(key, $"there is no sprite '{name}'");
}
