namespace Cordon.Game;

// The prompt of the interaction point that the operator stands in.
public sealed partial class OPERATOR_Manager
{
    public Node Interactable_UI = null!;
    public Image Interactable_Icon = null!;
    public Label interactable_text = null!;

    /// <summary>The ring that fills while the prompt is held.</summary>
    public Image fill_UI = null!;

    public PointerEvents interactable_et = null!;
}
