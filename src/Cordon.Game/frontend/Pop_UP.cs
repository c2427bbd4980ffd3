/*
 * Show fills in the labels and enables the canvas, while OK disables the canvas alone and leaves
 * the node on. SharedInstance depends on OnStart having published this component.
 */
namespace Cordon.Game;

/// <summary>A message with one button.</summary>
public sealed class Pop_UP : Component
{
    public required Label Title;
    public required Label Message;
    public required Canvas canvas;

    public static Pop_UP SharedInstance => Published.Get<Pop_UP>();

    public void Show(string title, string message)
    {
        enableCanvas();
        Message.Text = message;
        Title.Text = title;
    }

    public void enableCanvas() => canvas.Enabled = true;

    public void OK() => canvas.Enabled = false;

    protected override void OnStart() => Published.Set(this);
}
