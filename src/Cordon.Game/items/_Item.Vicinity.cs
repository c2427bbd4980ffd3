namespace Cordon.Game;

// Showing the contents of a searched container.
public sealed partial class _Item
{
    /// <summary>Takes the item out of the list that holds it, and its tile out of that list's panel.</summary>
    public void UI_MoveToVicinity_Panel()
    {
        if (!equipped && !Not_Pickable)
        {
            TakeTileBack();
            Operator.Unlist(this);
            Operator.CountVicinity();
        }
    }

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
