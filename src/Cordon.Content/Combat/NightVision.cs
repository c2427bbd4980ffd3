namespace Cordon.Content;

/// <summary>The devices on helmets and the view through each.</summary>
internal static class NightVision
{
    /// <summary>Behind the controls, so that only the world is seen through the tubes.</summary>
    private const int CanvasPlace = CanvasOrder.Controls - 5;

    public static void AddDevice(Node helmet, NightVisionStats stats, ArtLibrary art) =>
        helmet.AddChild("Night Vision").Add(new NVG
        {
            // In no scene: the device is part of its helmet, with no tile and nothing to save.
            item = new Node(stats.Name).Add(new _Item { _name = stats.Name, sprite = art[stats.Off] }),
            On = art[stats.On],
            Off = art[stats.Off],
        });

    public static void AddTo(Survivors game)
    {
        Canvas canvas = game.Shell.AddCanvas("Night Vision", CanvasPlace, blocksKeys: false);
        SoundSource speaker = canvas.Node.Add(new SoundSource());
        SoundClip whine = game.Content.Sounds.Clip("night_vision_on");
        SoundClip click = game.Content.Sounds.Clip("night_vision_off");
        IEnumerable<NightVisionStats> devices =
            game.Content.Items.Values.Select(item => item.NightVision).OfType<NightVisionStats>();
        foreach (NightVisionStats device in devices.DistinctBy(device => device.Name))
        {
            if (NVG.ClipFor(device.Name, on: true) is { } on && NVG.ClipFor(device.Name, on: false) is { } off)
            {
                Image tubes = canvas.Add(device.Name, new Image { Sprite = game.Content.Art[device.View] }).Stretch();
                Amplify(tubes.Node, device, game.Shell.Panel(tubes, on, off), game.Content.Art);
                game.Shell.AfterClip(on, () => speaker.Play(whine));
                game.Shell.AfterClip(off, () => speaker.Play(click));
            }
        }
    }

    private static void Amplify(Node node, NightVisionStats device, Reveal view, ArtLibrary art)
    {
        // A tube shows brightness alone, in the colour of its phosphor.
        AmbientLight gain = node.Add(new AmbientLight { Enabled = false, Colour = device.Phosphor, Greys = art.Grey });
        node.Add(new EachFrame(() =>
        {
            // The hub's queue drops a clip that it already holds, so quick switching can end on the wrong one.
            if (UI_Animation_Handler.sharedinstance.QueuedClips.Count == 0)
            {
                view.Set(OPERATOR_Manager.sharedinstance.nvg is { IsLowered: true } worn && worn.item._name == device.Name);
            }

            // Switched afresh each frame, since the light enabled last holds and every scene brings one.
            gain.Enabled = false;
            gain.Enabled = view.IsOpen;
            gain.Intensity = device.Gain * view.Presence;
        }));
    }
}
