/*
 * Builds the read-outs once, in the constructor, and keeps them current in two ways. Some ask the
 * mode for their values through Shows and EachFrame; others are handed to a component or carry a
 * tag, and are written from outside. Most sit on the Status canvas, which shows only while the
 * mode is playing; the sting, the board, the banner and the panel after a wave have canvases of
 * their own. WeaponLevel and WeaponBar are public because the weapon's side fills them: the
 * workshop empties the bar at each change of weapon.
 */
namespace Cordon.Content;

/// <summary>The read-outs over the world: health, levels, boosts and the state of the wave.</summary>
internal sealed class WaveHud
{
    public const float PlateWidth = 420, PlateHeight = 164;

    private const float Inset = 16;

    private readonly WaveMode mode;
    private readonly Canvas canvas;

    public WaveHud(WaveMode mode)
    {
        this.mode = mode;
        // Must be set before the Add methods run, since several of them draw on it.
        canvas = AddLayer("Status");
        Image plate = canvas.AddPlate("Plate", Theme.Glass).At(Theme.Margin, Theme.Margin, PlateWidth, PlateHeight);
        AddHealth(plate);
        AddLevel(plate);
        WeaponLevel = plate.AddText("Weapon Level", "", TextStyle.Small).AcrossTop(112, 26, Inset);
        WeaponBar = plate.AddGauge("Weapon Bar", Theme.Warning).AcrossTop(141, 8, Inset).Level.Tagged(Tags.WeaponBar);
        WeaponBar.Fill = 0;
        AddSting();
        AddOverheadBar();
        AddBoosts();
        AddSignpost();
        AddBoard();
        // The panel is built first, as the argument, because the banner has to know when that
        // canvas is on.
        AddBanner(AddAfterWave());
    }

    public Label WeaponLevel { get; }
    public Image WeaponBar { get; }

    private Canvas AddLayer(string name) => mode.AddCanvas(name, CanvasOrder.Hud).ShownWhile(() => mode.IsPlaying);

    private void AddHealth(Widget plate)
    {
        Player_Health health = mode.Health;
        plate.AddText("Name", "HEALTH", TextStyle.Small.In(Theme.Muted)).AcrossTop(10, 28, Inset);
        // Rounded up, so 0.2 health reads 1 and a player who still has health never reads 0. The
        // bar below takes the exact fraction.
        plate.AddText("Health", "", TextStyle.Strong, Anchor.Right).AcrossTop(10, 28, Inset)
            .Shows(() => (Now: MathF.Ceiling(health.currentHealth), Full: health.baseHealth),
                points => $"{points.Now} / {points.Full}");
        Gauge gauge = plate.AddGauge("Health Bar", Theme.Danger).AcrossTop(41, 14, Inset);
        gauge.With(new EachFrame(() => gauge.Level.Fill = health.currentHealth / health.baseHealth));
    }

    /// <summary>A bite reddens the edge of the view: under the controls in play, and over a screen that is open.</summary>
    private void AddSting()
    {
        Canvas layer = mode.AddCanvas("Sting", CanvasOrder.Hud);
        Image sting = layer
            .Add("Edge", new Image { Sprite = mode.Art["fx/vignette"], Colour = Colour.Parse("#b00c0c"), Opacity = 0 }).Stretch();
        // Lives on in the closure as the health of the last frame. Starting at 0 keeps the first
        // frame from counting as a bite.
        float before = 0;
        sting.With(new EachFrame(() =>
        {
            float health = mode.Health.currentHealth;
            // Set each frame, because a screen may open while the sting fades: it lies one below
            // the controls in play, and one below the top bar otherwise.
            layer.SortOrder = (mode.IsPlaying ? CanvasOrder.Controls : CanvasOrder.TopBar) - 1;
            // A loss sets the sting to 0.8 at once, and it then fades by 1.5 a second, so it is
            // gone after about half a second. Further losses start it afresh.
            sting.Opacity = health < before ? 0.8f : Maths.Approach(sting.Opacity, 0, 1.5f * Clock.FrameTime);
            before = health;
        }));
    }

    private void AddSignpost()
    {
        Image plate = canvas.AddPlate("Signpost", Theme.Glass).Pin(Anchor.Top, 0, Theme.Margin, 520, 92)
            .ShownWhile(() => WaveMode.Waves is null);
        // One more than the stored wave: with 4 stored it reads "Wave 5 is through the gate".
        plate.AddText("Title", "", TextStyle.Title).At(20, 10, 420, 42)
            .Shows(() => World.Current.Store.StoredWave() + 1, wave => $"Wave {wave} is through the gate");
        Label note = plate.AddText("Note", "", TextStyle.Body).At(20, 52, 420, 30);
        // The colour is set along with the text, as both hang on the same state. Being armed comes
        // first, whatever lies on the floor; the weapon on the floor is mentioned only to an
        // unarmed player.
        note.Shows(() => (mode.IsArmed, mode.Floor.Offers), state =>
        {
            note.Colour = state.IsArmed ? Theme.Muted : Theme.Warning;
            return state switch
            {
                (true, _) => "Walk right when you are ready",
                (_, true) => "Take the weapon at your feet: press E",
                _ => "Get a weapon first: press Tab",
            };
        });
        plate.AddPicture("Arrow", mode.Art["ui/waves/onward"], Theme.Accent).Pin(Anchor.Right, 20, 0, 52, 52);
    }

