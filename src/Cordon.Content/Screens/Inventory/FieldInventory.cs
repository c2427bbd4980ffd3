namespace Cordon.Content;

/// <summary>
/// Handling items with no screen open: the panels' toggle, floating tiles, the vicinity and the interaction prompt.
/// </summary>
internal static class FieldInventory
{
    private const float PromptSize = 96;

    /// <summary>Pixels from a point on the floor up to its prompt, which clears the operator's head.</summary>
    private const float PromptLift = 340;

    /// <summary>World units within which an enemy on its feet makes the floating tiles give way.</summary>
    private const float ThreatRange = 26;

    /// <summary>How long the vicinity panel says "Empty" before it goes.</summary>
    private const float EmptySeconds = 1.5f;

    private static readonly Vector2 Reach = new(11, 12);

    public static void Build(Survivors survivors, InventoryScreen screen)
    {
        Shell shell = survivors.Shell;
        BuildToggle(shell, screen);
        BuildFloatingTiles(shell, screen);
        BuildVicinity(shell, screen);
        BuildPrompt(shell);
    }

    private static void BuildToggle(Shell shell, InventoryScreen screen)
    {
        UI_Animation_Handler hub = shell.Hub;
        Widget group = shell.AddZoneGroup(shell.Hud, inRaids: true);
        group.AddRoundButton("Inventory", shell.Art["ui/backpack"], Toggle, Key.I, Key.Tab)
            .InSlot(RaidButton.Inventory);
        shell.OnEscape(screen.Page, () =>
        {
            bool wasOpen = hub.is_inventory_manually_Shown;
            SetOpen(false);
            return wasOpen;
        });

        // The clips only dim the world behind a drag. They queue, so the panels, which are needed at once, go by the flags.
        Image shade = shell.Controls.AddPlate("Shade", Theme.Ink.WithAlpha(0.35f), radius: 0);
        Reveal dimming = shell.Panel(shade, PanelClips.ShowVicinityAndInventory, PanelClips.HideVicinityAndInventory);
        shade.Node.SiblingIndex = 0;
        screen.Page.With(new EachFrame(() =>
        {
            if (shell.Manager.Loading || shell.Manager.isdead)
            {
                hub.isInventory_ManuallyShown(false);
            }

            bool isWanted = hub.is_inventory_shown || hub.is_inventory_manually_Shown;
            if (!isWanted && dimming.IsOpen)
            {
                dimming.Hide();
            }

            if (shell.Tabs.Current is null && isWanted != (screen.Layout == InventoryLayout.Field))
            {
                screen.Show(isWanted ? InventoryLayout.Field : InventoryLayout.Hidden);
            }
        }));

        void Toggle() => SetOpen(!hub.is_inventory_manually_Shown);

        void SetOpen(bool open)
        {
            hub.isInventory_ManuallyShown(open);
            if (open)
            {
                screen.Show(InventoryLayout.Field);
                screen.ShowFieldDetails();
            }
            else
            {
                // The panels stay until the tile in hand has been put down.
                bool holdsTile = shell.Manager.grabbed_Item is not null && shell.Tabs.Current is null;
                hub.isInventory_Shown(holdsTile);
                if (!holdsTile && shell.Tabs.Current is null && screen.Layout == InventoryLayout.Field)
                {
                    screen.Show(InventoryLayout.Hidden, byPlayer: true);
                }
            }
        }
    }

    private static void BuildFloatingTiles(Shell shell, InventoryScreen screen)
    {
        Widget tiles = shell.Hud.AddGroup("Nearby");

        tiles.With(new EachFrame(() =>
        {
            // In a fight they would hide whatever is upon the operator, and take the clicks that were meant to fire. They let
            // clicks through only once they have faded out: one on a tile that can still be seen is meant for the tile, and
            // so, for a moment, is one where a tile was just seen.
            bool fighting = tiles.Node.Children.Count > 0 && IsFighting(shell);
            tiles.Opacity = shell.Tabs.Current is not null || shell.Manager.isdead ? 0
                : Maths.Approach(tiles.Opacity, fighting ? 0 : 1, Clock.FrameTime / Theme.ClipSeconds);
            bool letsThrough = fighting && tiles.Opacity <= 0;
            if (letsThrough && !tiles.IsPassThrough && Published.Find<CursorAim>() is { } aim)
            {
                tiles.Node.Children.Select(tile => tile.Widget!.ScreenArea).ToList().ForEach(aim.IgnorePressesWhereClosed);
            }

            tiles.IsPassThrough = letsThrough;
        }));
        Node reach = shell.Manager.Node.AddChild("Reach");
        reach.Layer = Layers.ItemSensor;
        reach.Add(new BoxShape { IsSensor = true, Size = Reach, Offset = new Vector2(0, Reach.Y / 2 - 2) });
        reach.Add(new LooseItemSensor
        {
            Tiles = tiles.Node,

            // With his panels open, only the middle column shows the world.
            Room = () => screen.Layout == InventoryLayout.Field
                ? (Theme.Margin + InventoryScreen.MiddleColumn, Theme.Margin + InventoryScreen.RightColumn - Theme.Gap)
                : (0, VirtualScreen.Width),
        });
    }

