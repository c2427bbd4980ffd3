namespace Cordon.Content;

/// <summary>The music player's title, buttons and volume, under the top bar while the operator walks the base.</summary>
internal static class MusicStrip
{
    private const float ButtonSize = 44;

    public static void Build(Shell shell)
    {
        UI_Animation_Handler hub = shell.Hub;
        Image strip = shell.AddZoneGroup(shell.Hud, inRaids: false).AddPlate("Music", Theme.Glass)
            .Pin(Anchor.Top, 0, Theme.TopBarHeight + Theme.Margin, 760, 60);
        strip.TakesPointer = true;

        // A screen of the base covers the walk, and the radio with it; through the gaps between its panels only bits
        // of the strip would show, out of reach.
        shell.Tabs.Changed += () => strip.Node.IsOn = shell.Tabs.Current is null;
        hub.Pause = Transport("Pause", "ui/pause", 0);
        hub.Stop = Transport("Stop", "ui/stop", 1);
        hub.Next = Transport("Next", "ui/next", 2);
        hub.Title = strip.AddText("Title", "", TextStyle.Note).Stretch(176, 0, 190, 0);
        strip.AddPicture("Speaker", shell.Art["ui/volume"], Theme.Muted).Pin(Anchor.Right, 154, 0, 26, 26);
        hub.Music_Player_Volume = strip.AddSlider("Volume", 0, 1).Pin(Anchor.Right, 24, 0, 112, 38).Slider;
        hub.Music_Player_Volume.Knob!.Size = new Vector2(20);
        hub.Music_Player_Volume.Value = SimpleMusicPlayer.DefaultVolume;
        hub.Music_Player_Volume.Changed.Add(_ => hub.setMusicPlayerVolume());
        Reveal reveal = shell.Panel(strip, PanelClips.ShowMusicPlayer, slide: new Vector2(0, 30));
        shell.OnClip(PanelClips.InitializeHud, reveal, opens: true);

        Button Transport(string name, string icon, int place)
        {
            ButtonFace face = strip.AddRoundButton(name, shell.Art[icon])
                .Pin(Anchor.Left, 10 + place * 52, 0, ButtonSize, ButtonSize);
            (face.Colour, face.OutlineColour) = (Theme.Raised, Colour.Clear);
            return face.Button;
        }
    }
}
