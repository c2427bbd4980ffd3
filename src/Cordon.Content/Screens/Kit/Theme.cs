namespace Cordon.Content;

/// <summary>The interface's colours and measures. Measures are virtual pixels.</summary>
public static class Theme
{
    public const float TopBarHeight = 78;

    /// <summary>Between the screen's edge and a panel.</summary>
    public const float Margin = 24;

    /// <summary>Between two panels, and inside a panel's edge.</summary>
    public const float Gap = 16;

    public const float Radius = 7;
    public const float PanelHeaderHeight = 50;
    public const float ButtonHeight = 56;

    /// <summary>The smallest font size that is still easy to read in a window 720 high.</summary>
    public const float SmallestText = 18;

    /// <summary>Panel clips queue, so they are short.</summary>
    public const float ClipSeconds = 0.2f;

    public static readonly Colour Accent = Colour.Parse("#00e2ff");
    public static readonly Colour Selected = Colour.Parse("#0d4f5c");
    public static readonly Colour Text = Colour.Parse("#e6edf0");
    public static readonly Colour Muted = Colour.Parse("#9fb0b8");
    public static readonly Colour Faint = Colour.Parse("#8794a0");
    public static readonly Colour Cash = Colour.Parse("#9fd6a0");
    public static readonly Colour Warning = Colour.Parse("#ffd23e");
    public static readonly Colour Danger = Colour.Parse("#ff5a52");
    public static readonly Colour Ink = Colour.Parse("#0b0e12");

    /// <summary>Opaque, so that the world behind a screen is not drawn.</summary>
    public static readonly Colour Panel = Colour.Parse("#0f141a");

    public static readonly Colour PanelEdge = Colour.Parse("#2b343d");
    public static readonly Colour Raised = Colour.Parse("#1d252d");

    /// <summary>The inside of a slot or a tile.</summary>
    public static readonly Colour Well = Colour.Parse("#07090c");

    public static readonly Colour WellEdge = Colour.Parse("#3a444d");

    /// <summary>Behind read-outs that lie over the world.</summary>
    public static readonly Colour Glass = Colour.Parse("#07090cc0");
}
