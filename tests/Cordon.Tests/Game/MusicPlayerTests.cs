/*
 * Drives SimpleMusicPlayer by its buttons and by elapsed time, and checks volume, title, track
 * index and button picture. The constructor publishes a hub with three buttons and a title label;
 * Player then spawns a player that is handed no buttons, so it has to find them through that hub.
 * Press clicks a button and lets game time pass, while Hear moves the mixer on without game time.
 * The two are kept apart because a track's end follows the game's clock without a listener and the
 * sound once there is one.
 */
namespace Cordon.Tests;

public sealed class MusicPlayerTests : WorldTest
{
    private const int TrackSeconds = 10;

    private readonly Button next;
    private readonly Button pause;
    private readonly Button stop;
    private readonly Label title = new();

    // Published holds it weakly, as it holds the game's own hub, which its node keeps alive.
    private readonly UI_Animation_Handler hub;

    public MusicPlayerTests()
    {
        Node panel = Spawn("Panel");
        (next, pause, stop) = (NewButton(), NewButton(), NewButton());
        hub = new UI_Animation_Handler { Next = next, Pause = pause, Stop = stop, Title = title };
        Published.Set(hub);

        Button NewButton() => panel.AddWidget("Button", new Image()).Node.Add(new Button());
    }

    [Fact]
    public void A_track_fades_in_to_the_stored_volume_and_the_list_goes_round()
    {
        // The waits fit a start at about 1.5 seconds and a fade of one second: silent at 1.4, half
        // of 0.8 at 2.0, full at 2.6.
        World.Store.SetFloat(Keys.MusicVolume, 0.8f);
        SimpleMusicPlayer player = Player(tracks: 2, random: false);

        // The buttons are taken after a wait in which anything may be collected.
        GC.Collect();
        World.RunSeconds(1.4f);
        Assert.False(player.audioSource.IsPlaying);
        World.RunSeconds(0.6f);
        Assert.Equal(0.4f, player.audioSource.Volume, 0.03f);
        World.RunSeconds(0.6f);
        Assert.Equal((0.8f, "Band - 0"), (player.audioSource.Volume, title.Text));

        next.Clicked.Invoke();
        World.RunSeconds(0.5f);
        Assert.Equal(0.4f, player.audioSource.Volume, 0.03f);
        // This press falls halfway through the fade that the first one began and must not skip
        // again: with two tracks that would lead back to 0.
        next.Clicked.Invoke();
        World.RunSeconds(2);
        Assert.Equal("Band - 1", title.Text);

        World.RunSeconds(TrackSeconds + 1);
        Assert.Equal("Band - 0", title.Text);
    }

    [Fact]
    public void With_a_device_the_next_track_waits_for_the_sound_and_not_for_the_game_s_clock()
    {
        World.Mixer.HasListener = true;
        SimpleMusicPlayer player = Player(tracks: 2, random: false);
        World.RunSeconds(2);

        // A busy machine: the game runs past the track's end while only half of it has been heard.
        Hear(TrackSeconds / 2f);
        World.RunSeconds(TrackSeconds + 3);
        Assert.Equal((0, "Band - 0", true), (player.currentTrackIndex, title.Text, player.audioSource.IsHeard));

        // Once it has all been heard, the next one comes within the fade.
        Hear(TrackSeconds / 2f);
        World.RunSeconds(0.1f);
        Assert.False(player.audioSource.IsHeard);
        World.RunSeconds(1.2f);
        Assert.Equal((1, true), (player.currentTrackIndex, player.audioSource.IsHeard));

        // And a sound that runs ahead of the game is not cut off by it: the track is over when it has been heard.
        Hear(TrackSeconds);
        World.RunSeconds(1.2f);
        Assert.Equal(0, player.currentTrackIndex);
    }

