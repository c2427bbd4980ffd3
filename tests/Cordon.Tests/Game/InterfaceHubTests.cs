/*
 * Runs the interface hub inside the real base scene: clip queues, looping hints, gated elements,
 * toasts, drag cancelling and stored settings. The constructor opens the scene, lets it start up,
 * hides the loading panel and only then hooks recorders to clips A and B, so the played list
 * begins empty for each test. Most tests issue requests, run frames and check the state that is
 * left.
 */
namespace Cordon.Tests;

public sealed class InterfaceHubTests : WidgetTest
{
    private readonly Survivors game;
    private readonly List<string> played = [];

    public InterfaceHubTests()
    {
        // Stored before the scene is built, because the settings read the scheme at start and a
        // later test expects it restored.
        World.Store.SetInt(Keys.ControlScheme, ControlScheme.FireButton);
        Survivors? built = null;
        // The builder hands the game out through a captured variable, which is filled by the time
        // Open returns.
        World.Scenes.Register(SceneNames.FirstBase, scene => built = Survivors.Build(scene, GameContent.Default));
        World.Scenes.Open(SceneNames.FirstBase);
        game = built!;
        World.RunSeconds(1);
        Hub.PlayNow(PanelClips.HideLoad);
        World.RunSeconds(0.5f);
        foreach (string clip in new[] { "A", "B" })
        {
            // Progress 0 marks the start of a clip, so each playing adds its name once however
            // many frames it lasts.
            game.Shell.OnClip(clip, progress => played.AddRange(progress == 0 ? [clip] : []));
        }
    }

    private UI_Animation_Handler Hub => game.Shell.Hub;

    [Fact]
    public void A_chain_plays_each_clip_once_in_order_however_often_it_is_started()
    {
        Hub.PlayNow("A", "no such clip", "B", "A");
        while (Hub.QueuedClips.Count > 0)
        {
            // Starting again on each frame must neither restart the current clip nor skip ahead.
            // The unknown name is passed over and the repeated A is dropped from the chain, so the
            // last A in the result comes from the separate call below.
            Hub.StartPlay();
            World.RunFrame();
        }

        Hub.PlayNow("A");
        Assert.Equal(["A", "B", "A"], played);
    }

    /// <summary>
    /// Even indexes ask to show and odd ones to hide, so an odd number of requests must end open: 3
    /// gives show, hide, show.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(3, 9)]
    [InlineData(41, 2)]
    public void A_hammered_panel_ends_as_last_asked_and_soon(int requests, int framesApart)
    {
        Reveal panel = game.Shell.Panel(game.Shell.Hud.AddGroup("Panel"), PanelClips.ChamberShow, PanelClips.ChamberHide);
        for (int i = 0; i < requests; i++)
        {
            Hub.PlayNow(i % 2 == 0 ? PanelClips.ChamberShow : PanelClips.ChamberHide);
            World.RunFrames(framesApart);
        }

        // Four clip lengths is far less than 41 queued clips would need, so outdated requests
        // cannot all be played out.
        World.RunSeconds(4 * Theme.ClipSeconds);
        Assert.Empty(Hub.QueuedClips);
        Assert.Equal(requests % 2 == 1, panel.IsOpen);
    }

    [Fact]
    public void Hints_loop_past_a_missing_clip_until_stopped()
    {
        int rounds = 0;
        Hub.tut_anim.Add(new Clip("Hint", 0.1f, progress => rounds += progress == 0 ? 1 : 0));
        Hub.tut_Play("no such clip");
        Hub.LoopAnim();
        Hub.tut_Play("Hint");
        World.RunFrames(20);
        Hub.StopLoopAnim();
        // Frames after the stop would raise the count above 3 if the loop were still running.
        World.RunFrames(20);
        Assert.Equal(3, rounds);
    }

    [Fact]
    public void Gated_elements_show_only_while_the_gate_does()
    {
        (Node gate, Node gated) = (new Node("Gate") { IsOn = false }, new Node("Gated") { IsOn = false });
        (Hub.UI_Elements[HubElement.Gate], Hub.UI_Elements[55]) = (gate, gated);
        // The gate is off, so this request must have no effect. The next two use indexes outside
        // the elements and must be ignored without throwing.
        Hub.Show(55);
        Hub.Show(-1);
        Hub.Hide(HubElement.Count);
        Assert.False(gated.IsOn);
        Hub.Show(HubElement.Gate);
        Hub.Show(55);
        Assert.True(gated.IsOn);
    }

