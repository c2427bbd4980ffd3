/*
 * Plays sounds through an Audio_Handler built from the game's own sound content, and reads clip,
 * volume and position back from the pooled sources. The constructor adds the handler's node, runs
 * one frame and only then takes the handler and the source list that the tests share. A sound
 * lands on the first idle source, so tests that look at fixed places in the list depend on what is
 * still playing.
 */
namespace Cordon.Tests;

public sealed class SoundBankTests : WorldTest
{
    private readonly Audio_Handler handler;
    private readonly IReadOnlyList<SoundSource> sources;

    public SoundBankTests()
    {
        Node node = World.Scenes.Active.Add(AudioBuilder.Handler(GameContent.Default.Sounds));
        World.RunFrame();
        handler = node.Get<Audio_Handler>();
        sources = node.Get<AudioSource_Pool_Manager>().audioSources;
    }

    [Fact]
    public void Busy_sources_are_cut_off_in_turn_and_idle_ones_do_not_advance_the_turn()
    {
        // Clips 0 to 9 fill the ten sources, then 10 and 11 find them busy and cut off sources 0
        // and 1, which leaves the turn at source 2.
        for (int i = 0; i < 12; i++)
            handler.PlayAudio(SoundBank.Hits, i, default);
        Assert.Equal([10, 11, 2, 3, 4, 5, 6, 7, 8, 9], HitsOnSources());

        // After the pause the sources are idle, so 20 to 29 fill them in list order without moving
        // the turn. Clip 30 then cuts off source 2, where the turn had stopped.
        World.RunSeconds(2);
        for (int i = 20; i < 31; i++)
            handler.PlayAudio(SoundBank.Hits, i, default);
        Assert.Equal([20, 21, 30, 23, 24, 25, 26, 27, 28, 29], HitsOnSources());
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.1f, 0.2f)]
    public void World_sounds_follow_the_hearing_and_interface_sounds_do_not(float hearing, float volume)
    {
        var hearer = new OPERATOR_Manager { hearing = hearing, MaxLowHearing = 0.2f };
        Published.Set(hearer);
        handler.PlayAudio(SoundBank.Gunfire, 0, new Vector2(4, 5));
        handler.PlayAudio(SoundBank.Interface, 0, new Vector2(4, 5));
        // Nothing reads the local after it is published, so without this call the collector could
        // reclaim the hearer before the sounds play, unless something else holds it.
        GC.KeepAlive(hearer);
        Assert.Equal((volume, new Vector2(4, 5)), (sources[0].Volume, sources[0].Node.Position));
        Assert.Equal((1f, Vector2.Zero), (sources[1].Volume, sources[1].Node.Position));
    }

    [Fact]
    public void Steps_start_at_the_second_clip_and_what_is_not_in_a_bank_plays_nothing()
    {
        // Two categories without a bank, then the indexes just below and just above the valid
        // range.
        foreach ((int category, int index) in new[] { (0, 0), (14, 0), (SoundBank.Gunfire, -1), (SoundBank.Gunfire, handler.GunFires.Count) })
            handler.PlayAudio(category, index, default);
        handler.footsteps_run = [];
        handler.PlayRun();
        Assert.DoesNotContain(sources, source => source.IsPlaying);

        SoundClip[] steps = [.. handler.footsteps_walk.Take(3)];
        handler.footsteps_walk = steps;
        for (int i = 0; i < 4; i++)
            handler.PlayWalk();
        // The step counter moves on before it picks, and wraps at the length of the list: 1, 2, 0,
        // 1. Nothing has played before, so the four steps take the first four sources.
        Assert.Equal([steps[1], steps[2], steps[0], steps[1]], sources.Take(4).Select(source => source.Clip));
    }

    [Fact]
    public void The_banks_hold_every_index_that_the_rules_play()
    {
        Assert.Equal(SoundBank.HitVariations, handler.Bullet_Hit_N_Cracks.Count);
        Assert.Equal("ui_open", handler.UI[InterfaceSound.Open].Name);
        for (int category = SoundBank.Hits; category <= SoundBank.Footsteps; category++)
            Assert.True(category == SoundBank.Gunfire || handler.Bank(category).Count >= 6, $"bank {category}");
        Assert.Equal("shot_subsonic", handler.GunFires[SoundBank.SubsonicShot].Clips[0].Name);
    }

    [Fact]
    public void Each_shot_is_one_of_the_gun_s_takes_and_never_the_one_before()
    {
        PlayerShoot gun = new ItemTemplates(GameContent.Default)["G17"].Prototype.Get<PlayerShoot>();
        IReadOnlyList<SoundClip> takes = handler.GunFires[gun.Gunfire_Index].Clips;
        var heard = new List<SoundClip>();
        for (int i = 0; i < 30; i++)
        {
            handler.PlayAudio(SoundBank.Gunfire, gun.Gunfire_Index, default);
            heard.Add(sources[0].Clip!);
            // The shot has to end here, or the next one would go to another source and sources[0]
            // would still show the old clip.
            World.RunSeconds(3);
        }

        Assert.True(takes.Count >= 3);
        Assert.Equal(takes.ToHashSet(), heard.ToHashSet());
        Assert.DoesNotContain(heard.Zip(heard.Skip(1)), pair => pair.First == pair.Second);
    }

    [Theory]
    [InlineData("M870", "shot_pump_shotgun", "shotgun")]
    [InlineData("mini-UZI", "shot_open_bolt_smg", "smg")]
    [InlineData("TYPE-99", "shot_bolt_rifle", "bolt")]
    [InlineData("G17", "shot_9mm", "pistol")]
    public void A_weapon_names_its_sounds_and_plays_them_by_their_places(string weapon, string shot, string action)
    {
        SoundLibrary sounds = GameContent.Default.Sounds;
        PlayerShoot gun = new ItemTemplates(GameContent.Default)[weapon].Prototype.Get<PlayerShoot>();
        Assert.Equal(shot, handler.GunFires[gun.Gunfire_Index].Clips[0].Name);
        Assert.Equal([action], new[] { gun.MagIn_Index, gun.BoltPull_Index, gun.SlideClose_Index, gun.DropImpact_Index }
            .Select(place => sounds.Banks.Handlings[place]).Distinct());
        // A name made of digits is taken as the place itself, and an unknown name gives -1.
        // "shot_pump" is only the start of a real name, so it is not found.
        Assert.Equal((7, 4, -1, -1), (sounds.GunfirePlace("7"), sounds.HandlingPlace("4"), sounds.GunfirePlace("shot_pump"),
            sounds.HandlingPlace("pump")));
    }

    private int[] HitsOnSources() => [.. sources.Select(source => handler.Bullet_Hit_N_Cracks.ToList().IndexOf(source.Clip!))];
}
