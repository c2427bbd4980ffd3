/*
 * Follows, frame by frame while the interface is on, the weapon that the operator holds. A change
 * of weapon goes through Take, which finds or adds the weapon's Attachments and mounts the parts
 * that its stored ids still allow. Toggle then puts a part on or takes it off by its position in
 * Parts, and ends with Save. The fields drawn and knownLevel belong together: Take sets both, and
 * OnFrame compares them to announce a level gained in the hand.
 */
namespace Cordon.Content;

/// <summary>The workshop: it keeps the drawn weapon's level on show, and fits the parts that the level has unlocked.</summary>
internal sealed partial class WeaponBench(WaveMode mode) : Component
{
    private Attachments? drawn;
    private int knownLevel;

    private WorkshopPart[] Parts => mode.Rules.Parts;

    private PlayerShoot? Weapon => drawn?.Node.Get<PlayerShoot>();

    protected override void OnFrame()
    {
        if (!mode.Interface.IsOn)
        {
            return;
        }

        // The second test is for a weapon that is gone while the manager holds none: both sides of
        // the first test are then null and count as equal.
        if (mode.Manager.currentWeapon != drawn.OrNull()?.Node.Get<PlayerShoot>() || drawn is { Exists: false })
        {
            Take(mode.Manager.currentWeapon);
        }

        // Take has already set knownLevel to the level of a newly drawn weapon, so a swap from
        // level 2 to level 7 announces nothing.
        if (drawn is not null && drawn.lvl > knownLevel)
        {
            knownLevel = drawn.lvl;
            Attachments.Save_prefs();
            mode.Tell("WEAPON LEVEL UP", $"{Weapon!.Item._name} level {knownLevel}");
        }

        // The pattern fails on null as well as on a melee weapon, so drawn is not null wherever
        // the flag is true.
        mode.Screens.Workshop_isActivated = Weapon is { isMelee: false };
        if (mode.Screens.Workshop_isActivated)
        {
            drawn!.Activate_Buttons();
        }
        else
        {
            mountCanvas.Enabled = false;
        }
    }

    private void Take(PlayerShoot? weapon)
    {
        mode.Hud.WeaponBar.Fill = 0;
        picture.Show(weapon?.Item);
        drawn = weapon is null ? null : weapon.Node.Find<Attachments>() ?? weapon.Node.Add(new Attachments
        {
            Screens = mode.Screens,
            canvas = mountCanvas,
            buttons = buttons,
            mounts = marks,
            pop_up = notice,
            pop_text = noticeText,
        });
        if (drawn is not null)
        {
            drawn.level_check();
            drawn.LoadInventory();
            knownLevel = drawn.lvl;
            // The range tests must come first, because Fits needs Parts[id]. Ids that fail leave
            // the list before anything is mounted.
            drawn.itemIds.RemoveAll(id => id < 0 || id >= Parts.Length || !Fits(Parts[id]));
            drawn.itemIds.ForEach(id => Mount(Parts[id]));
            drawn.ChooseBtn((int)WorkshopMount.Optic);
        }
    }

    private string? ClassOf(WorkshopPart part) => part.Item is null ? null : mode.Content.Items[part.Item].Attachment!.Class;

    /// <summary>
    /// A part with an item needs a mounting point for its class; one without needs a better round
    /// to exist for the weapon.
    /// </summary>
    private bool Fits(WorkshopPart part) => Weapon is { isMelee: false } weapon
        && (ClassOf(part) is { } kind
            ? weapon.Item.MountFor(kind).Point is not null
            : mode.Armoury.BetterRound(weapon) is not null);

    private Attachment? MountedInPlaceOf(WorkshopPart part) =>
        Weapon!.Item.attached_Attachments.Find(other => other.attachment_class == ClassOf(part));

    private void Mount(WorkshopPart part)
    {
        // Leaves a part of the same name where it is, so drawing the weapon again makes no second
        // copy. Anything else of that class is discarded before the new copy goes on.
        if (part.Item is not null && MountedInPlaceOf(part)?.item._name != part.Item)
        {
            MountedInPlaceOf(part)?.item.Discard();
            mode.Game.Items[part.Item].CopySwitchedOff().Get<Attachment>().Attach(Weapon!.Item);
        }
    }

    private void Toggle(int id)
    {
        WorkshopPart part = Parts[id];
        string? refusal =
            !Fits(part) ? "It does not fit this weapon" : drawn!.lvl < part.Level ? $"It needs weapon level {part.Level}" : null;
        if (refusal is not null)
        {
            Say(refusal, Theme.Danger, InterfaceSound.Refuse);
            return;
        }

        // Remove is true only if the part was on, so one button serves both ways.
        if (drawn!.itemIds.Remove(id))
        {
            MountedInPlaceOf(part)?.item.Discard();
            Say("Taken off", Theme.Muted, InterfaceSound.Back);
        }
        else
        {
            // Clears the class before the id is added, or the new part would go too. Parts without
            // an item share the class null, so they also replace each other.
            drawn.itemIds.RemoveAll(other => ClassOf(Parts[other]) == ClassOf(part));
            drawn.itemIds.Add(id);
            Mount(part);
            Say(part.Item is null ? "Loaded from the next reload" : "Fitted", Theme.Cash, InterfaceSound.Equip);
        }

        drawn.Save();
    }

    private void Say(string text, Colour colour, int sound)
    {
        saying?.Stop();
        saying = Run(drawn!.Pop_up(text, colour));
        Shell.Sound(sound);
    }
}
