namespace Cordon.Game;

/// <summary>The values of <see cref="Attachment.attachment_class"/>. Any other text never mounts.</summary>
public static class AttachmentClass
{
    public const string Optic = "Optic";
    public const string Grip = "Grip";
    public const string Misc = "Misc";
    public const string Muzzle = "Muzzle";
    public const string Stock = "Stock";
}

/// <summary>Makes an item a part that can be mounted on a firearm.</summary>
public sealed class Attachment : Component
{
    public string attachment_class = "";
    public bool Suppresses;

    /// <summary>The weapon it is mounted on; null while it is not.</summary>
    public _Item? Attached_To;

    /// <summary>How far it has been slid from its mount.</summary>
    public float current_X_value, current_y_value;

    public _Item item => Node.Get<_Item>();

    /// <summary>
    /// Moves it, from wherever it is, onto a weapon that has a mount for it. The part that was there is stowed.
    /// </summary>
    public bool Attach(_Item weapon)
    {
        if (weapon.MountFor(attachment_class) is not ({ } mount, var xRange, var yRange))
        {
            return false;
        }

        item.HideInside(mount);
        weapon.attached_Attachments.Find(part => part.attachment_class == attachment_class)?.item.Stow();
        (item.Xcurrent_pos_threshold, item.Ycurrent_pos_threshold) = (xRange, yRange);
        (Attached_To, current_X_value, current_y_value) = (weapon, 0, 0);
        Node.Get<Collider>().Enabled = false;
        Node.Get<Body>().Simulated = false;
        Node.IsOn = true;
        weapon.attached_Attachments.Add(this);
        weapon.Refit();
        return true;
    }

    /// <summary>Slides it to where the workshop's sliders say.</summary>
    public void Set_Pos()
    {
        OPERATOR_Manager manager = OPERATOR_Manager.sharedinstance;
        (current_X_value, current_y_value) = (manager.X_pos_slider.Value, manager.Y_pos_slider.Value);
        Node.LocalPosition = new Vector2(current_X_value, current_y_value);
    }

    internal void Detach()
    {
        if (Attached_To is { } weapon)
        {
            Attached_To = null;
            weapon.attached_Attachments.Remove(this);
            weapon.Refit();
        }
    }
}
