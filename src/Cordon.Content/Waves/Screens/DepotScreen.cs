/*
 * Lays out the depot page in three columns and connects its buttons to the mode's services. Build
 * makes the panels, and each Add method fills one. The daily reward is given directly on a press,
 * whereas resupply and boosts first ask for a connection and act only when the Internet object
 * raises its event. Captions and usability are given as functions of the current state, so the
 * page follows the game without being rebuilt.
 */
namespace Cordon.Content;

/// <summary>The mode's front page: the way in and the way home, the daily reward, the resupply and the boosts.</summary>
internal static class DepotScreen
{
    private const float Column = InventoryScreen.ColumnWidth;

    private const string Terms = "The wave, your dollars, samples, levels and outfit are kept for the next visit. "
        + "Weapons bought here stay here, and your raid gear is never at risk.";

    private const string Unarmed = "You have no weapon. Buy one in the SHOP, or claim the daily reward and pick it up.";
    private const string Asking = "CONNECTING...";

    private static readonly Vector2 RewardDrop = new(0, 16);

    private static float Height => Tabs.PageSize.Y;

    /// <summary>
    /// Call it once for a mode: the resupply and boost panels subscribe to events here, and a
    /// second call would make each boost be paid for and started twice.
    /// </summary>
    public static void Build(WaveMode mode, Widget page)
    {
        AddPit(mode, page.AddPanel("Pit", "THE PIT").At(0, 0, Column, Height));
        // Two panels share the middle column with one gap between them: a height of 900 and a gap
        // of 20 would give 440 each.
        float half = (Height - Theme.Gap) / 2;
        AddDailyReward(mode, page.AddPanel("Daily", "DAILY REWARD").At(InventoryScreen.MiddleColumn, 0, Column, half));
        AddResupply(mode, page.AddPanel("Supply", "RESUPPLY").At(InventoryScreen.MiddleColumn, half + Theme.Gap, Column, half));
        AddBoosts(mode, page.AddPanel("Boosts", "BOOSTS").At(InventoryScreen.RightColumn, 0, Column, Height));
    }

    private static void AddPit(WaveMode mode, TitledPanel panel)
    {
        ZoneDefinition arena = mode.Content.Zones[SceneNames.Arena];
        Widget body = panel.Body;
        body.Add("Picture", new Image { Sprite = mode.Art[arena.Thumbnail!] }).AcrossTop(0, 324);
        // Before the fight is set up there is no wave object, so the number comes from the store:
        // a stored 4 is shown as Wave 5.
        body.AddText("Wave", "", TextStyle.Headline).AcrossTop(340, 56)
            .Shows(() => WaveMode.Waves?.Wave_number ?? World.Current.Store.StoredWave() + 1, wave => $"Wave {wave}");
        body.AddText("Level", "", TextStyle.Strong.In(Theme.Accent), Anchor.Right).AcrossTop(346, 56)
            .Shows(() => Level.SharedInstance.level, level => $"Operator level {level}");
        body.AddParagraph("Blurb", $"{arena.Blurb}\n\n{Terms}", TextStyle.Note with { Size = 21 }).AcrossTop(408, 230);
        body.AddParagraph("Advice", Unarmed, TextStyle.Strong.In(Theme.Warning))
            .AcrossBottom(152, 64).ShownWhile(() => !mode.IsArmed);
        body.AddButton("Fight", "", () => mode.Open(WaveCanvas.Controls), ButtonLook.Primary).AcrossBottom(72, 68).Caption
            .Shows(() => WaveMode.Waves is null, staging => staging ? "WALK TO THE GATE" : "BACK TO THE FIGHT");
        body.AddButton("Leave", "RETURN TO BASE", AskToLeave).AcrossBottom(0, Theme.ButtonHeight);

        // Load takes a position in the list of scene names, so the index is looked up by name when
        // the player confirms.
        void AskToLeave() => Conditional_POP_UP.SharedInstance.Ask(
            "Return to base?",
            "Weapons bought here are left behind. Sell them first under INVENTORY for half their price.",
            () => mode.Screens.Load(World.Current.Scenes.Names.ToList().IndexOf(SceneNames.FirstBase)));
    }

    /// <summary>
    /// The button is returned without a caption; the caller has to supply one that follows its
    /// service's state.
    /// </summary>
    private static ButtonFace AddService(WaveMode mode, TitledPanel panel, string picture, string text, string button, Action act)
    {
        panel.Body.AddPicture("Glow", mode.Art["fx/glow"], Colour.Parse("#ffcf8a30")).Pin(Anchor.Top, 0, -40, 340, 340);
        panel.Body.AddPicture("Picture", mode.Art[picture]).AcrossTop(10, 230);
        panel.Body.AddParagraph("Text", text, TextStyle.Note with { Size = 21 }).AcrossBottom(70, 64);
        return panel.Body.AddButton(button, "", act, ButtonLook.Primary).AcrossBottom(0, Theme.ButtonHeight);
    }

