namespace Cordon.Game;

public sealed partial class OPERATOR_Manager
{
    /// <summary>The headline of the extraction panel.</summary>
    public Label? Extraction_Status_Text;

    /// <summary>Knocks the operator out, once until play is continued.</summary>
    public void Die()
    {
        if (isdead)
        {
            return;
        }

        isdead = true;
        ScaleVisionCircle(0);
        Extraction_Status_Text?.Text = "EXTRACTON FAILED";
        Extraction_Status_Text?.Colour = Colour.Red;
        Hub.PlayNow(PanelClips.ExtractionPanelShow);
        Notify("Extraction Failed", "Status Update", "UNCONSCIOUS", ToastColours.Failure, 5);
    }
}
