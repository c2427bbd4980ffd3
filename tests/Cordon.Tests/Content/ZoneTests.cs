/*
 * Builds zones from the shipped content in a running world and checks their solid bounds and their
 * backdrops. Rays sent from the markers must meet the floor and both end walls, and sprite names
 * must exist in the art. The other two tests move a camera and compare the place of a sliding
 * piece or a repeating layer with worked positions.
 */
namespace Cordon.Tests;

public sealed class ZoneTests : WorldTest
{
    private static readonly GameContent Content = GameContent.Default;

    public static TheoryData<string> Places => [.. Content.Zones.All.Select(zone => zone.Name)];

    [Theory]
    [MemberData(nameof(Places))]
    public void EveryPlaceHasAFloorAndWallsAroundItsMarkers(string name)
    {
        ZoneDefinition zone = Content.Zones[name];
        var scenery = new Scenery(Content, zone);
        Dressing[] dressing = [zone.Doors, zone.Props, zone.Furniture];
        Fixture?[] fixtures = [zone.Extraction, zone.AmmoStation, zone.SampleStation, .. zone.Containers, .. zone.Objectives];
        // Fixtures and hanging props are built first and their resulting X is read, so the test
        // uses where the scenery puts them. Optional markers that are absent drop out through
        // OfType.
        float[] markers =
        [
            .. zone.OperatorSpawns, .. zone.EnemySpawns, .. zone.LooseLoot, .. new[] { zone.Guard, zone.Gate }.OfType<float>(),
            .. fixtures.OfType<Fixture>().Select(fixture => scenery.BuildFixture(fixture, "Fixture").Position.X),
            .. zone.HangingProps.Select(prop => scenery.BuildHangingProp(prop, "Prop").Position.X),
        ];
        World.Scenes.Active.Add(Scenery.Build(Content, zone));
        // Gives the new scenery a few frames in the world before rays are cast at it.
        World.RunFrames(3);

        // From 5 above the floor, a ray down must land at height 0, and rays left and right must
        // travel on to 0 and the zone's length. Anything solid in between would stop them short
        // and fail the test.
        foreach (var start in markers.Select(x => new Vector2(x, 5)))
        {
            AssertNear(start with { Y = 0 }, Cast(start, -Vector2.UnitY), 0.05f);
            AssertNear(start with { X = 0 }, Cast(start, -Vector2.UnitX), 0.05f);
            AssertNear(start with { X = zone.Length }, Cast(start, Vector2.UnitX), 0.05f);
        }

        var sprites = dressing.SelectMany(set => set.Sprites).Append(zone.Thumbnail).OfType<string>();
        Assert.All(sprites, sprite => Assert.True(Content.Art.Has(sprite)));
    }

    [Fact]
    public void SlidingPiecesMeetTheCameraAtTheirPlaceWhereverItCameFrom()
    {
        Node camera = Spawn("Camera", new Vector2(300, 10)).Add(new Camera()).Node;
        var sun = new BackdropLayer { Sprite = "scenery/sky/sun", At = new Vector2(100, 20), Parallax = 0.75f };
        Node root = World.Scenes.Active.Add(Scenery.Build(Content, Content.Zones["Base"] with { Backdrop = [sun], Decor = [] }));
        Node piece = root.FindInTree<ParallaxLayer>()!.Node;
        World.RunFrames(2);

        // With the camera over the piece's own place, 100, it stands exactly there. At 140 the
        // camera is 40 further on and the piece follows by 0.75 of that, to 130. The camera's
        // start at 300 must leave no offset.
        foreach (var (cameraX, expected) in new[] { (100, 100), (140, 130) })
        {
            camera.Position = new Vector2(cameraX, 10);
            World.RunFrame();
            AssertNear(new Vector2(expected, 20), piece.Position);
        }

        root.Destroy();
        World.RunFrame();
        camera.Position = Vector2.Zero;
        World.RunFrame();
        // Once the scenery is destroyed the piece must no longer follow, so it keeps 130 although
        // the camera went to 0.
        Assert.Equal(130, piece.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ARepeatingLayerJumpsByWholeTilesInBothDirections()
    {
        Node camera = Spawn("Camera").Add(new Camera()).Node;
        Node layer = Spawn("Layer");
        layer.LocalScale = new Vector2(20);
        layer.Add(new SpriteView { Sprite = Shapes.Square });
        layer.Add(new Parallax { parallexEffect = 0.5f });

        // The tile is 20 wide and follows at half speed. At 40 it has moved 20 and lags by 20,
        // which is not yet more than a tile. At 41 the lag is 20.5, so it jumps one tile: 20.5 +
        // 20 = 40.5. At -2 it must jump back, giving -1 instead of 19.
        foreach (var (cameraX, expected) in new[] { (40, 20f), (41, 40.5f), (-2, -1f) })
        {
            camera.Position = new Vector2(cameraX, 0);
            World.RunFrames(2);
            Assert.Equal(expected, layer.Position.X, 0.001f);
        }
    }

    /// <summary>
    /// Fails with the start and direction when nothing solid is hit, so callers can use the point
    /// without a check.
    /// </summary>
    private static Vector2 Cast(Vector2 from, Vector2 direction)
    {
        Assert.True(Physics.CastRay(from, direction, 1000, Layers.GroundMask, out RayHit hit), $"Nothing solid from {from} along {direction}.");
        return hit.Point;
    }
}
