namespace Cordon.Game;

// The workshop view, where mounted attachments are slid along their weapon.
public sealed partial class OPERATOR_Manager
{
    public bool inWorkshop;
    public FollowCamera workshopCamera = null!;
    public Slider X_pos_slider = null!, Y_pos_slider = null!;

    /// <summary>The weapon whose attachments are laid out in the workshop.</summary>
    public _Item? WorkshopWeapon { get; private set; }

    /// <summary>The attachment that the sliders move.</summary>
    public Attachment? WorkshopPart { get; private set; }

    public void _InWorkshop()
    {
        inWorkshop = workshopCamera.Enabled = true;
        LayOut(currentWeapon?.Item);
    }

    public void _NotInWorkshop()
    {
        inWorkshop = workshopCamera.Enabled = false;
        LayOut(null);
    }

    /// <summary>Shows a weapon's attachments in place of the last one's.</summary>
    internal void LayOut(_Item? weapon)
    {
        WorkshopWeapon.OrNull()?.Return_ToItem_AttachemntUIHolder();
        WorkshopWeapon = weapon;
        weapon?.Initialize_to_workshop_Attachments();
        BindSliders(null);
    }

    internal void BindSliders(Attachment? part)
    {
        WorkshopPart = part;
        Bind(X_pos_slider, part, part?.item.Xcurrent_pos_threshold ?? default, part?.current_X_value ?? 0);
        Bind(Y_pos_slider, part, part?.item.Ycurrent_pos_threshold ?? default, part?.current_y_value ?? 0);
    }

    private static void Bind(Slider slider, Attachment? part, Vector2 range, float value)
    {
        slider.Changed.Clear();
        (slider.Min, slider.Max, slider.Value) = (range.X, range.Y, value);
        slider.Interactable = range.Y > range.X;
        if (part is not null)
        {
            slider.Changed.Add(_ => part.Set_Pos());
        }
    }
}
