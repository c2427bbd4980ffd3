namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    /// <summary>The headline of the extraction panel.</summary>
    public Label? Extraction_Status_Text;

    /// <summary>
    /// Knocks the operator out, once until play is continued. The loss is saved at once, so that however the game ends
    /// while the card stands, the next start shows what continuing would have.
    /// </summary>
    public void Die()
    {
        if (isdead)
        {
            return;
        }

        isdead = true;
        Save_Load.SaveNow();
        ScaleVisionCircle(0);
        Extraction_Status_Text?.Text = "EXTRACTON FAILED";
        Extraction_Status_Text?.Colour = Colour.Red;
        Hub.PlayNow(PanelClips.ExtractionPanelShow);
        Notify("Extraction Failed", "Status Update", "UNCONSCIOUS", ToastColours.Failure, 5);
    }
}
