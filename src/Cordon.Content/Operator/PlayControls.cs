namespace Cordon.Content;

/// <summary>The on-screen controls, the crosshair and the pointer. The controls rest while a screen is open.</summary>
public static class PlayControls
{
    private const float FadedUnderPanels = 0.15f;

    /// <summary>Returns the holder of the controls, for those of other concerns to join.</summary>
    public static Widget Build(Shell shell, OperatorRig rig, Game_Settings settings)
    {
        Widget controls = shell.Controls.AddGroup("Play Controls");
        controls.Node.SiblingIndex = 0;
        Widget world = new AimControls(shell, rig, settings).Build(controls);
        new WeaponControls(shell, rig).Build(controls);
        controls.ShownWhile(() =>
            shell.Tabs.Current is null && shell.Manager is { isdead: false, Loading: false, fakeloading: false });

        // With the panels open the controls lie under them and would show only in slivers between them; they fade to a
        // trace, and their keys go on working.
        controls.With(new EachFrame(() =>
        {
            bool panelsOpen = shell.Hub.is_inventory_shown || shell.Hub.is_inventory_manually_Shown;
            controls.Opacity = controls.Opacity > 0 && panelsOpen ? FadedUnderPanels : controls.Opacity;
        }));
        AddCrosshair(shell, rig, controls);
        AddPointer(shell, world);
        return controls;
    }

    /// <summary>Binds the press and the release of a button that acts for as long as it is held.</summary>
    public static ButtonFace WhileHeld(this ButtonFace face, Action down, Action up)
    {
        face.Button.IsSilent = true;
        return face.With(new PointerEvents().AddEvent(PointerPhase.Down, down).AddEvent(PointerPhase.Up, up));
    }

    /// <summary>Hides a control, and lifts any finger off it, while it is of no use. It stays active for the rules.</summary>
    public static T ShownWhile<T>(this T control, Func<bool> isOfUse) where T : Widget => control.With(new EachFrame(() =>
    {
        control.Opacity = isOfUse() ? 1 : 0;
        IReadOnlyList<Finger> touches = World.Current.Interface.Touches;
        for (int i = touches.Count - 1; i >= 0 && control.Opacity == 0; i--)
        {
            if (i < touches.Count && touches[i].Touched?.Node.IsWithin(control.Node) == true)
            {
                touches[i].Cancel();
            }
        }
    }));

    internal static Widget PivotedInTheMiddle(this Widget widget)
    {
        widget.Pivot = Anchor.Centre;
        return widget;
    }

    private static void AddCrosshair(Shell shell, OperatorRig rig, Widget controls)
    {
        OPERATOR_Manager manager = shell.Manager;
        Widget group = controls.AddGroup("Crosshair")
            .ShownWhile(() => rig.Pose.IsRaised && manager.currentWeapon is { isMelee: false, isReloading: false });
        manager.crosshair_outer = group.AddPicture("Outer", shell.Art["ui/hit-brackets"], Theme.Danger).Centred(30, 30);
        manager.crosshair_inner = group.AddPlate("Inner", Theme.Danger, radius: 4).Centred(7, 7);
        manager.crosshair_acquisition = 30;
        manager.Aim = shell.Root.AddChild("Aim Point");
    }

    private static void AddPointer(Shell shell, Widget world)
    {
        Widget pointer = shell.Cursor.AddGroup("Pointer").Centred(0, 0);
        Image arrow = pointer.AddPicture("Arrow", shell.Art["ui/cursor"]).Centred(72, 72);
        Image sight = pointer.AddPicture("Sight", shell.Art["ui/cursor-sight"]).Centred(48, 48);
        pointer.With(new EachFrame(() =>
        {
            pointer.Node.Position = World.Current.Input.MousePosition;
            sight.Enabled = World.Current.Interface.Hovered == world || World.Current.Interface.Mouse.Touched == world;
            arrow.Enabled = !sight.Enabled;
        }));
    }
}
