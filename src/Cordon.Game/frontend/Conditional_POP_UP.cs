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

    /// <summary>Quits once all is on disk. When it cannot be, or saving is off, the player decides.</summary>
    public void QuitOnceSaved(bool isSavingOff = false)
    {
        if (World.Store.Flush() && !isSavingOff)
        {
            World.Application.Quit();
            return;
        }

        Ask("The game could not be saved",
            "The disk may be full or the data folder read-only. Quit anyway, and lose what is not saved?",
            World.Application.Quit);
    }

    public void enableCanvas() => canvas.Enabled = true;

    public void NO() => canvas.Enabled = false;

    protected override void OnStart() => Published.Set(this);
}
