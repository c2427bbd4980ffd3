/*
 * Feeds simulated presses, drags and keys to a world and checks what widgets, buttons, lists and
 * sliders make of them. The tests put input into World.Input, directly or through helpers such as
 * Pull and LetGo, then compare the recorded phases or a control's state with what is expected.
 * StepWatcher counts presses from inside a step, and HitsAt lists the widgets under a point beside
 * the screen's centre.
 */
using static Cordon.Engine.PointerPhase;

namespace Cordon.Tests;

public sealed class PointerTests : WidgetTest
{
    [Fact]
    public void Each_press_of_a_burst_is_seen_by_a_step_whatever_frame_it_falls_in()
    {
        StepWatcher watcher = Spawn("Watcher").Add(new StepWatcher());
        // Both presses of a burst are made before a frame runs, so they have to be dealt out over
        // later steps. Seven frames make 7 × 50 / 60, or 5 5/6 steps, so the six bursts start at
        // six different points within a step. Seeing two presses takes four steps: down, up, down,
        // up.
        for (int phase = 0; phase < 6; phase++)
        {
            for (int press = 0; press < 2; press++)
            {
                World.Input.Press(Key.R);
                World.Input.Release(Key.R);
            }

            World.RunFrames(7);
        }

        Assert.Equal(12, watcher.Presses);
        Assert.False(World.Input.IsDown(Key.R));
    }

    [Fact]
    public void A_small_slip_is_still_a_click_and_a_drag_is_not()
    {
        Widget tile = Canvas.AddGroup("Tile").Centred(100, 100);
        // Click needs its enum name, because the inherited Click method hides the statically
        // imported one.
        List<PointerPhase> heard = Record(tile, Down, Up, PointerPhase.Click, BeginDrag, Drag, EndDrag);
        Pull(tile.ScreenCentre, new Vector2(4, 0));
        LetGo();
        // Four units still pass as a slip, thirty make a drag. The drag's Up comes before its
        // EndDrag, and there is no Click.
        Pull(tile.ScreenCentre, new Vector2(30, 0));
        LetGo();
        Assert.Equal([Down, Up, PointerPhase.Click, Down, BeginDrag, Drag, Up, EndDrag], heard);
    }

    [Fact]
    public void A_button_clicks_only_when_usable_and_released_over_itself()
    {
        int clicks = 0;
        ButtonFace face = Canvas.AddButton("Go", "GO", () => clicks++);
        Pull(face.ScreenCentre, new Vector2(0, 300));
        LetGo();
        Pull(face.ScreenCentre, Vector2.Zero);
        // Focus goes between press and release, so the release must not click although the pointer
        // never left the button.
        World.Input.LoseFocus();
        LetGo();
        face.Button.Interactable = false;
        Click(face);
        Assert.Equal(0, clicks);
        face.Button.Interactable = true;
        Click(face);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Hits_come_front_first_and_skip_what_is_clipped_faded_or_on_a_canvas_that_is_off()
    {
        Canvas behind = Spawn("Behind").Add(new Canvas { SortOrder = -1 });
        Widget back = behind.Add("Back", new Widget { TakesPointer = true }).Stretch();
        Widget panel = Canvas.Add("Panel", new Widget { TakesPointer = true, Clips = true }).Centred(100, 100);
        Widget tile = panel.Add("Tile", new Widget { TakesPointer = true }).Centred(400, 400);
        Assert.Equal([tile, panel, back], HitsAt(0));
        // The tile reaches 200 from the centre but its clipping panel only 50, so at 80 just the
        // back widget is hit.
        Assert.Equal([back], HitsAt(80));
        panel.Opacity = 0;
        Assert.Equal([back], HitsAt(0));
        behind.Enabled = false;
        Assert.Empty(HitsAt(0));
    }

    [Fact]
    public void A_key_holds_its_control_beside_the_mouse_until_a_panel_covers_it()
    {
        Widget reload = Canvas.AddGroup("Reload").At(0, 0, 100, 100).With(new KeyFinger(Key.R));
        List<PointerPhase> heard = Record(reload, Down, Up, PointerPhase.Click);
        Canvas tiles = Spawn("Tiles").Add(new Canvas { SortOrder = 1, BlocksKeys = false, TakesPointer = true });
        World.Input.Press(Key.R);
        Pull(VirtualScreen.Centre, Vector2.Zero);
        Assert.Equal(2, World.Interface.Touches.Count);
        Assert.Equal([Down], heard);

        // Being covered ends the held press with an Up and no Click; the later release and tap
        // must add nothing.
        tiles.BlocksKeys = true;
        World.RunFrame();
        World.Input.Release(Key.R);
        Tap(Key.R);
        Assert.Equal([Down, Up], heard);
    }

    [Fact]
    public void A_list_scrolls_within_its_content_and_leaves_a_tile_its_drag()
    {
        ScrollList list = Canvas.AddList("List", new ColumnLayout()).Centred(300, 300);
        Widget tile = list.Content!.AddGroup("Tile").At(0, 0, 100, 100);
        Widget filler = list.Content!.AddGroup("Filler").At(0, 0, 100, 600);
        List<PointerPhase> heard = Record(tile, BeginDrag);
        World.RunFrame();
        Pull(tile.ScreenCentre, new Vector2(0, 50));
        LetGo();
        Assert.Equal((1, 0f), (heard.Count, list.Scroll.Y));

        Pull(list.ScreenCentre, new Vector2(0, 50));
        LetGo();
        Assert.Equal(50, list.Scroll.Y);
        World.Input.Scroll(-99);
        World.RunFrame();
        // Content of 100 + 600 in a window of 300 leaves 400 to scroll. Without the filler it
        // fits, and the list goes back to 0.
        Assert.Equal(400, list.Scroll.Y);
        filler.Node.IsOn = false;
        World.RunFrames(2);
        Assert.Equal(0, list.Scroll.Y);
    }

    [Fact]
    public void A_slider_follows_the_finger_within_its_range_and_reports_only_changes()
    {
        Slider slider = Canvas.AddSlider("Count", 1, 11, wholeNumbers: true).Slider;
        List<float> reported = [];
        slider.Changed.Add(reported.Add);
        Pull(slider.PointOf(6.2f), new Vector2(2000, 0));
        LetGo();
        slider.Value = 11;
        // Setting 11 again is not reported, but lowering Max pulls the value down to 5, and that
        // is. SetSilently moves the knob without a report.
        slider.Max = 5;
        slider.SetSilently(2);
        Assert.Equal([6, 11, 5], reported);
        AssertNear(slider.PointOf(2), slider.Knob!.ScreenCentre);
    }

    private List<Widget> HitsAt(float x)
    {
        List<Widget> hits = [];
        World.Interface.HitTest(VirtualScreen.Centre + new Vector2(x, 0), hits);
        return hits;
    }

    private sealed class StepWatcher : Component
    {
        private bool wasDown;

        public int Presses { get; private set; }

        protected override void OnStep()
        {
            // Counts changes from up to down, so a key held over several steps is one press.
            Presses += World.Input.IsDown(Key.R) && !wasDown ? 1 : 0;
            wasDown = World.Input.IsDown(Key.R);
        }
    }
}
