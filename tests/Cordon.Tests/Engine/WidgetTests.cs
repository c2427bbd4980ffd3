/*
 * Checks where widgets end up on the screen and what they draw. The tests build a small tree on
 * the Canvas, change it or run frames, and then compare screen areas, or the commands that
 * World.Interface.Draw puts into the list. Screen areas count y upwards from the bottom, while At
 * counts down from the top, which matters when reading the expected numbers.
 */
namespace Cordon.Tests;

public sealed class WidgetTests : WidgetTest
{
    private readonly DrawList list = new();

    [Fact]
    public void Children_keep_to_their_anchors_when_the_parent_is_resized()
    {
        Widget panel = Canvas.AddGroup("Panel").At(100, 80, 400, 300);
        Widget corner = panel.AddGroup("Corner").Pin(Anchor.BottomRight, 10, 20, 50, 50);
        Widget inside = panel.AddGroup("Inside").Stretch(1, 2, 3, 4);
        panel.Size = new Vector2(600, 500);
        // The panel keeps its top left corner, so its bottom is now at 500. The corner starts at x
        // = 100 + 600 - 10 - 50 = 640 and y = 500 + 20. The stretched one loses 1 + 3 in width and
        // 2 + 4 in height.
        Assert.Equal(new Box(640, 520, 50, 50), corner.ScreenArea);
        Assert.Equal(new Box(101, 504, 596, 494), inside.ScreenArea);
    }

    [Fact]
    public void A_tile_is_not_drawn_under_a_world_node_and_comes_back_upright()
    {
        Image tile = Canvas.AddPlate("Tile", Colour.White).Centred(100, 60);
        Node item = Spawn("Item", new Vector2(5, 5));
        tile.Node.MoveUnder(item);
        (item.LocalRotation, item.LocalScale) = (70, new Vector2(-3, 3));
        World.Interface.Draw(list);
        Assert.True(list.Commands.IsEmpty);

        tile.Node.MoveUnder(Canvas.AddGroup("Panel").At(300, 200, 500, 500).Node);
        // The position is the tile's centre, so its area starts at 400 - 50 and 400 - 30. The turn
        // and mirroring it had under the item must be gone.
        tile.Node.Position = new Vector2(400, 400);
        World.RunFrame();
        Assert.Equal(new Box(350, 370, 100, 60), tile.ScreenArea);
        Assert.Equal(Vector2.One, tile.Node.Scale);
    }

    [Theory]
    [InlineData("aaaa bbbb", true, 20, "aaaa bbbb")]
    [InlineData("aaaa bbbb cc\nd", true, 20, "aaaa bbbb|cc|d")]
    [InlineData("aaaaaaaaaaaa", true, 20, "aaaaaaaaaa|aa")]
    [InlineData("aaaaaaaaaaa", false, 18, "aaaaaaaaaaa")]
    [InlineData("aaaaaaaaaaaaaaa", false, 18, "aaaaaaaaaa|…")]
    public void Text_wraps_then_shrinks_then_is_cut(string text, bool wraps, float size, string lines)
    {
        // Ten letters fill the width of 100 at size 20, so one is half as wide as its size. At 18
        // eleven take 99 and still fit; fifteen do not, so ten remain and the ellipsis follows as
        // a command of its own.
        Canvas.Add("Text", new Label { Text = text, FontSize = 20, ShrinksTo = 18, Wraps = wraps }).Centred(100, 80);
        World.Interface.Draw(list);
        Assert.Equal(lines, string.Join('|', list.Commands.ToArray().Select(command => list.TextOf(command).ToString())));
        Assert.Equal(size, list.Commands[0].Scale);
    }

    [Theory]
    [InlineData(FlowGridLayoutGroup.Constraint.Flexible, 2, 85, 175)]
    [InlineData(FlowGridLayoutGroup.Constraint.FixedColumnCount, 3, 130, 130)]
    [InlineData(FlowGridLayoutGroup.Constraint.FixedRowCount, 7, 310, 40)]
    public void A_flow_grid_breaks_its_rows_by_its_constraint(
        FlowGridLayoutGroup.Constraint mode, int perRow, float right, float height)
    {
        Widget grid = Canvas.AddGroup("Grid").At(0, 0, 100, 0)
            .With(new FlowGridLayoutGroup { ConstraintMode = mode, ConstraintCount = 3, FitsHeight = true });
        Widget[] tiles = [.. Enumerable.Range(0, 7).Select(_ => grid.AddGroup("Tile").Centred(40, 40))];
        World.RunFrame();
        // The grid lies at the top of the screen, so tiles that touch the top edge form the first
        // row.
        Assert.Equal(perRow, tiles.Count(tile => tile.ScreenArea.Max.Y == VirtualScreen.Height));
        // Tiles of 40 stand 5 apart. Two in a row reach 2 × 40 + 5 = 85, and their four rows take
        // 4 × 40 + 3 × 5 = 175. Seven in one row reach 310, past the grid's own width of 100.
        Assert.Equal((right, height), (tiles.Max(tile => tile.ScreenArea.Max.X), grid.Height));
    }

    [Fact]
    public void A_long_list_draws_only_its_window_and_allocates_nothing()
    {
        ScrollList stash = Canvas.AddList("Stash", new GridLayout()).Centred(420, 300);
        for (int i = 0; i < 600; i++)
        {
            stash.Content!.AddPlate("Tile", Colour.White, radius: 0).With(new Button())
                .AddText("Name", "Bandage", TextStyle.Small);
        }

        // The least of a few, since lists grow and the runtime warms up in the first.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ => BytesOfSomeFrames()));
        Assert.Equal(12, list.Commands.ToArray().Count(command => command.IsText));

        long BytesOfSomeFrames()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            World.RunFrames(6);
            // Clearing first leaves the commands of a single drawing for the count of texts, which
            // is 12 out of 600 tiles.
            list.Clear();
            World.Interface.Draw(list);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
