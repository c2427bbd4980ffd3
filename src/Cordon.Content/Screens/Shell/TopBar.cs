namespace Cordon.Content;

/// <summary>The strip along the top of the base, with the tabs, the cash and the close button.</summary>
public sealed class TopBar
{
    private const float ButtonSize = 54;

    internal TopBar(Shell shell)
    {
        Strip = shell.AddCanvas("TopBar", CanvasOrder.TopBar).AddPlate("Bar", Theme.Ink, radius: 0)
            .AcrossTop(0, Theme.TopBarHeight);
        Strip.TakesPointer = true;
        Strip.AddPlate("Edge", Theme.PanelEdge, radius: 0).AcrossBottom(0, 1.5f);
        TabRow = Strip.AddGroup("Tabs").Stretch(Theme.Margin, 0, 0, 0).With(new RowLayout { StretchesChildren = true });
        Cash = Strip.AddText("Cash", "", TextStyle.Cash, Anchor.Right)
            .Pin(Anchor.Right, ButtonSize + 2 * Theme.Margin, 0, 280, 60);
        Close = Strip.AddRoundButton("Close", shell.Art["ui/close"]).Pin(Anchor.Right, Theme.Margin, 0, ButtonSize, ButtonSize);
        Close.Node.IsOn = false;
        Reveal = shell.Panel(Strip, PanelClips.ShowAll, slide: new Vector2(0, Theme.TopBarHeight));
        shell.OnClip(PanelClips.InitializeHud, Reveal, opens: true);
    }

    public Image Strip { get; }
    public Label Cash { get; }
    public Reveal Reveal { get; }

    /// <summary>How far down from the top the bar reaches just now.</summary>
    public float Reach => Theme.TopBarHeight * Reveal.Presence;

    internal Widget TabRow { get; }
    internal ButtonFace Close { get; }
}
