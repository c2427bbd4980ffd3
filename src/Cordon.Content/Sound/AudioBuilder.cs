namespace Cordon.Content;

/// <summary>Builds the nodes that make sound.</summary>
public static class AudioBuilder
{
    /// <summary>The banks and the pool of sources. A world needs one, and it should survive scene changes.</summary>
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
            GunFires = sounds.Clips(banks.Gunfire),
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

    /// <summary>A loop that sounds for as long as its node is active.</summary>
    public static Node Ambience(SoundClip loop)
    {
        var node = new Node("Ambience");
        node.Add(new SoundSource { Clip = loop, Loop = true, AutoPlay = true });
        return node;
    }
}
