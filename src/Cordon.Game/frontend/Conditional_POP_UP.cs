namespace Cordon.Game;

/// <summary>A question with two buttons: the first agrees, the second declines.</summary>
public sealed class Conditional_POP_UP : Component
{
    public required Label Title;
    public required Label Message;
    public required Canvas canvas;
    public required Button btn_1;
    public required Button btn_2;

    public static Conditional_POP_UP SharedInstance => Published.Get<Conditional_POP_UP>();

    /// <summary>Shows a question and binds the first button to its answer.</summary>
    public void Ask(string title, string message, Action agreed)
    {
        Title.Text = title;
        Message.Text = message;
        btn_1.Clicked.Clear();
        btn_1.OnClick(NO).OnClick(agreed);
        enableCanvas();
    }

    public void enableCanvas() => canvas.Enabled = true;

    public void NO() => canvas.Enabled = false;

    protected override void OnStart() => Published.Set(this);
}