    /// <summary>
    /// Holding for 100 frames and letting go still cancels; one frame more completes the hold.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void The_exit_control_quits_only_when_held_to_the_end(int frames, bool quits)
    {
        Hub.ExitPointerDown();
        World.RunFrames(frames);
        Hub.ExitPointerUp();
        World.RunFrames(5);
        Assert.Equal(quits, World.Application.HasQuit);
    }

    /// <summary>
    /// The last argument lengthens a toast's life: the one given 0 is gone within 2 seconds, the
    /// one given 2 within 2.5.
    /// </summary>
    [Fact]
    public void Toasts_stack_newest_first_and_each_goes_in_its_own_time()
    {
        game.Manager.Notify("Long", "", "", ToastColours.Info, 2);
        game.Manager.Notify("Short", "", "", ToastColours.Failure, 0);
        Assert.Equal(["Short", "Long"], Titles());
        World.RunSeconds(2);
        Assert.Equal(["Long"], Titles());
        World.RunSeconds(0.5f);
        Assert.Empty(Titles());

        // Reads the live node tree on each call, so the order is that of the children and removed
        // toasts drop out.
        IEnumerable<string> Titles() =>
            game.Manager.Notifications_Holder.AllInTree<Notification>().Select(toast => toast.title.Text);
    }

    /// <summary>
    /// A held tile gets its EndDrag only outside a raid and when its parent is not the weapon slot.
    /// The idle tile must get none in any case.
    /// </summary>
    [Theory]
    [InlineData("Pockets", false, true)]
    [InlineData(Tags.PrimaryWeaponSlot, false, false)]
    [InlineData("Pockets", true, false)]
    public void Clearing_input_ends_only_a_drag_that_is_under_way(string parent, bool inRaid, bool ends)
    {
        Widget panel = game.Shell.Tiles.AddGroup(parent);
        panel.Node.Tag = parent;
        Widget[] tiles = [panel.AddGroup("Held").Centred(90, 90), panel.AddGroup("Idle").At(0, 500, 90, 90)];
        Array.ForEach(tiles, tile => tile.Node.Tag = Tags.Item);
        List<PointerPhase> held = Record(tiles[0], PointerPhase.EndDrag);
        List<PointerPhase> idle = Record(tiles[1], PointerPhase.EndDrag);
        // Pull leaves the button down, so the drag is still under way when the input is cleared.
        Pull(tiles[0].ScreenCentre, new Vector2(40, 0));
        game.Manager.Zone = inRaid;
        game.Manager.ClearAllInput();
        Assert.Equal((ends ? 1 : 0, 0), (held.Count, idle.Count));
    }

    /// <summary>
    /// Decibels are 20 * log10(value / 100), so 10 gives -20. The choice of 0.5 is stored as 0.001,
    /// which gives -100 and keeps the logarithm finite.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0)]
    [InlineData(10, 10, -20)]
    [InlineData(0.5f, 0.001f, -100)]
    public void The_master_volume_is_stored_and_set_in_decibels(float chosen, float stored, float decibels)
    {
        Settings.sharedinstance.RefreshSlider(chosen);
        Assert.Equal(stored, World.Store.GetFloat(Keys.MasterVolume));
        Assert.Equal(decibels, World.Mixer.MasterVolume, 0.01f);
    }

    /// <summary>
    /// The stick's default is at -1 and the safety's at 1. TouchField swaps them and shows the
    /// field; StickFires must put both back and hide it.
    /// </summary>
    [Fact]
    public void The_stored_scheme_is_restored_and_a_choice_undoes_the_layout_of_the_last()
    {
        Game_Settings options = game.Settings;
        Assert.Equal(ControlScheme.FireButton, options.control_scheme);
        (options.Walk_Stick, options.Safety) = (Spawn("Stick"), Spawn("Safety"));
        options.Default_Walk_Position = Spawn("Left", -Vector2.One);
        options.Default_Safety_Position = Spawn("Right", Vector2.One);
        Widget field = Canvas.AddGroup("Field");
        options.Scheme_1_Images.Add(field);

        options.Set_Control_Scheme(ControlScheme.TouchField);
        Assert.Equal((1f, -1f, true), (options.Walk_Stick.Position.X, options.Safety.Position.X, field.Enabled));
        options.Set_Control_Scheme(ControlScheme.StickFires);
        Assert.Equal((-1f, 1f, false), (options.Walk_Stick.Position.X, options.Safety.Position.X, field.Enabled));
    }
}