    // With his panels open the player means to loot, come what may.
    private static bool IsFighting(Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        if (manager.grabbed_Item is not null || shell.Hub.is_inventory_manually_Shown)
        {
            return false;
        }

        return PlayerMovement.sharedinstance.aiming || manager.currentWeapon is { isReloading: true }
            || (manager.currentWeapon is not null && !Tutorial_Handler.IsRunning && manager.CAs.Exists(IsThreat));
    }

    private static bool IsThreat(CopyAnim limb) => limb is { IsLive: true, force: > 0 }
        && MathF.Abs(limb.Node.Position.X - OPERATOR_Manager.sharedinstance.Node.Position.X) < ThreatRange;

    private static void BuildVicinity(Shell shell, InventoryScreen screen)
    {
        TitledPanel panel = screen.Page.AddPanel("VICINITY", "VICINITY");
        panel.At(InventoryScreen.MiddleColumn, 0, InventoryScreen.ColumnWidth, InventoryScreen.HeightFor(1));
        Node tiles = shell.Manager.VicinityItems_UI = CarriedPanels.AddTileList(panel, "VICINITY");
        shell.Manager.PromptStaysBelow = panel;
        shell.Manager.count_text = panel.Note;
        Label hint = panel.AddText("Hint", "", TextStyle.Small.In(Theme.Faint), Anchor.Centre)
            .AcrossTop(2, Theme.PanelHeaderHeight);
        Reveal reveal = shell.Panel(panel, PanelClips.VicinityShow, PanelClips.VicinityHide);
        (reveal.HoldsTiles, reveal.GuardsItsPlace) = (true, true);
        float emptySeconds = 0;
        panel.With(new EachFrame(() =>
        {
            panel.Height = InventoryScreen.HeightFor(tiles.Widget!.Height > ItemTile.Size.Y + 1 ? 2 : 1);
            hint.Text = tiles.Children.Count == 0 ? "Empty"
                : shell.Manager.WearsABag ? "Double-click or drag to take"
                : "Drag to take";
            if (shell.Manager.Loading)
            {
                reveal.Hide();
            }

            // A container found empty, or emptied, says so for a moment and then takes its panel away.
            emptySeconds = reveal.IsOpen && tiles.Children.Count == 0 ? emptySeconds + Clock.FrameTime : 0;
            if (emptySeconds >= EmptySeconds)
            {
                shell.Hub.PlayNow(PanelClips.VicinityHide);
                emptySeconds = 0;
            }
        }));
    }

    private static void BuildPrompt(Shell shell)
    {
        OPERATOR_Manager manager = shell.Manager;
        Widget anchor = shell.Hud.AddGroup("Prompt").Centred(0, 0);
        Image face = anchor.AddPlate("Interact", Theme.Glass, radius: PromptSize)
            .Pin(Anchor.Bottom, 0, PromptLift, PromptSize, PromptSize);
        face.With(manager.interactable_et = new PointerEvents()).With(new KeyFinger(Key.E));
        face.AddPicture("Track", shell.Art["ui/ring"], Theme.WellEdge);
        manager.fill_UI = face.AddPicture("Ring", shell.Art["ui/ring"], Theme.Accent);
        (manager.fill_UI.FillKind, manager.fill_UI.Fill) = (FillKind.Radial, 0);
        manager.Interactable_Icon = face.AddPicture("Icon", null).Centred(38, 38);
        face.AddKeyCap("E").Pin(Anchor.BottomRight, -4, -4, 28, 28);
        manager.interactable_text = face.AddText("Text", "", TextStyle.Strong, Anchor.Centre).Pin(Anchor.Top, 0, -34, 460, 30);
        manager.interactable_text.HasShadow = true;
        shell.Hub.Search_Image = anchor.AddPicture("Searched", shell.Art["ui/search"], Theme.Accent).Centred(44, 44);
        (shell.Hub.Search_Image.Pivot, shell.Hub.Search_Image.Fill) = (new Vector2(0.5f, 1.3f), 0);
        (manager.Interactable_UI, anchor.Node.IsOn) = (anchor.Node, false);
    }
}
