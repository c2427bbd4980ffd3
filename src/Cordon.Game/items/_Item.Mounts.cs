/*
 * Tells which attachment classes a weapon takes and where they may sit, and brings the weapon into
 * line with what is mounted. A class is accepted only when its mount point is set; otherwise
 * MountFor returns default, whose point is null. Refit works from attached_Attachments, so that
 * list must be up to date before the call. It first sets the flags on the PlayerShoot, then lays
 * the parts out in the workshop or on the weapon's own tile.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cordon.Game;

// A weapon's side of its attachments. A range is the least and the greatest offset from the mount.
public sealed partial class _Item
{
    private static readonly Vector2 MountedTileSize = new(34);

    public Node? Optics_pos, Grips_pos, Misc_pos, Muzzle_pos, Stock_pos;
    public Vector2 XOptics_pos_threshold, XGrip_pos_threshold, XMisc_pos_threshold, XMuzzle_pos_threshold, XStock_pos_threshold;
    public Vector2 YOptics_pos_threshold, YGrip_pos_threshold, YMisc_pos_threshold, YMuzzle_pos_threshold, YStock_pos_threshold;

    /// <summary>On an attachment, the ranges of the mount it sits on.</summary>
    public Vector2 Xcurrent_pos_threshold, Ycurrent_pos_threshold;

    /// <summary>A weapon that takes attachments.</summary>
    public bool To_be_Attached_to;

    public List<Attachment> attached_Attachments = [];

    /// <summary>
    /// Looked up on the node at each read, and null for an item that is not an attachment.
    /// </summary>
    public Attachment? attachment => Node.Find<Attachment>();

    /// <summary>
    /// The attribute lets callers use attachment without a null check once this is true, as
    /// ReleaseOnTile does.
    /// </summary>
    [MemberNotNullWhen(true, nameof(attachment))]
    public bool Attachable => attachment is not null;

    public bool Accepts_Optics => Optics_pos is not null;
    public bool Accepts_Grip => Grips_pos is not null;
    public bool Accepts_Misc => Misc_pos is not null;
    public bool Accepts_Muzzle => Muzzle_pos is not null;
    public bool Accepts_Stock => Stock_pos is not null;
    public Node Attachment_UI_Holder => UI!.Get<Item_UI_References>().Attachment_UI_Holder!;

    /// <summary>The weapon takes the class when there is a point.</summary>
    public (Node? Point, Vector2 XRange, Vector2 YRange) MountFor(string attachmentClass) => attachmentClass switch
    {
        AttachmentClass.Optic when Accepts_Optics => (Optics_pos, XOptics_pos_threshold, YOptics_pos_threshold),
        AttachmentClass.Grip when Accepts_Grip => (Grips_pos, XGrip_pos_threshold, YGrip_pos_threshold),
        AttachmentClass.Misc when Accepts_Misc => (Misc_pos, XMisc_pos_threshold, YMisc_pos_threshold),
        AttachmentClass.Muzzle when Accepts_Muzzle => (Muzzle_pos, XMuzzle_pos_threshold, YMuzzle_pos_threshold),
        AttachmentClass.Stock when Accepts_Stock => (Stock_pos, XStock_pos_threshold, YStock_pos_threshold),
        _ => default,
    };

    public void Initialize_to_workshop_Attachments()
    {
        // A part whose tile is following the pointer is skipped, or laying out in mid-drag would
        // pull the tile from under it.
        foreach (Attachment part in attached_Attachments.Where(part => part.item.DraggedFrom is null))
        {
            part.item.ShowTileIn(World.Tagged(Tags.IconHolder));
        }
    }

    public void Return_ToItem_AttachemntUIHolder()
    {
        // Attachment_UI_Holder is reached through the weapon's own UI, which must exist before the
        // loop.
        InitializeUI();
        foreach (Attachment part in attached_Attachments.Where(part => part.item.DraggedFrom is null))
        {
            part.item.ShowTileIn(Attachment_UI_Holder, MountedTileSize);
        }
    }

    /// <summary>Brings the weapon's handling, its sound and its parts' tiles into line with what is mounted.</summary>
    internal void Refit()
    {
        PlayerShoot weapon = Node.Get<PlayerShoot>();
        (weapon.Optic, weapon.Grip) = (Wears(AttachmentClass.Optic), Wears(AttachmentClass.Grip));
        weapon.Muzzle = weapon.Muzzled = Wears(AttachmentClass.Muzzle);
        // Decided by the parts themselves and not by their class, so a weapon can be suppressed
        // while Muzzled is false, or muzzled and not suppressed.
        weapon.Suppressed = attached_Attachments.Exists(part => part.Suppresses);
        weapon.CheckMuzzle_Sound();
        if (Operator.WorkshopWeapon == this)
        {
            Operator.LayOut(this);
        }
        else
        {
            Return_ToItem_AttachemntUIHolder();
        }
    }

    private bool Wears(string attachmentClass) => attached_Attachments.Exists(part => part.attachment_class == attachmentClass);
}