    private static void AddDailyReward(WaveMode mode, TitledPanel panel)
    {
        // This node is both the parent given to the armoury for the stocked weapons and the point
        // that Claim moves to the operator.
        Node hatch = mode.Logic.AddChild("Daily Reward");
        DailyReward_Handler daily =
            hatch.Add(new DailyReward_Handler { weapons = mode.Armoury.Stock(hatch, mode.Rules.DailyWeapons, "dailyWeapons") });
        ButtonFace claim = AddService(
            mode, panel, "ui/waves/gift", "One free weapon a day, dropped at your feet and ready to fire.", "Claim", Claim);
        // The pair of dates only serves as the value to watch: a new day or a new claim changes
        // it, and the look and words are then worked out from IsClaimed.
        claim.Caption.Shows(() => (World.Current.Calendar().Date, World.Current.Store.GetString(Keys.DailyRewardDate)), _ =>
        {
            claim.Restyle(DailyReward_Handler.IsClaimed ? ButtonLook.Plain : ButtonLook.Primary);
            return DailyReward_Handler.IsClaimed ? "COME BACK TOMORROW" : "CLAIM";
        });

        void Claim()
        {
            // Moved before the reward is given, so that the weapon appears where the operator
            // stands now and not where he stood at an earlier claim.
            hatch.Position = mode.Manager.Node.Position + RewardDrop;
            // Null means that nothing was given, which gets the refusing sound and no message.
            Node? weapon = daily.Reward();
            Shell.Sound(weapon is null ? InterfaceSound.Refuse : InterfaceSound.Reward);
            if (weapon is not null)
            {
                mode.Tell("DAILY REWARD", $"The {weapon.Name} is at your feet");
            }
        }
    }

    private static void AddResupply(WaveMode mode, TitledPanel panel)
    {
        const string Text = "Fills your pouch, your loose rounds and your grenades for free. It needs a connection.";
        // The press only starts the check. A running wave is tested before a pending request, so
        // its caption wins when both apply.
        AddService(mode, panel, "ui/waves/supply", Text, "Resupply", mode.Internet.Check_Internet)
            .UsableWhile(() => WaveMode.IsQuiet && !mode.Internet.IsAsking).Caption
            .Shows(() => !WaveMode.IsQuiet ? "ONLY BETWEEN WAVES" : mode.Internet.IsAsking ? Asking : "REQUEST", text => text);
        mode.Internet.Resupplied += () =>
        {
            mode.Tell("RESUPPLIED", "Pouch and grenades are full");
            Shell.Sound(InterfaceSound.Claim);
        };
    }

    private static void AddBoosts(WaveMode mode, TitledPanel panel)
    {
        float seconds = mode.Rules.BoostSeconds;
        panel.Note.Text = $"{seconds} seconds each; needs a connection";
        Boost[] boosts = Boost.All(mode.Boosts);
        // The space below the header is split evenly: 800 for four boosts would put the rows at 0,
        // 200, 400 and 600, each shorter than its share by the gap.
        float step = (Height - Theme.PanelHeaderHeight) / boosts.Length;
        foreach ((int index, Boost boost) in boosts.Index())
        {
            int price = PriceOf(boost);
            Image row = panel.Body.AddPlate(boost.Name, Theme.Well, Theme.PanelEdge).AcrossTop(index * step, step - Theme.Gap);
            row.AddPicture("Icon", mode.Art[boost.Icon]).Pin(Anchor.Left, 24, 0, 150, 150);
            row.AddText("Title", boost.Name, TextStyle.Title).At(200, 16, 360, 40);
            row.AddText("Effect", boost.Effect ?? "A countdown only, with no bonus.", TextStyle.Note).At(200, 56, 370, 30);
            Label time = row.AddText("Time", "", TextStyle.Body).At(200, 88, 360, 34).With(boost.Countdown());
            row.With(new EachFrame(() =>
                (row.OutlineColour, time.Colour) = boost.IsOn() ? (Theme.Accent, Theme.Accent) : (Theme.PanelEdge, Theme.Muted)));

            // Starting over adds no time, so a boost is not sold again while it runs.
            row.AddButton("Start", "", () => mode.Internet.public_CheckInternet(index + 1),
                    price > 0 ? ButtonLook.Primary : ButtonLook.Plain)
                .At(200, 132, 354, Theme.ButtonHeight)
                .UsableWhile(() => !mode.Internet.IsAsking && (price == 0 || (mode.Wallet.Dollars >= price && !boost.IsOn())))
                .Caption.Shows(() => mode.Internet.IsAsking, asking => asking ? Asking : price > 0 ? $"START  ${price}" : "START");
        }

        // Numbers count from 1, as the buttons send index + 1, so 1 is the first boost, and 0 or 5
        // finds none and is ignored. Payment is taken here and not on the press, so a request that
        // never leads to this event costs nothing. A free boost skips the wallet, and a failed
        // payment starts nothing.
        mode.Internet.RewardChosen += number =>
        {
            if (boosts.ElementAtOrDefault(number - 1) is { } boost && (PriceOf(boost) == 0 || mode.Wallet.TryPay(PriceOf(boost))))
            {
                boost.Start(seconds);
                Shell.Sound(InterfaceSound.Reward);
            }
        };

        // Only a boost with an effect has a price, which among the present four is Double Weapon
        // XP alone.
        int PriceOf(Boost boost) => boost.Effect is null ? 0 : mode.Rules.Prices.Boost;
    }
}
