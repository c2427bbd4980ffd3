/*
 * Covers the pieces that leave marks: the effect pool, splats with a limited life, the pointer
 * tool that places them, and the wound stamps on sprites. The recurring concern is reuse, since a
 * pooled object or overlay must not carry size, age or stamps over from its last use.
 */
namespace Cordon.Tests;

public sealed class GoreTests : WorldTest
{
    [Fact]
    public void APoolNeverGrowsAndARepairingOneRefillsWhenAnObjectIsGone()
    {
        EffectPool pool = Spawn("Pool").Add(new Object_Pooling_1
        {
            amountToPool = 3,
            objectToPool = new Template(() => new Node("Effect")),
        });
        World.RunFrame();
        Node[] all = [.. Enumerable.Range(0, 3).Select(_ => pool.Show(Vector2.Zero)!)];
        Assert.Null(pool.GetPooledObject());
        // Switching a node off is what hands it back to the pool; while all three are on, the pool
        // returns null instead of creating a fourth.
        all[1].IsOn = false;
        Assert.Same(all[1], pool.GetPooledObject());

        all[0].Destroy();
        // The pool needs a frame to notice the loss and refill from the template.
        World.RunFrame();
        Node? fresh = pool.GetPooledObject();
        Assert.Same(pool.pooledObjects[1], fresh);
        Assert.DoesNotContain(fresh, all);
    }

    [Fact]
    public void AReusedSplatKeepsToItsTemplatesSizeAndGetsItsFullTime()
    {
        var node = new Node("Splat") { LocalScale = new Vector2(2) };
        node.Add(new SpriteView());
        Splat splat = node.Add(new Splat { sprites = [Shapes.Disc] });
        World.Scenes.Active.Add(node);
        // Repeated initialising would drift out of the range if each random size built on the
        // previous one instead of on the template's scale of 2.
        for (int i = 0; i < 20; i++)
        {
            splat.Initialize(SplatLocation.Foreground);
            Assert.InRange(node.LocalScale.X, 1.6f, 3);
            World.RunSeconds(1);
        }

        // The last Initialize was one second earlier, so this reaches 9.9 seconds with the splat
        // still on, and the next 0.2 passes 10. Earlier uses must not shorten that time.
        World.RunSeconds(8.9f);
        Assert.True(node.IsOn);
        World.RunSeconds(0.2f);
        Assert.False(node.IsOn);
    }

    [Fact]
    public void TheSplatToolMarksOnlyWhatIsUnderThePointer()
    {
        Node wall = Spawn("Wall");
        wall.Tag = "BG";
        wall.Add(new BoxShape { Size = new Vector2(4) });
        Node holder = Spawn("Holder");
        Spawn("Tool").Add(new SplatRaycaster
        {
            splatHolder = holder,
            splatParticles = Spawn("Drops").Add(new ParticleEmitter(new ParticleStyle())),
            splatPrefab = new Template(() =>
                new Node("Splat").Add(new SpriteView()).Node
                    .Add(new Splat { sprites = [Shapes.Disc], backgroundTint = Colour.Grey }).Node),
        });
        // The wall spans -2 to 2, so the click at x = 9 misses and the one at x = 1 hits. Only one
        // splat may result, at (1, 1).
        foreach (float x in (float[])[9, 1])
        {
            World.Input.MovePointer(Camera.Main.WorldToScreen(new Vector2(x, 1)));
            World.Input.Press(Key.MouseLeft);
            World.RunFrames(3);
            World.Input.Release(Key.MouseLeft);
            World.RunFrames(3);
        }

        AssertNear(Vector2.One, Assert.Single(holder.Children).Position);
        Assert.Equal(Colour.Grey, holder.Children[0].Get<SpriteView>().Tint);
    }

    [Fact]
    public void AWoundIsStampedWhereItHitAMirroredSpriteAndIsNotHandedOn()
    {
        WoundPainter2D painter = Spawn("Painter").Add(new WoundPainter2D { woundStamp = Shapes.Disc, poolSize = 1 });
        SpriteView view = Spawn("Limb", new Vector2(10, 0)).Add(new SpriteView { Sprite = Shapes.Square });
        view.Node.LocalScale = new Vector2(-2, 2);
        // Applied before AttachTo, this wound has no overlay to land on and must leave no stamp.
        painter.ApplyWound(view, Vector2.Zero, 0.25f);
        painter.AttachTo(view);
        // The hit is (0.5, 0.5) from the limb's centre. Divided by the scale (-2, 2) it becomes
        // (-0.25, 0.25), so the stamp falls on the mirrored side.
        painter.ApplyWound(view, new Vector2(10.5f, 0.5f), 0.25f);
        AssertNear(new Vector2(32, 32), Assert.Single(view.Overlay!.Stamps).Centre);

        SpriteView next = Spawn("Next").Add(new SpriteView());
        // With a pool of one, attaching again must start from an overlay without the limb's stamp.
        painter.AttachTo(next);
        Assert.Empty(next.Overlay!.Stamps);
    }

    [Fact]
    public void TheEleventhWoundDropsTheFirst()
    {
        SpriteView view = Spawn("Vest").Add(new SpriteView());
        WoundManager2D wounds = view.Node.Add(new WoundManager2D { woundTextures = [Shapes.Disc] });
        for (int i = 0; i < 11; i++)
        {
            wounds.AddWound(new Vector2(i, 0), 1, 0);
        }

        // The X values 0 to 10 number the wounds, so 1 to 10 in this order means the oldest went
        // and the rest kept their sequence.
        Assert.Equal(Enumerable.Range(1, 10), view.Overlay!.Stamps.Select(stamp => (int)stamp.Centre.X));
    }
}