    private void AddBoard()
    {
        // These texts have no source here, only an opening text and a tag by which they are found.
        // Changing or dropping a tag cuts a text, or the skip button, off from what drives it.
        Image board = AddLayer("During Wave").Tagged(Tags.DuringWave).AddPlate("Board", Theme.Glass)
            .Pin(Anchor.Top, 0, Theme.Margin, 520, 92);
        board.AddText("Wave", "", TextStyle.Headline with { Size = 38 }).At(20, 6, 190, 48).Tagged(Tags.WaveText);
        board.AddText("Zombies", "", TextStyle.Title.In(Theme.Danger) with { Size = 25 }).At(210, 8, 180, 48)
            .Tagged(Tags.ZombieCount);
        board.AddText("Survived", "Waves Survived: 0", TextStyle.Note).At(20, 54, 190, 30).Tagged(Tags.WavesSurvived);
        board.AddText("Kills", "Total Kills: 0", TextStyle.Note).At(210, 54, 180, 30).Tagged(Tags.TotalKills);
        board.AddButton("Skip", "SKIP").Pin(Anchor.Right, Inset, 0, 104, 52).Tagged(Tags.SkipButton);
    }

    /// <summary>
    /// The Level component gets the label and the bar's fill image, and this class does not touch
    /// them again.
    /// </summary>
    private void AddLevel(Widget plate) => mode.Logic.Add(new Level
    {
        level_text = plate.AddText("Operator Level", "", TextStyle.Small).AcrossTop(66, 26, Inset),
        expBar = plate.AddGauge("Operator Bar", Theme.Accent).AcrossTop(95, 8, Inset).Level,
    });

    private void AddOverheadBar()
    {
        Gauge bar = canvas.AddGauge("Overhead", Theme.Danger).Centred(84, 7);
        // The health component gets the fill image. The bar then reads that fill back, to stay
        // hidden while health is full.
        mode.Health.healthBar_WorldSpace = bar.Level;
        bar.ShownWhile(() => bar.Level.Fill < 1)
            .With(new EachFrame(() =>
                bar.Node.Position = Camera.Main.WorldToScreen(mode.Manager.Node.Position + new Vector2(0, 11))));
    }

    private void AddBoosts()
    {
        Widget column = canvas.AddGroup("Boosts").At(Theme.Margin + PlateWidth + 8, Theme.Margin, 116, PlateHeight)
            .With(new ColumnLayout { Spacing = 4 });
        foreach (Boost boost in Boost.All(mode.Boosts))
        {
            Image chip = column.AddPlate(boost.Name, Theme.Glass).At(0, 0, 116, 38);
            chip.AddPicture("Icon", mode.Art[boost.Icon]).Pin(Anchor.Left, 6, 0, 32, 32);
            chip.AddText("Time", "", TextStyle.Strong).Stretch(44, 0, 4, 0).With(boost.Countdown());
            // The check runs on the column, which stays on, and not on the chip that it switches
            // off, so a boost that starts again brings its chip back.
            column.With(new EachFrame(() => chip.Node.IsOn = boost.IsOn()));
        }
    }

    private void AddBanner(Canvas afterWave)
    {
        // Gives way to the panel that follows a wave, as both use the top centre of the view.
        Canvas banner = mode.AddCanvas("Wave Banner", CanvasOrder.Hud).Tagged(Tags.WaveBanner)
            .ShownWhile(() => mode.IsPlaying && !afterWave.Enabled);
        banner.Enabled = false;
        Widget words = banner.AddGroup("Words").Pin(Anchor.Top, 0, 170, 900, 150);
        Label title = words.AddText("Title", "", TextStyle.Headline with { Size = 84 }, Anchor.Centre).AcrossTop(0, 100)
            .Shows(() => WaveMode.Waves?.Wave_number, wave => $"WAVE {wave}");
        // Stays empty when there is no run yet or the wave brings no newcomer.
        Label note = words.AddText("Note", "", TextStyle.Title.In(Theme.Warning), Anchor.Centre).AcrossBottom(0, 44).Shows(
            () => WaveMode.Waves?.Newcomer,
            special => special is null ? "" : $"SPECIAL INFECTED: {special.Prototype.Name.ToUpperInvariant()}");
        title.HasShadow = note.HasShadow = true;
        Reveal reveal = words.Hidden(new Vector2(0, 40));
        // The words follow the canvas's Enabled flag, so whoever finds the banner by its tag and
        // switches it also starts the reveal.
        words.With(new EachFrame(() => reveal.Set(banner.Enabled)));
    }

    private Canvas AddAfterWave()
    {
        Canvas after = AddLayer("After Wave").Tagged(Tags.AfterWave);
        Image panel = after.AddPlate("Panel", Theme.Panel, Theme.Accent).Pin(Anchor.Top, 0, 132, 520, 150);
        // The panel takes the pointer itself, so a click between its buttons ends there.
        panel.TakesPointer = true;
        panel.AddText("Title", "WAVE CLEARED", TextStyle.Title.In(Theme.Accent), Anchor.Centre).AcrossTop(14, 44);
        panel.AddButton("Restock", "SHOP", () => mode.Open(WaveCanvas.Shop))
            .Pin(Anchor.BottomLeft, 20, 20, 170, Theme.ButtonHeight);
        // Does nothing while there is no run. Enter works it as well as the pointer.
        ButtonFace next = panel.AddButton("Next Wave", "NEXT WAVE", () => WaveMode.Waves?.Reset_Wave(), ButtonLook.Primary)
            .Pin(Anchor.BottomRight, 20, 20, 294, Theme.ButtonHeight).With(new KeyFinger(Key.Enter));
        // Keeps 74 free on the right for the key cap, which sits 14 from the edge: a cap wider
        // than 60 would run into the caption's space.
        next.Caption.Stretch(8, 0, 74, 0);
        Image cap = next.AddKeyCap(Kit.CaptionOf(Key.Enter));
        cap.Pin(Anchor.Right, 14, 0, cap.Width, cap.Height);
        return after;
    }
}
