namespace Cordon.Engine;

/// <summary>A value picked along the width of a widget. It also serves as a progress bar.</summary>
public sealed class Slider : Control
{
    private float value;
    private float grabOffset;

    /// <summary>Raised whenever the value changes, by a finger or by code, except through <see cref="SetSilently"/>.</summary>
    public Listeners<float> Changed { get; } = new();

    public float Min { get; set => Reconfigure(ref field, value); }
    public float Max { get; set => Reconfigure(ref field, value); } = 1;
    public bool WholeNumbers { get; set => Reconfigure(ref field, value); }

    /// <summary>Puts the minimum at the right end.</summary>
    public bool Reversed { get; set => Reconfigure(ref field, value); }

    /// <summary>An image whose fill follows the value.</summary>
    public Image? FillImage { get; set => Reconfigure(ref field, value); }

    /// <summary>A child that is anchored along the width at the value.</summary>
    public Widget? Knob { get; set => Reconfigure(ref field, value); }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetSilently(value);
            if (this.value != before)
            {
                Changed.Invoke(this.value);
            }
        }
    }

    public void SetSilently(float to)
    {
        value = float.IsNaN(to) ? Min : MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(to) : to));
        FillImage?.Fill = ShareOf(value);
        if (Knob is not null)
        {
            Knob.AnchorMin = Knob.AnchorMax = new Vector2(Directed(ShareOf(value)), 0.5f);
        }
    }

    /// <summary>The point on the screen where a finger picks this value.</summary>
    public Vector2 PointOf(float picked) =>
        Node.ToWorld(Widget.Area.Min + Widget.Size * new Vector2(Directed(ShareOf(picked)), 0.5f));

    public override bool Handles(PointerPhase phase) => phase is PointerPhase.Down or PointerPhase.Drag;

    public override void OnPointer(PointerPhase phase, Finger finger)
    {
        if (!Interactable)
        {
            return;
        }

        if (phase == PointerPhase.Down)
        {
            // Taking hold of the knob off centre must not make it jump.
            grabOffset = Knob?.Contains(finger.Position) == true ? PointOf(value).X - finger.Position.X : 0;
        }

        float x = Node.ToLocal(finger.Position + new Vector2(grabOffset, 0)).X;
        Value = Maths.Mix(Min, Max, Directed((x - Widget.Area.Min.X) / Widget.Width));
    }

    private float ShareOf(float picked) => Max > Min ? Maths.Clamp01((picked - Min) / (Max - Min)) : 0;

    private float Directed(float share) => Reversed ? 1 - share : share;

    private void Reconfigure<T>(ref T setting, T to)
    {
        setting = to;
        Value = value;
    }
}
