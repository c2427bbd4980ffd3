/*
 * Builds the card that offers the tutorial and wires its answers to the handler. Build creates the
 * card, its two buttons, the box and the version label, then adds a callback to the shell's root
 * that keeps the card in step with the open screen and with loading. Either answer takes the card
 * away, and only acceptance goes on to call setOut.
 */
namespace Cordon.Content;

/// <summary>The offer of the tutorial. It stops nothing: it waits behind an open screen and lapses with the scene.</summary>
internal static class TutorialOffer
{
    private const string Pitch =
        "Ten minutes at Camp Hallam teach you to loot, load, shoot, extract and trade. Nothing of your own is at risk, "
        + "and what you bring home the first time is yours to keep.";

    private const float Inset = 36;

    public static void Build(Widget parent, Survivors survivors, Action setOut)
    {
        (Shell shell, Tutorial_Handler handler) = (survivors.Shell, survivors.Tutorial);
        // The holder carries the opacity for open screens, while the reveal works on the card
        // inside it, so neither setting overwrites the other.
        Widget holder = parent.AddGroup("Offer");
        Image card = holder.AddPlate("Card", Theme.Panel.WithAlpha(1), Theme.Accent).Pin(Anchor.Top, 0, 180, 760, 350);
        card.TakesPointer = true;
        card.AddText("Title", "New to the Cordon?", TextStyle.Headline).AcrossTop(26, 56, Inset);
        card.AddParagraph("Text", Pitch, TextStyle.Body with { Size = 24 }).AcrossTop(94, 100, Inset);
        Reveal reveal = shell.Panel(card, PanelClips.ShowTutorial, slide: new Vector2(0, 30));

        card.AddButton("Accept", "START TUTORIAL", () => Answer(true), ButtonLook.Primary)
            .Pin(Anchor.BottomLeft, Inset, 78, 400, 64);
        card.AddButton("Refuse", "NOT NOW", () => Answer(false)).Pin(Anchor.BottomRight, Inset, 78, 272, 64);
        AddBox(card, shell.Art, handler);
        handler.Game_Version_Text = card.AddText("Version", "", TextStyle.Note.In(Theme.Faint), Anchor.Right)
            .Pin(Anchor.BottomRight, Inset, 20, 340, 40);

        shell.Root.Add(new EachFrame(() =>
        {
            holder.Opacity = shell.Tabs.Current is null ? 1 : 0;
            // The advice fades against the card: at a presence of 0.25 it has an opacity of 0.75.
            shell.Advice.Opacity = 1 - reveal.Presence;
            if (shell.Manager.Loading)
            {
                reveal.Hide();
            }
        }));

        // The handler hears the answer before setOut runs, so the tutorial is already accepted or
        // refused when the journey starts.
        void Answer(bool yes)
        {
            reveal.Snap(false);
            handler.isTutoring_(yes);
            if (yes)
            {
                setOut();
            }
        }
    }

    /// <summary>
    /// The handler receives the icon and both sprites because the button only calls its toggle; the
    /// row itself keeps no state. The picture starts out unticked.
    /// </summary>
    private static void AddBox(Widget card, ArtLibrary art, Tutorial_Handler handler)
    {
        ButtonFace row = card.AddButton("DontShowAgain", "Don't show this again", handler.ToggleDontShowAgain)
            .Pin(Anchor.BottomLeft, Inset, 20, 280, 40);
        (row.Colour, row.OutlineColour) = (Colour.Clear, Colour.Clear);
        (row.Caption.Stretch(42, 0, 0, 0).Alignment, row.Caption.Weight) = (Anchor.Left, FontWeight.Medium);
        (handler.DontshowAgain_sprite_yes, handler.DontshowAgain_sprite_no) = (art["ui/box-ticked"], art["ui/box"]);
        handler.DontshowAgain_Icon = row.AddPicture("Box", art["ui/box"]).Pin(Anchor.Left, 0, 0, 30, 30);
    }
}
