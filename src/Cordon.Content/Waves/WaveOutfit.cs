/*
 * Puts the wave mode's choice of helmets and vests in the shared player inventory, adds the night
 * vision and lamp controls, and keeps the operator's body painted with what has been chosen. The
 * static Build runs once, from the constructor of WaveMode, and ends by adding an instance of the
 * class to the mode's logic node. From then on that instance repaints in each late frame. The two
 * halves meet in PlayerInventory: Build writes prices, pictures and night views there, while the
 * painting reads the chosen numbers and the night vision flag back.
 */
namespace Cordon.Content;

/// <summary>Shows the outfit choices on the body, and gives the helmet its night vision and its lamp.</summary>
internal sealed class WaveOutfit(WaveMode mode) : Component
{
    private static readonly Colour LampWhite = Colour.Parse("#fff4dc");

    private static PlayerInventory Supplies => WaveMode.Supplies;

    public static void Build(WaveMode mode)
    {
        WaveDefinition rules = mode.Rules;
        (Supplies.Helmet_Price, Supplies.Vest_Price) = (rules.Prices.Helmet, rules.Prices.Vest);
        // The pictures keep the order of the rules' lists, which are the same lists that Chosen
        // indexes by number.
        Supplies.Heads = [.. rules.Helmets.Select(choice => PictureOf(mode, choice))];
        Supplies.Vests = [.. rules.Vests.Select(choice => PictureOf(mode, choice))];

        Canvas tubes = mode.AddCanvas("Tubes", CanvasOrder.Controls - 5);
        // The three views share one canvas, start switched off, and are handed over as nodes;
        // nothing in this class switches them on.
        Supplies.SingleTube_Canvas = View("ui/night-single");
        Supplies.DoubleTube_Canvas = View("ui/night-twin");
        Supplies.QuadTube_Canvas = View("ui/night-panoramic");
        AddLamp(mode);
        AddButton(mode, "Night Vision", "ui/goggles", Key.N, 188, Supplies.NVG_toggle, () => Supplies.NVG);
        AddButton(mode, "Lamp", "ui/waves/lamp", Key.L, 300, mode.Buttons.Flashlight_Toggle, () => mode.Buttons.flashlight_on);
        mode.Logic.Add(new WaveOutfit(mode));

        Node View(string sprite)
        {
            Node view = tubes.Add("View", new Image { Sprite = mode.Art[sprite] }).Stretch().Node;
            view.IsOn = false;
            return view;
        }
    }

    public static Sprite PictureOf(WaveMode mode, OutfitChoice choice)
    {
        ItemDefinition item = mode.Content.Items.Find(choice.Item, choice, "item");
        return mode.Art[item.Picture ?? item.Sprite];
    }

    // In every frame, since the raid's rules repaint the body whenever a weapon changes hands.
    protected override void OnLateFrame()
    {
        WaveDefinition rules = mode.Rules;
        ItemDefinition helmet = Chosen(rules.Helmets, Supplies.num_initial_Number_Helmet);
        Paint(BodyLayer.Helmet, helmet.Sprite);
        Paint(BodyLayer.NightVision, Supplies.NVG ? helmet.NightVision?.On : helmet.NightVision?.Off);
        Paint(BodyLayer.ChestRig, Chosen(rules.Vests, Supplies.num_initial_Number_Vest).Sprite);
        foreach ((int slot, string part, int[] layers) in Wardrobe.Garments)
        {
            // Garments on the torso follow the shirt number, and those in any other slot the
            // trousers number.
            ItemDefinition garment =
                slot == Slot.Torso ? Chosen(rules.Shirts, Supplies.num_torso) : Chosen(rules.Trousers, Supplies.num_pants);
            foreach (int layer in layers)
            {
                Paint(layer, garment.Worn.GetValueOrDefault(part));
            }
        }
    }

    private static void AddLamp(WaveMode mode)
    {
        // As a child of the head the lamp moves and turns with it.
        Supplies.current_NVG_Lights = mode.Game.Rig.Skeleton.Head.AddChild("Helmet Lamp", new Vector2(0.8f, 1.4f));
        Node beam = Supplies.current_NVG_Lights.AddChild("Beam");
        Sprite cone = mode.Art["fx/lamp-beam"];
        beam.Add(new LightView { Sprite = cone, Tint = LampWhite, Intensity = 1.3f });
        beam.Add(new SpriteView { Sprite = cone, Tint = LampWhite.Faded(0.1f), Blend = Blend.Additive, Unlit = true });
        // The switch sits on the logic node and not on the beam, because a node that is off could
        // not switch itself on again.
        mode.Logic.Add(new EachFrame(() => beam.IsOn = mode.Buttons.flashlight_on));
    }

    private static void AddButton(WaveMode mode, string name, string icon, Key key, float right, Action toggle, Func<bool> isOn)
    {
        ButtonFace face = mode.Game.Controls.AddRoundButton(name, mode.Art[icon], toggle, key)
            .Pin(Anchor.BottomRight, right, 156, 84, 84);
        // Reading the state in each frame keeps the outline right even when something other than
        // this button changes it.
        face.With(new EachFrame(() => face.OutlineColour = isOn() ? Theme.Accent : Theme.Muted));
    }

    /// <summary>
    /// Numbers past the end give the last choice: with three choices, number 5 becomes index 2. The
    /// list must hold at least one choice, and the number must not be negative.
    /// </summary>
    private ItemDefinition Chosen(OutfitChoice[] choices, int number) =>
        mode.Content.Items[choices[Math.Min(number, choices.Length - 1)].Item];

    /// <summary>
    /// A null name leaves the layer with the sprite that it already has.
    /// </summary>
    private void Paint(int layer, string? sprite)
    {
        if (sprite is not null)
        {
            mode.Manager.Operator_outfit_renderers[layer].Sprite = mode.Art[sprite];
        }
    }
}
