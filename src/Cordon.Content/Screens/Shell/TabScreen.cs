namespace Cordon.Content;

/// <summary>The screens of the base, in the order of their tabs.</summary>
public enum Tab { Operator, Traders, Tasks, Workshop, Research, Loadout, Deploy }

/// <summary>One screen of the base. Hand it to <see cref="Tabs.Add"/>.</summary>
public sealed class TabScreen(Tab tab)
{
    public Tab Tab { get; } = tab;

    /// <summary>The hub's <see cref="InterfaceMode"/> while the screen is open.</summary>
    public string Mode { get; init; } = InterfaceMode.Operator;

    /// <summary>Keys that open and close it in the base; the first is shown on the tab.</summary>
    public Key[] Keys { get; init; } = [];

    /// <summary>How much the world behind it is darkened.</summary>
    public float Dimming { get; init; } = 0.82f;

    /// <summary>The point of the screen that toasts pile up on while it is open, where they cover no control.</summary>
    public Vector2 ToastFoot { get; init; } = ToastStack.UnderTheFigure;

    /// <summary>Where toasts go instead, in this order, while text that the screen shows lies under the first.</summary>
    public Vector2[] OtherToastFeet { get; init; } = [];

    public Action? Opened { get; init; }

    /// <summary>Runs before the next screen's <see cref="Opened"/>.</summary>
    public Action? Closed { get; init; }

    /// <summary>The tab in the top bar.</summary>
    public ButtonFace Face { get; internal set; } = null!;

    internal Reveal Page { get; set; } = null!;
    internal Image Underline { get; set; } = null!;
}
