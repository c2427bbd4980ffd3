namespace Cordon.Engine;

/// <summary>Makes a widget clickable. If the widget is an image it brightens under the mouse and darkens when pressed.</summary>
public sealed class Button : Control
{
    private const float HoverShine = 0.12f;
    private const float PressedShine = -0.3f;

    private int fingersDown;

    public Listeners Clicked { get; } = new();

    /// <summary>Leaves out the interface's click sound, for a button whose action makes its own.</summary>
    public bool IsSilent { get; set; }

    public bool IsHovered { get; private set; }
    public bool IsPressed => fingersDown > 0;

    /// <summary>Adds a listener and returns the button.</summary>
    public Button OnClick(Action listener)
    {
        Clicked.Add(listener);
        return this;
    }

    public override bool Handles(PointerPhase phase) =>
        phase is PointerPhase.Down or PointerPhase.Up or PointerPhase.Click or PointerPhase.Enter or PointerPhase.Exit;

    public override void OnPointer(PointerPhase phase, Finger finger)
    {
        switch (phase)
        {
            case PointerPhase.Enter or PointerPhase.Exit:
                IsHovered = phase == PointerPhase.Enter;
                break;
            case PointerPhase.Down or PointerPhase.Up:
                fingersDown = Math.Max(0, fingersDown + (phase == PointerPhase.Down ? 1 : -1));
                break;
            case PointerPhase.Click when Interactable:
                World.Interface.Announce(this);
                Clicked.Invoke();
                break;
        }

        RefreshLook();
    }

    private protected override void RefreshLook()
    {
        base.RefreshLook();
        (Node?.Widget as Image)?.Shine = !Interactable ? 0 : IsPressed ? PressedShine : IsHovered ? HoverShine : 0;
    }
}
