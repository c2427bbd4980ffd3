using Cordon.Playtest;
using SkiaSharp;

namespace Cordon.Tests;

public sealed class GraphicsTests : WorldTest
{
    private const int PictureHeight = 180;

    [Fact]
    public void Views_are_sorted_by_layer_depth_order_and_age_and_those_out_of_sight_are_left_out()
    {
        SpriteView Show(string name, DrawLayer layer, float depth = 0, int order = 0, float x = 0)
        {
            Node node = Spawn(name, new Vector2(x, 0));
            node.LocalDepth = depth;
            return node.Add(new SpriteView { Sprite = new Sprite(name, new Box(0, 0, 20, 20)), Layer = layer, Order = order });
        }

        Show("front layer", DrawLayer.Effects, depth: -9);
        Show("deep", DrawLayer.Props, depth: 1, order: -9);
        Show("ordered", DrawLayer.Props, order: 1);
        SpriteView older = Show("older", DrawLayer.Props);
        Show("younger", DrawLayer.Props);
        Show("far", DrawLayer.Props, x: 33);
        Show("off", DrawLayer.Props).Enabled = false;
        older.Enabled = false;
        older.Enabled = true;

        Frame frame = Compose();
        IEnumerable<string> drawn = frame.Lit.Commands.ToArray().Select(command => command.Sprite!.Name);
        Assert.Equal(["older", "younger", "ordered", "deep", "front layer"], drawn);
        Assert.Equal("far", Assert.Single(frame.Upcoming).Sprite.Name);
    }

    [Fact]
    public void What_is_out_of_sight_is_announced_in_every_frame_while_near_and_not_at_all_when_far()
    {
        // The sight is 64 by 36 about the origin; half of it more on each side is near.
        (string Name, Vector2 At)[] views =
        [
            ("in sight", new(0, 0)), ("right, near", new(40, 0)), ("left, near", new(-50, 0)), ("above, near", new(0, 30)),
            ("right, far", new(97, 0)), ("left, far", new(-120, 0)), ("above, far", new(0, 40)),
        ];
        foreach ((string name, Vector2 at) in views)
        {
            Spawn(name, at).Add(new SpriteView { Sprite = new Sprite(name, new Box(0, 0, 20, 20)) });
        }

        string[] Announced() => [.. Compose().Upcoming.Select(upcoming => upcoming.Sprite.Name).Order()];
        Assert.Equal(["above, near", "left, near", "right, near"], Announced());
        Assert.Equal(["above, near", "left, near", "right, near"], Announced());
    }

    [Fact]
    public void Light_masks_and_stamps_reach_the_picture()
    {
        Spawn("Night").Add(new AmbientLight { Intensity = 0.25f });
        Square(new Vector2(0, 0), 100).Tint = Colour.Grey;
        Spawn("Lamp", new Vector2(-20, 0)).Add(new LightView { Radius = 8 });
        Square(new Vector2(-10, 10), 4).Unlit = true;
        SpriteView masked = Square(new Vector2(10, 10), 8);
        (masked.Unlit, masked.Mask) = (true, MaskInteraction.VisibleOutside);
        masked.Node.AddChild("Hole").Add(new SpriteMask { Sprite = Shapes.Disc });
        SpriteView wounded = Square(new Vector2(10, -10), 8);
        (wounded.Sprite, wounded.Unlit, wounded.OverlayTint) = (Shapes.Disc, true, Colour.Black);
        wounded.Overlay = new RenderTexture(100, 100);
        wounded.Overlay.Draw(Shapes.Square, new Vector2(50, 25), new Vector2(100, 50));

        using SKBitmap picture = SoftwarePainter.Paint(Compose(), PictureHeight);
        (string What, float X, float Y, int Red)[] expected =
        [
            ("dark", 0, 0, 32), ("lit", -20, 0, 157), ("unlit", -10, 10, 255),
            ("inside the mask", 10, 10, 32), ("outside the mask", 13.6f, 13.6f, 255),
            ("stamped top", 10, -8, 0), ("bare bottom", 10, -12, 255), ("stamp beyond the shape", 13.6f, -6.4f, 32),
        ];
        Assert.All(expected, spot =>
        {
            Vector2 at = Camera.Main.WorldToScreen(new Vector2(spot.X, spot.Y)) * PictureHeight / VirtualScreen.Height;
            Assert.InRange(picture.GetPixel((int)at.X, PictureHeight - (int)at.Y).Red, spot.Red - 6, spot.Red + 6);
        });
    }

