/*
 * Lays out the operator's figure and four rows of outfit choices taken from the wave rules. A
 * choice's position in its array is also its number: it is compared with the number in the
 * supplies and passed to Customization_Handler, so reordering an array changes what a button
 * applies. A click may first ask about giving up a bought tier, then passes the level check and
 * applies the choice. The shirt's number is also saved through the outfit handler.
 */
namespace Cordon.Content;

/// <summary>The customization screen: a row of choices for the helmet, the shirt, the vest and the trousers.</summary>
internal static class OutfitScreen
{
    private const float Column = InventoryScreen.ColumnWidth;
    private const float RowWidth = 2 * Column + Theme.Gap;
    /// <summary>
    /// Four choices share a row once a gap on either side and three spacings of 10 are taken off,
    /// which is the 30.
    /// </summary>
    private const float ChoiceWidth = (RowWidth - 2 * Theme.Gap - 30) / 4;

    private static PlayerInventory Supplies => WaveMode.Supplies;

    public static void Build(WaveMode mode, Widget page)
    {
        WaveDefinition rules = mode.Rules;
        // Starts from the first stored outfit, or from the default id when none is stored. The
        // note enters the handler's list once; later only its id changes.
        var note = new Outfit_ID { id = Outfit_Handler.LoadOutfit().FirstOrDefault() };
        var outfits = new Outfit_Handler { ofID = [note] };
        // One gap is added before dividing because every row counts a gap below it. With a height
        // of 1000 and a gap of 20 the step is 255, the panels are 235 high, and the last ends at 3
        // * 255 + 235 = 1000.
        float step = (Tabs.PageSize.Y + Theme.Gap) / 4;
        page.AddPanel("Figure", "OPERATOR").At(0, 0, Column, Tabs.PageSize.Y).Body.AddFigure(mode);
        AddRow(0, "Helmet", "Each tier adds 50 health; choosing one flips the goggles", rules.Helmets,
            () => Supplies.num_initial_Number_Helmet, Customization_Handler.Apply_Head);
        AddRow(1, "Shirt", "", rules.Shirts, () => Supplies.num_torso, number =>
        {
            Customization_Handler.Apply_Torso(number);
            // The id is read back from the supplies, so this must follow Apply_Torso and come
            // before the save; earlier it would still be the old shirt.
            note.id = Supplies.num_torso;
            outfits.SaveInventory();
        });
        AddRow(2, "Vest", "Each tier adds 50 health and holds more", rules.Vests, () => Supplies.num_initial_Number_Vest,
            Customization_Handler.Apply_Vest);
        AddRow(3, "Trousers", "", rules.Trousers, () => Supplies.num_pants, Customization_Handler.Apply_Pants);

        void AddRow(int place, string name, string gain, OutfitChoice[] choices, Func<int> chosen, Action<int> apply)
        {
            TitledPanel panel = page.AddPanel(name, name.ToUpperInvariant())
                .Pin(Anchor.TopRight, 0, place * step, RowWidth, step - Theme.Gap);
            panel.Note.Text = gain;
            panel.Body.With(new RowLayout { Spacing = 10, StretchesChildren = true });
            foreach ((int number, OutfitChoice choice) in choices.Index())
            {
                AddChoice(mode, panel.Body, choice, () => chosen() == number).Button.OnClick(() =>
                {
                    int level = Level.SharedInstance.level;
                    // Asks only when the worn tier lies above the operator's level and the new one
                    // does not. At level 10, going from a tier of level 20 to one of level 5 asks;
                    // going to one of level 30 does not, and leaves the matter to the level check.
                    // Clicking the worn tier cannot ask, as the two conditions then exclude each
                    // other.
                    if (choices.ElementAtOrDefault(chosen()) is { } worn && worn.Level > level && choice.Level <= level)
                    {
                        Conditional_POP_UP.SharedInstance.Ask(
                            $"Give up the {worn.Item}?",
                            "You bought it. SELL BACK in the shop returns its price; this does not.",
                            Choose);
                    }
                    else
                    {
                        Choose();
                    }
                });

                // Choosing the tier that is worn already must not ask for its level: it may have been bought.
                void Choose()
                {
                    Customization_Handler.Check_Level(chosen() == number ? 0 : choice.Level);
                    apply(number);
                }
            }
        }
    }

    private static ButtonFace AddChoice(WaveMode mode, Widget row, OutfitChoice choice, Func<bool> isWorn)
    {
        ButtonFace face = row.AddButton(choice.Item, choice.Item);
        face.Width = ChoiceWidth;
        face.Icon.Stretch(12, 10, 12, 42).Sprite = WaveOutfit.PictureOf(mode, choice);
        face.Caption.AcrossBottom(6, 32).FontSize = 20;
        Image badge = face.AddPlate("Lock", Theme.Ink, Theme.PanelEdge).Pin(Anchor.TopRight, 6, 6, 72, 34);
        badge.AddPicture("Padlock", mode.Art["ui/waves/lock"]).Pin(Anchor.Left, 8, 0, 22, 22);
        badge.AddText("Level", $"{choice.Level}", TextStyle.Strong.In(Theme.Warning), Anchor.Centre).Stretch(30, 0, 4, 0);
        return face.With(new EachFrame(() =>
        {
            face.Restyle(isWorn() ? ButtonLook.Primary : ButtonLook.Plain);
            // A worn tier shows no lock even above the operator's level, since it may have been
            // bought. At level 12 an unworn choice of level 20 gets the badge and fades to 0.45.
            // Nothing here disables the button; the click makes its own level check.
            badge.Node.IsOn = !isWorn() && Level.SharedInstance.level < choice.Level;
            face.Icon.Opacity = face.Caption.Opacity = badge.Node.IsOn ? 0.45f : 1;
        }));
    }
}
