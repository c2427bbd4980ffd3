/*
 * Builds the weapon part of the play controls and wires it to the manager. The slot buttons draw a
 * weapon, the chamber group works through a ChamberFinger or the slider, and reload acts on press
 * and release. Visibility and colours are polled every frame from the manager's current weapon, so
 * nothing here has to be told of a swap. Build also hands the manager the slider and read-out
 * widgets that it holds in its chamber fields.
 */
namespace Cordon.Content;

/// <summary>The controls that handle weapons: the two slots, the chamber with its read-out, and reload.</summary>
internal sealed class WeaponControls(Shell shell, OperatorRig rig)
{
    private const float Bottom = 26;
    private const float SlotWidth = 230, SlotHeight = 108;
    private const float ChamberLeft = 1190, ChamberWidth = 290;

    private OPERATOR_Manager Manager => shell.Manager;
    private Android_Controls Buttons => rig.Input.Android_controls;

    public void Build(Widget parent)
    {
        // The slots sit 12 apart: the first spans 680 to 910 and the second starts at 692 + 230 =
        // 922.
        AddSlot(parent, "Draw Primary", 680, Key.Digit1, () => Manager.Primary, Manager.equip_Primary);
        AddSlot(parent, "Draw Secondary", 692 + SlotWidth, Key.Digit2, () => Manager.Secondary, Manager.equip_Secondary);
        AddChamber(parent);
        AddReadOut();
        // The two reload handlers are bound to the controls object that exists now, so the rig's
        // input must be ready before Build, and replacing that object later would not redirect the
        // button.
        parent.AddRoundButton("Reload", shell.Art["ui/reload"], null, Key.R).Pin(Anchor.BottomRight, 50, Bottom + 10, 108, 108)
            .WhileHeld(Buttons.Reload_buttonDown, Buttons.Reload_buttonUp)
            .ShownWhile(HoldsFirearm);
    }

    /// <summary>
    /// A null current weapon fails the pattern too, so empty hands hide these controls just as a
    /// melee weapon does.
    /// </summary>
    private bool HoldsFirearm() => Manager.currentWeapon is { isMelee: false };

    /// <summary>
    /// The weapon comes as a function, not a value, so that the slot follows whatever the manager
    /// holds there at the moment.
    /// </summary>
    private void AddSlot(Widget parent, string name, float x, Key key, Func<PlayerShoot?> weapon, Action draw)
    {
        ButtonFace slot = parent.AddButton(name, "", draw).Pin(Anchor.BottomLeft, x, Bottom, SlotWidth, SlotHeight);
        slot.With(new KeyFinger(key)).AddKeyCap(Kit.CaptionOf(key)).At(6, 6, 28, 28);
        Label title = slot.AddText("Title", "", TextStyle.Small).At(42, 6, SlotWidth - 48, 28);
        slot.Add("Picture", new WeaponPicture(weapon)).Stretch(14, 38, 14, 10);
        slot.ShownWhile(() => weapon().OrNull() is not null).With(new EachFrame(() =>
        {
            bool drawn = weapon() == Manager.currentWeapon;
            // This callback goes on running while the slot is hidden, so an empty slot has to be
            // tolerated here.
            title.Text = weapon().OrNull()?.Item._name ?? "";
            slot.Colour = drawn ? Theme.Selected : Theme.Raised.WithAlpha(0.85f);
            slot.OutlineColour = drawn ? Theme.Accent : Theme.WellEdge;
        }));
    }

    private void AddChamber(Widget parent)
    {
        Widget group = parent.AddGroup("Chamber").Pin(Anchor.BottomLeft, ChamberLeft, Bottom, ChamberWidth, SlotHeight);
        ChamberFinger finger = group.ShownWhile(HoldsFirearm).Node.Add(new ChamberFinger { Operator = Manager });
        AddGesture("Rack", "CHAMBER", Key.C, finger.Rack).At(0, 0, 156, 42);
        AddGesture("Check", "CHECK", Key.X, finger.Check).At(164, 0, 126, 42);

        Widget track = group.AddGroup("Chamber Slider").AcrossBottom(0, 56, margin: 20);
        // The rail is 56 - 19 - 19 = 18 high, so a radius of 9 rounds its ends fully; it also
        // reaches 10 past the track on either side.
        track.AddPlate("Rail", Theme.Glass, Theme.Muted, radius: 9).Stretch(-10, 19, -10, 19);
        Image knob = track.AddPlate("Handle", Theme.Faint, Theme.Muted).Centred(40, 50);
        knob.TakesPointer = true;
        Manager.chamber_control = track.Node.Add(new Slider { Reversed = true, Knob = knob });
        Manager.chamber_control.Changed.Add(_ => Manager.Chamber());
        // Dragging calls Chamber at each change, but letting go is not a change of value, so the
        // release needs its own event.
        track.With(new PointerEvents().AddEvent(PointerPhase.Up, Manager.Chamber_Up));

        ButtonFace AddGesture(string name, string caption, Key key, Action begin)
        {
            ButtonFace face = group.AddButton(name, caption).With(new KeyFinger(key)).WhileHeld(begin, finger.LetGo);
            face.Colour = Theme.Glass;
            face.Caption.Stretch(38, 0, 4, 0).FontSize = Theme.SmallestText;
            face.AddKeyCap(Kit.CaptionOf(key)).Pin(Anchor.Left, 7, 0, 28, 28);
            return face;
        }
    }

    private void AddReadOut()
    {
        // This hangs on the HUD, not on the parent, so the controls' fading does not reach it; the
        // two panel clips show and hide it. Its right edge, 1060 + 420 = 1480, lines up with that
        // of the chamber group.
        Image plate = shell.Hud.AddPlate("Chamber Read-out", Theme.Glass)
            .Pin(Anchor.BottomLeft, ChamberLeft - 130, 148, ChamberWidth + 130, 48);
        Manager.chamber_image_indicator_gradient =
            plate.Add("Glow", new Image { Sprite = shell.Art["ui/fade"], Opacity = 0.25f }).Stretch();
        Manager.chamber_image_indicator = plate.AddPlate("Mark", Colour.Red, radius: 0).Pin(Anchor.Left, 0, 0, 6, 48);
        Manager.chamber_indicator = plate.AddText("Text", "", TextStyle.Strong).Stretch(20, 0, 10, 0);
        shell.Panel(plate, PanelClips.ChamberShow, PanelClips.ChamberHide, new Vector2(0, -16));
    }
}
