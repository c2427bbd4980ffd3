/*
 * Decides whether to offer the tutorial: Notif stays silent once completion is stored, and
 * otherwise draws the saved choice in the tick box and plays the offer unless it was declined.
 * ToggleDontShowAgain flips the choice, stores it and redraws the box.
 */
namespace Cordon.Game;

// The offer that follows every load until the tutorial is finished or declined for good.
public sealed partial class Tutorial_Handler
{
    public bool DontshowAgain;
    public Sprite DontshowAgain_sprite_yes = null!, DontshowAgain_sprite_no = null!;
    public Image DontshowAgain_Icon = null!;
    public Label Game_Version_Text = null!;

    public void Notif()
    {
        // Only the key's presence counts; StartTutorial writes it when it finds no unfinished step
        // left.
        if (World.Store.Has(Keys.TutorialDone))
        {
            return;
        }

        // Stores a default on the first run, so that the read below finds a value.
        if (!World.Store.Has(Keys.DontShowTutorial))
        {
            World.Store.SetString(Keys.DontShowTutorial, "false");
        }

        bool isDeclined = World.Store.GetString(Keys.DontShowTutorial).Contains("true");
        ShowBox(isDeclined);
        if (!isDeclined)
        {
            PopOut_Tutorial_Notification();
        }
    }

    public void PopOut_Tutorial_Notification() => Hub.PlayNow(PanelClips.ShowTutorial);

    public void isTutoring_(bool yes) => isTutoring = yes;

    public void ToggleDontShowAgain()
    {
        DontshowAgain = !DontshowAgain;
        World.Store.SetString(Keys.DontShowTutorial, DontshowAgain ? "true" : "false");
        ShowBox(DontshowAgain);
    }

    private void ShowBox(bool ticked) => (DontshowAgain_Icon.Sprite, DontshowAgain_Icon.Colour) =
        ticked ? (DontshowAgain_sprite_yes, Colour.Red) : (DontshowAgain_sprite_no, Colour.White);
}