    [Fact]
    public void A_greying_light_draws_the_world_in_its_colour_alone_and_keeps_glows_bright()
    {
        var grey = new Sprite("grey", new Box(0, 0, 1, 1));
        Spawn("Tube").Add(new AmbientLight { Colour = Colour.Green, Greys = _ => grey });
        Square(new Vector2(0, 0), 4).Tint = Colour.Red;
        SpriteView glow = Square(new Vector2(5, 0), 4);
        (glow.Tint, glow.Unlit) = (Colour.Red.WithAlpha(0.5f), true);

        Frame frame = Compose();
        DrawCommand lit = Assert.Single(frame.Lit.Commands.ToArray());
        DrawCommand glowing = Assert.Single(frame.Unlit.Commands.ToArray());
        Assert.Equal((grey, new Colour(0.3f, 0.3f, 0.3f)), (lit.Sprite, lit.Left));
        Assert.Equal((grey, new Colour(0, 1, 0, 0.5f)), (glowing.Sprite, glowing.Left));
    }

    [Fact]
    public void An_endless_row_covers_the_view_without_gaps_far_from_its_node()
    {
        Square(new Vector2(500.3f, 0), 7).Repeat = SpriteView.Endless;

        Box[] copies = [.. Compose().Lit.Commands.ToArray().Select(command => command.Corners.Bounds)];
        Assert.True(copies[0].Min.X <= 0 && copies[^1].Max.X >= VirtualScreen.Width);
        Assert.All(copies.Zip(copies.Skip(1)), pair => Assert.Equal(pair.First.Max.X, pair.Second.Min.X));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_skinned_sprite_enabled_while_bent_still_ends_at_the_tip_of_its_last_bone(float facing)
    {
        Node thigh = Spawn("Thigh");
        thigh.LocalScale = new Vector2(facing, 1);
        Node shin = thigh.AddChild("Shin", new Vector2(0, -2));
        shin.LocalRotation = 90;
        thigh.Add(new SkinnedSprite { Sprite = new Sprite("leg", new Box(-10, -100, 20, 100)), Bones = [thigh, shin] });

        Vector2 tip = Compose().Lit.Commands[^1].Corners.At(new Vector2(0.5f, 1));
        AssertNear(new Vector2(3 * facing, -2), Camera.Main.ScreenToWorld(tip));
    }

    [Fact]
    public void The_camera_trails_its_target_stays_confined_snaps_after_a_teleport_and_yields_to_priority()
    {
        Node target = Spawn("Target");
        Spawn("Follow").Add(new FollowCamera { Follow = target, Confines = new Box(-100, -18, 200, 36) });
        World.RunFrame();
        target.Position = new Vector2(5, 5);
        World.RunFrames(3);
        Assert.InRange(Camera.Main.Node.Position.X, 0.01f, 2);

        target.Position = new Vector2(99, 0);
        World.RunFrame();
        AssertNear(new Vector2(100 - 32, 0), Camera.Main.Node.Position);

        Spawn("Close-up").Add(new FollowCamera { Priority = 1, LensSize = 6 });
        World.RunFrames(6);
        Assert.InRange(Camera.Main.LensSize, 7, 17.9f);
        World.RunSeconds(1);
        Assert.Equal((Vector2.Zero, 6), (Camera.Main.Node.Position, Camera.Main.LensSize));
    }

    private SpriteView Square(Vector2 at, float size)
    {
        Node node = Spawn("Square", at);
        node.LocalScale = new Vector2(size);
        return node.Add(new SpriteView { Sprite = Shapes.Square });
    }

    private Frame Compose()
    {
        var frame = new Frame();
        World.System<GraphicsSystem>().Compose(frame);
        return frame;
    }
}
