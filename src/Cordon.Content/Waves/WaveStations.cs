/*
 * Sets up the stations that a zone defines, each as a fixture with a sensor area, a prompt above
 * it and the component that does the trade. AddTo is called once for each wave scene, and a zone
 * without one of the stations simply goes without. Both kinds get canvas, ring and caption from
 * AddPrompt and pass the first two on to their component. The prompts are also listed in the mode,
 * for use outside this class.
 */
namespace Cordon.Content;

/// <summary>The ammunition station and the sample station of a place.</summary>
internal static class WaveStations
{
    private static readonly Vector2 AreaSize = new(5, 10);

    public static void AddTo(Scene scene, Scenery scenery, ZoneDefinition zone, WaveMode mode)
    {
        // The list belongs to the mode, which outlives the scene, so the prompts of the previous
        // place must go before new ones are added.
        mode.StationPrompts.Clear();
        if (zone.AmmoStation is { } ammo)
        {
            Node node = Place(ammo, "Ammo Station");
            (Canvas canvas, Image ring, Label caption) = AddPrompt(node, mode, "fx/pickup-ammo-1");
            caption.Shows(() => WaveMode.Supplies.LacksAmmo,
                lacks => lacks ? $"Hold to buy ammunition: ${Ammo_Supplies.Price}" : "Your pouch is full");
            node.Add(new Ammo_Supplies { canvas = canvas, Radial_Indicator = ring, Android_controls = mode.Buttons })
                .Served += () => Shell.Sound(InterfaceSound.Place);
        }

        if (zone.SampleStation is { } samples)
        {
            AddDispenser(Place(samples, "Sample Station"), mode);
        }

        Node Place(Fixture fixture, string name)
        {
            Node node = scene.Add(scenery.BuildFixture(fixture, name));
            node.Layer = Layers.Areas;
            // Raised by half its height, the area stands on the node: 10 high with an offset of 5,
            // it reaches from 0 to 10 above it.
            node.Add(new BoxShape { IsSensor = true, Size = AreaSize, Offset = new Vector2(0, AreaSize.Y / 2) });
            return node;
        }
    }

    private static void AddDispenser(Node node, WaveMode mode)
    {
        // One value serves both the caption and the dispenser's bonus_dollas, so the price on show
        // and the one handed over agree.
        int price = mode.Rules.Prices.SampleAtStation;
        (Canvas canvas, Image ring, Label caption) = AddPrompt(node, mode, "fx/pickup-sample-1");
        caption.Text = $"Hold to hand in samples: ${price} each";
        Image plate = caption.AddPlate("Progress", Theme.Glass).Pin(Anchor.Top, 0, -66, 420, 62);
        plate.AddText("Goal", "Fill the bar in one visit for a top weapon", TextStyle.Small, Anchor.Centre).AcrossTop(6, 28);
        Image bar = plate.AddGauge("Sample Bar", Theme.Accent).AcrossBottom(12, 12, margin: 14).Level;
        bar.Fill = 0;
        // The bar and the chute must exist by now, since the dispenser is given both as it is
        // made.
        node.Add(new Samples_Dispenser
        {
            canvas = canvas,
            Radial_Indicator = ring,
            Android_controls = mode.Buttons,
            Sample_Bar_Indicator = bar,
            Drop_Point = node.AddChild("Chute", new Vector2(9, 8)),
            bonus_dollas = price,
            weapons = mode.Armoury.Stock(node, mode.Rules.StationWeapons, "stationWeapons"),
        }).Served += () => Shell.Sound(InterfaceSound.Cash);
    }

    private static (Canvas Canvas, Image Ring, Label Caption) AddPrompt(Node station, WaveMode mode, string icon)
    {
        // The canvas starts out disabled and goes to the station's component.
        Canvas canvas =
            station.AddWidget("Prompt", new Canvas { SortOrder = CanvasOrder.Hud, BlocksKeys = false, Enabled = false })
            .ShownWhile(() => mode.IsPlaying);
        mode.StationPrompts.Add(canvas);
        Widget holder = canvas.AddGroup("Holder");
        (ButtonFace face, Label caption) = holder.AddPrompt("Station", mode.Art[icon], () => station.Position);
        // Press and release go to the same Android_controls that the station's component is given.
        face.WhileHeld(mode.Buttons.Interact_buttonDown, mode.Buttons.Interact_buttonUp);
        // The ring starts empty and becomes the component's Radial_Indicator. Index 0 puts it
        // ahead of the face's other children.
        Image ring = face.AddPicture("Ring", mode.Art["ui/ring"], Theme.Accent);
        (ring.FillKind, ring.Fill, ring.Node.SiblingIndex) = (FillKind.Radial, 0, 0);
        return (canvas, ring, caption);
    }
}
