namespace Cordon.Game;

// Showing the contents of a searched container.
public sealed partial class _Item
{
    public void UI_SearchContainer()
    {
        if (!equipped && !Not_Pickable && DraggedFrom is null)
        {
            ShowTileIn(Operator.VicinityItems_UI);
        }

        Operator.CountVicinity();
    }

    public void UI_RemoveFromVicinity_Panel()
    {
        if (!Operator.Loading && IsInVicinity)
        {
            TakeTileBack();
            Operator.CountVicinity();
        }
    }
}
