namespace Cordon.Game;

// The frame that glides to the selected tile and then goes out.
public sealed partial class UI_Animation_Handler
{
    private const float HighlightLife = 10;

    public Image Selector = null!;

    /// <summary>Per second, both for the glide and for using up the highlight's life.</summary>
    public float selectionSpeed;

    private Vector2 rectSize;
    private Vector2 selectedpos;
    private bool select;
    private float Timer = HighlightLife;

    public void highlight_selection(Vector2 pos, Vector2 size)
    {
        (selectedpos, rectSize, select, Timer) = (pos, size, true, HighlightLife);
        Selector.Colour = Colour.White;
    }

    /// <summary>Puts the highlight out at once, for when the tile under it goes away.</summary>
    public void ClearHighlight()
    {
        (select, Timer) = (false, HighlightLife);
        Selector.Colour = Colour.Clear;
    }

    private void GlideHighlight()
    {
        if (!select)
        {
            return;
        }

        float pace = selectionSpeed * Clock.StepTime;
        if (Vector2.DistanceSquared(Selector.Node.Position, selectedpos) >= 1e-10f)
        {
            Selector.Node.Position = Maths.Mix(Selector.Node.Position, selectedpos, pace);
            Selector.Size = Maths.Mix(Selector.Size, rectSize, pace);
        }

        if (Timer > 0)
        {
            Timer -= pace;
        }
        else
        {
            ClearHighlight();
        }
    }
}
