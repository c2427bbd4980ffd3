/*
 * Builds the pouch's plate, the Magazine_Holder that fills it with gauges, and the PouchFeed that
 * gets new magazines and rounds from the armoury. The read-outs are not pushed: they ask the
 * manager, the pouch and the feed for their values, so a change of weapon needs no call here.
 * Build returns the feed to its caller.
 */
namespace Cordon.Content;

/// <summary>The pouch, what feeds the drawn weapon from it, and the read-out of both.</summary>
internal static class WaveAmmo
{
    /// <summary>
    /// Eleven gauges of 33 with ten gaps of 3 take 393 of the 396 that the plate leaves between its
    /// margins; a twelfth would not fit.
    /// </summary>
    private const int GaugesInARow = 11;

    private static readonly Vector2 GaugeSize = new(33, 34);

    public static PouchFeed Build(WaveMode mode)
    {
        Image plate = mode.Game.Controls.AddPlate("Pouch", Theme.Glass)
            .At(Theme.Margin, Theme.Margin + WaveHud.PlateHeight + 8, WaveHud.PlateWidth, 0);
        Widget gauges = plate.AddGroup("Gauges").AcrossTop(50, 0, margin: 12)
            .With(new GridLayout { Columns = GaugesInARow, CellSize = GaugeSize, Spacing = new Vector2(3), FitsHeight = true });
        Magazine_Holder pouch = mode.Logic.AddChild("Pouch")
            .Add(new Magazine_Holder { MagUI_Prefab = new Template(Gauge), MagUI_Holder = gauges.Node });
        PouchFeed feed = mode.Logic.Add(
            new PouchFeed { Pouch = pouch, NewMagazine = mode.Armoury.NewMagazine, NewRound = mode.Armoury.NewRound });
        mode.Internet.Resupplied += feed.ForgetLeftOvers;

        OPERATOR_Manager manager = mode.Manager;
        gauges.ShownWhile(() => pouch.MagUIs.Count > 0);
        // Without magazines the plate is just the 50 of its text row. Otherwise it adds the grid
        // and 12 below it: one row of 34 gives 96.
        plate.ShownWhile(() => manager.currentWeapon is { isMelee: false })
            .With(new EachFrame(() => plate.Height = pouch.MagUIs.Count > 0 ? gauges.Height + 62 : 50));
        plate.AddText("Rounds", "", TextStyle.Title).AcrossTop(5, 40, margin: 12).Shows(
            () => manager.currentWeapon is { } weapon ? (Loaded(weapon), feed.ReserveOf(weapon)) : default,
            ((int Loaded, int Reserve) rounds) => $"{rounds.Loaded} / {rounds.Reserve}");
        // The order of the cases matters: a chambered round or a running reload silences the
        // advice, rounds ready to feed ask for chambering, and only then does the reserve decide.
        plate.AddText("Advice", "", TextStyle.Strong.In(Theme.Warning), Anchor.Right).AcrossTop(5, 40, margin: 12).Shows(
            () => manager.currentWeapon switch
            {
                null or { isReloading: true } or { Chambered_Bullet: not null } => "",
                { HasRoundsToFeed: true } => "CHAMBER [C]",
                var weapon => feed.ReserveOf(weapon) > 0 ? "RELOAD [R]" : "NO AMMO",
            },
            advice => advice);
        return feed;
    }

    /// <summary>
    /// The chambered round counts on top of the magazine, so 30 and one chambered show 31. A
    /// missing magazine counts as 0.
    /// </summary>
    private static int Loaded(PlayerShoot weapon) =>
        (weapon.Current_Magazine?.bullets.Count ?? 0) + (weapon.Chambered_Bullet is null ? 0 : 1);

    private static Node Gauge()
    {
        Image gauge = Kit.Root("Gauge", new Image
        {
            Colour = Colour.Parse("#7a5d26"),
            OutlineColour = Theme.WellEdge,
            CornerRadius = 4,
            FillOrigin = FillOrigin.Bottom,
        });
        gauge.AddText("Rounds", "", TextStyle.Small, Anchor.Centre).Stretch(-6);
        return gauge.Node;
    }
}