    [Fact]
    public void Random_order_reaches_every_track_and_never_repeats_one_at_once()
    {
        SimpleMusicPlayer player = Player(tracks: 3, random: true);
        var played = new List<SoundClip?>();
        for (int i = 0; i < 30; i++)
        {
            World.RunSeconds(2);
            played.Add(player.audioSource.Clip);
            next.Clicked.Invoke();
        }

        Assert.Equal(3, played.Distinct().Count());
        // Pairs each clip with its successor, so a track that follows itself fails while a later
        // return is fine.
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void Pause_holds_the_track_and_after_a_stop_it_brings_the_next_one()
    {
        SimpleMusicPlayer player = Player(tracks: 3, random: false);
        World.RunSeconds(2);
        // Thirty seconds are three track lengths, so a pause that let the track run on would have
        // moved the index.
        Press(pause, thenSeconds: 30);
        AssertState(player, playing: false, track: 0);
        Press(pause);
        AssertState(player, playing: true, track: 0);
        Press(stop, thenSeconds: 30);
        AssertState(player, playing: false, track: 0);
        Press(pause);
        AssertState(player, playing: true, track: 1);

        Press(stop);
        Press(next);
        AssertState(player, playing: true, track: 2);
        // Track 2 has been running since the press before, so ten more seconds carry it past its
        // end and round to 0.
        World.RunSeconds(TrackSeconds);
        AssertState(player, playing: true, track: 0);

        // The stop lands in mid-fade: the index ends on 1, but that track must not start by itself
        // later.
        Press(next, thenSeconds: 0.5f);
        Press(stop, thenSeconds: 30);
        AssertState(player, playing: false, track: 1);
    }

    /// <summary>
    /// With no tracks a press must pass without failing. With one track in random order there is no
    /// other to pick, so the same one has to play again.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Next_copes_with_a_short_list(int tracks, bool random)
    {
        SimpleMusicPlayer player = Player(tracks, random);
        World.RunSeconds(3);
        Press(next);
        Assert.Equal(tracks > 0, player.audioSource.IsPlaying);
    }

    [Fact]
    public void A_player_that_is_gone_lets_go_of_the_buttons()
    {
        SimpleMusicPlayer player = Player(tracks: 2, random: false);
        World.RunSeconds(3);
        player.Node.Destroy();
        World.RunFrame();
        Press(pause);
        Assert.False(player.isPaused);
    }

    private void AssertState(SimpleMusicPlayer player, bool playing, int track)
    {
        Assert.Equal((playing, track), (player.audioSource.IsPlaying, player.currentTrackIndex));
        // The button's picture shows what a press would do: pause while playing, play while
        // silent.
        Assert.Same(playing ? player.pause_sprite : player.play_sprite, pause.Node.Get<Image>().Sprite);
    }

    // Pulls the mixer as the device does, without the game's clock moving.
    private void Hear(float seconds)
    {
        // Two floats make a frame, so the buffer holds 1024 of them. The loop mixes whole buffers
        // and therefore rounds up, never hearing less than was asked.
        var heard = new float[2 * 1024];
        for (int frames = 0; frames < seconds * Mixer.SampleRate; frames += heard.Length / 2)
            World.Mixer.Mix(heard);
    }

    private void Press(Button button, float thenSeconds = 3)
    {
        button.Clicked.Invoke();
        World.RunSeconds(thenSeconds);
    }

    private SimpleMusicPlayer Player(int tracks, bool random)
    {
        Node node = Spawn("Music");
        // The initializer runs before the outer Add, so the sound source is on the node and the
        // fields are set when the player joins it.
        return node.Add(new SimpleMusicPlayer
        {
            audioSource = node.Add(new SoundSource()),
            musicTracks = [.. Enumerable.Range(0, tracks).Select(Track)],
            credit = "Band ",
            playRandom = random,
            pause_sprite = new Sprite("pause", default),
            play_sprite = new Sprite("play", default),
        });

        static SoundClip Track(int number) => new($"{number}", TrackSeconds * Mixer.SampleRate, 1, _ => { });
    }
}
