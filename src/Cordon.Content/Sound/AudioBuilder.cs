namespace Cordon.Content;

/// <summary>Builds the nodes that make sound.</summary>
public static class AudioBuilder
{
    private const float AmbienceRiseSeconds = 1.5f;
    private const float TitleRiseSeconds = 3f;

    /// <summary>The banks and the pool of sources. A world needs exactly one at a time.</summary>
    public static Node Handler(SoundLibrary sounds)
    {
        SoundBanks banks = sounds.Banks;
        var node = new Node("Audio_Handler") { Tag = Tags.AudioHandler };
        node.Add(new AudioSource_Pool_Manager());
        node.Add(new Audio_Handler
        {
            Bullet_Hit_N_Cracks = sounds.Clips(banks.Hits),
            Bullet_Casings = sounds.Clips(banks.Casings),
            Foleys = sounds.Clips(banks.Foleys),
            GunFires = [.. banks.Gunfire.Select(shot => new SoundTakes(sounds.Clips(shot)))],
            MagIn = sounds.Clips(banks.MagIn),
            MagRelease = sounds.Clips(banks.MagRelease),
            BoltPull = sounds.Clips(banks.BoltPull),
            BoltRealease = sounds.Clips(banks.BoltRelease),
            SlideOpen = sounds.Clips(banks.SlideOpen),
            SlideClose = sounds.Clips(banks.SlideClose),
            Drop_Impact = sounds.Clips(banks.DropImpact),
            UI = sounds.Clips(banks.Interface),
            footsteps_walk = sounds.Clips(banks.Walk),
            footsteps_run = sounds.Clips(banks.Run),
        });
        return node;
    }

    /// <summary>The music of one scene. It finds its buttons on the interface hub.</summary>
    public static Node MusicPlayer(GameContent content)
    {
        var node = new Node("MusicPlayer");
        node.Add(new SimpleMusicPlayer
        {
            audioSource = node.Add(new SoundSource()),
            musicTracks = content.Music.Tracks,
            nextPlay = content.Music.NextPlay,
            credit = content.Music.Credit,
            pause_sprite = content.Art["ui/music-pause"],
            play_sprite = content.Art["ui/music-play"],
        });
        return node;
    }

    /// <summary>The title screen's own music, at the player's music volume, for as long as it shows.</summary>
    public static Node TitleMusic(GameContent content)
    {
        var node = new Node("TitleMusic");
        node.Add(new SoundSource
        {
            Clip = content.Music.Title,
            AutoPlay = true,
            FadeInSeconds = TitleRiseSeconds,
            Volume = World.Current.Store.GetFloat(Keys.MusicVolume, SimpleMusicPlayer.DefaultVolume),
        });
        return node;
    }

    /// <summary>Every clip that is made whole, in the order in which to make them so that each is ready when first needed.</summary>
    /// <remarks>The music is streamed as it plays, and so is not among them.</remarks>
    public static IReadOnlyList<SoundClip> AllClips(GameContent content) => [.. content.Sounds.All];

    /// <summary>The clips to make as the game starts: all but those of places, which <see cref="Ambience(SoundLibrary, string)"/> has made.</summary>
    public static IReadOnlyList<SoundClip> ClipsMadeAhead(GameContent content) =>
        content.Sounds.AllBut(content.Zones.All.Select(zone => zone.Ambience));

    /// <summary>
    /// A zone's loop and what comes now and then over it, for as long as its node is active, in the zone's room.
    /// </summary>
    public static Node Ambience(SoundLibrary sounds, ZoneDefinition zone)
    {
        World.Current.Mixer.Room = sounds.Rooms.Find(zone.Room, zone, "room").Room;
        return Ambience(sounds, zone.Ambience);
    }

    /// <summary>A place's loop and what comes now and then over it, for as long as its node is active.</summary>
    public static Node Ambience(SoundLibrary sounds, string loop)
    {
        // Made while the scene is built, as the warm-up makes the rest: the loop's first turn before all, since it is heard
        // as soon as the place opens.
        World.Current.Mixer.WarmUp(sounds.OfPlace(loop));
        var node = new Node("Ambience");
        node.Add(new Ambience
        {
            Bed = node.Add(new SoundSource { Clip = sounds.Bed(loop), AutoPlay = true, FadeInSeconds = AmbienceRiseSeconds }),
            Over = node.Add(new SoundSource()),
            Occasions = sounds.Sometimes(loop),
        });
        return node;
    }
}
