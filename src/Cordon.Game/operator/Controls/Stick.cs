namespace Cordon.Game;

public enum AxisOption { Both, OnlyHorizontal, OnlyVertical }

/// <summary>The names of the virtual axes that the sticks publish.</summary>
public static class StickAxes
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string HorizontalAim = "Horizontal_Aim";
    public const string VerticalAim = "Vertical_Aim";
}

/// <summary>What all sticks share: a knob that follows a drag within a radius, published as two axes in [-1, 1].</summary>
public abstract class Stick : Control
{
    /// <summary>The radius of the knob's travel, in screen pixels.</summary>
    public int MovementRange = 100;

    public AxisOption axesToUse;
    public string horizontalAxisName = StickAxes.Horizontal;
    public string verticalAxisName = StickAxes.Vertical;
    public bool dragging;

    private Vector2 m_StartPos;
    private VirtualAxis? m_HorizontalVirtualAxis;
    private VirtualAxis? m_VerticalVirtualAxis;

    protected abstract Node Knob { get; }

    /// <summary>Takes the knob's place as its rest position, and takes the axes over from any other stick.</summary>
    public void StartPos()
    {
        m_StartPos = Knob.Position;
        m_HorizontalVirtualAxis = axesToUse == AxisOption.OnlyVertical ? null : World.Input.Axes.Register(horizontalAxisName);
        m_VerticalVirtualAxis = axesToUse == AxisOption.OnlyHorizontal ? null : World.Input.Axes.Register(verticalAxisName);
    }

    public override bool Handles(PointerPhase phase) => phase is PointerPhase.Drag or PointerPhase.EndDrag;

    public override void OnPointer(PointerPhase phase, Finger finger)
    {
        if (phase == PointerPhase.Drag)
        {
            dragging = true;
            Deflect(finger.Position - m_StartPos);
        }
        else if (phase == PointerPhase.EndDrag)
        {
            EndDrag();
        }
    }

    protected void EndDrag()
    {
        dragging = false;
        Deflect(Vector2.Zero);
    }

    protected override void OnDisable()
    {
        foreach (VirtualAxis axis in new[] { m_HorizontalVirtualAxis, m_VerticalVirtualAxis }.OfType<VirtualAxis>())
        {
            World.Input.Axes.Unregister(axis);
        }
    }

    private void Deflect(Vector2 pull)
    {
        var offset = new Vector2(
            m_HorizontalVirtualAxis is null ? 0 : (int)pull.X, m_VerticalVirtualAxis is null ? 0 : (int)pull.Y);
        offset = Maths.Approach(Vector2.Zero, offset, MovementRange);
        Knob.Position = m_StartPos + offset;
        m_HorizontalVirtualAxis?.Value = offset.X / MovementRange;
        m_VerticalVirtualAxis?.Value = offset.Y / MovementRange;
    }
}
