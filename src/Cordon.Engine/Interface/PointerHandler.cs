namespace Cordon.Engine;

/// <summary>What a finger does. A release sends Up, then Click if it was no drag, then EndDrag if it was one.</summary>
public enum PointerPhase { Down, Up, Click, BeginDrag, Drag, EndDrag, Enter, Exit, Scroll }

/// <summary>
/// A component that answers fingers on its node's widget or below it. A press goes to the nearest node that handles Down, Up or
/// Click; a drag to the nearest that handles one of its three phases. Once pressed, a node always hears of the release.
/// </summary>
public interface IPointerHandler
{
    bool Handles(PointerPhase phase);

    void OnPointer(PointerPhase phase, Finger finger);
}

/// <summary>A handler that makes its node's widget take the pointer. Add the widget first.</summary>
public abstract class Control : Component, IPointerHandler
{
    private const float UnusableOpacity = 0.4f;

    /// <summary>A control that cannot be used is dimmed, and still stops the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshLook();
        }
    } = true;

    /// <summary>Off for a control that shows in its own way that it cannot be used.</summary>
    public bool Dims { get; set; } = true;

    public Widget Widget => Node.Widget ?? throw new InvalidOperationException($"{Node.Path} has a control but no widget.");

    public abstract bool Handles(PointerPhase phase);

    public abstract void OnPointer(PointerPhase phase, Finger finger);

    internal override void Attached()
    {
        Widget.TakesPointer = true;
        RefreshLook();
    }

    private protected virtual void RefreshLook() => Node?.Widget?.Dimming = Interactable || !Dims ? 1 : UnusableOpacity;
}
