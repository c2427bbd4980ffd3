using System.Text.Json;

namespace Cordon.Playtest;

/// <summary>A shot as the game fired it: the gun, the recipe it played, and the sample of the recording it was fired at.</summary>
public sealed record FiredShot(string Gun, string Recipe, long Sample);

/// <summary>
/// Fires every gun a few times in the Street, one shot to a pull of the trigger, by the same keys and mouse as a player,
/// and keeps what was heard. Headless, it pulls the mixer once a frame for as many samples as the frame lasts, as the
/// sound device would have pulled them over that frame; in a window the sound device plays and its driver records.
/// </summary>
public sealed class ShotRecording
{
    public const int SamplesPerFrame = Mixer.SampleRate / Clock.FramesPerSecond;

    private const float SecondsBetweenShots = 2.4f;
    private const int ShotsToAGun = 5;

    private readonly Playthrough play;
    private readonly bool keepAmbience;
    private bool pullsMixer;
    private readonly List<FiredShot> shots = [];
    private readonly List<short> heard = [];
    private readonly float[] frame = new float[2 * SamplesPerFrame];
    private long framesPlayed;
    private (PlayerShoot? Weapon, int Fired) last;

    private ShotRecording(Playthrough play, bool keepAmbience)
    {
        this.play = play;
        this.keepAmbience = keepAmbience;
    }

    /// <summary>What the mixer made, when it was pulled here, as one channel.</summary>
    public float[] Heard => [.. heard.Select(sample => sample / (float)short.MaxValue)];

    public IReadOnlyList<FiredShot> Shots => shots;

    /// <summary>Plays from the title screen to the last shot of the last gun.</summary>
    /// <param name="planted">Gun names whose shot is made to play another recipe instead of their own.</param>
    /// <param name="pullsMixer">Headless: pull the mixer here. In a window the sound device pulls it.</param>
    public static ShotRecording Make(Playthrough play, IEnumerable<string> guns, int shotsEach, bool pullsMixer,
        IReadOnlyDictionary<string, string>? planted = null, bool keepAmbience = false)
    {
        var recording = new ShotRecording(play, keepAmbience);
        if (pullsMixer)
        {
            recording.Listen();
        }

        play.FrameEnded += recording.OnFrame;
        try
        {
            recording.Deploy();
            foreach (string gun in guns)
            {
                recording.Fire(gun, shotsEach, planted?.GetValueOrDefault(gun));
            }
        }
        finally
        {
            play.FrameEnded -= recording.OnFrame;
        }

        return recording;
    }

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "shots.json"), JsonSerializer.Serialize(shots));
        if (heard.Count > 0)
        {
            WaveFile.WriteMono(Path.Combine(folder, "shots.wav"), Heard, Mixer.SampleRate);
        }
    }

    public static IReadOnlyList<FiredShot> LoadShots(string folder) =>
        JsonSerializer.Deserialize<FiredShot[]>(File.ReadAllText(Path.Combine(folder, "shots.json")))!;

    /// <summary>Has every sound made now, so that none starts late for being made when first asked for.</summary>
    private void Listen()
    {
        pullsMixer = play.World.Mixer.HasListener = true;
        Parallel.ForEach(GameContent.Default.Sounds.All, clip => clip.Prepare());
    }

    private void Deploy()
    {
        Run("tap Play", "until reachable Offer/Refuse = true within 30", "tap Offer/Refuse", "until reachable \"Walk Stick\" within 20",
            "tap Tabs/Deploy", "wait 0.5", "tap Zones/Street", "until scene = Street within 30", "setup enemy-cap 0",
            "until reachable \"Walk Stick\" within 20", "setup place Operator 70 0", "wait 1");
        if (!keepAmbience)
        {
            // Its bed is the same under every gun and tells nothing of them; what it sends now and then would fall on a few.
            foreach (Ambience ambience in play.World.AllActive<Ambience>())
            {
                ambience.Node.IsOn = false;
            }
        }

        Run("wait 1");
    }

    private void Fire(string gun, int count, string? plantedRecipe)
    {
        for (int i = 0; i < count; i++)
        {
            // The smallest magazine holds five and a round in the chamber; a fresh gun is quicker than a reload.
            if (i % ShotsToAGun == 0)
            {
                Arm(gun, plantedRecipe);
            }

            int before = shots.Count;
            Run("key MouseLeft", $"wait {SecondsBetweenShots}");
            if (shots.Count != before + 1)
            {
                throw new PlaytestException($"a pull of the trigger of the {gun} fired {shots.Count - before} shots");
            }
        }
    }

    private void Arm(string gun, string? plantedRecipe)
    {
        Run($"setup arm 1 \"{gun}\" 0", "key 1", $"until weapon = \"{gun}\" within 3");
        if (plantedRecipe is not null)
        {
            OPERATOR_Manager.sharedinstance.currentWeapon!.Gunfire_Index = GameContent.Default.Sounds.GunfirePlace(plantedRecipe);
        }

        Run("key C", "until chambered != none within 3", "wait 1.5", "point screen:1700,1000", "wait 0.5");
    }

    private void Run(params string[] lines)
    {
        foreach (string line in lines)
        {
            ScriptRunner.RunLine(play, line);
        }
    }

    private void OnFrame()
    {
        if (Published.Find<OPERATOR_Manager>()?.currentWeapon is { } weapon)
        {
            int fired = last.Weapon == weapon ? last.Fired : weapon.ShotsFired;
            for (; fired < weapon.ShotsFired; fired++)
            {
                // The voice starts in the first samples mixed after the frame in which it was asked for.
                shots.Add(new FiredShot(weapon.Item._name, Recipe(weapon), framesPlayed * SamplesPerFrame));
            }

            last = (weapon, weapon.ShotsFired);
        }

        framesPlayed++;
        if (pullsMixer)
        {
            play.World.Mixer.Mix(frame);
            for (int i = 0; i < frame.Length; i += 2)
            {
                heard.Add((short)MathF.Round((frame[i] + frame[i + 1]) / 2 * short.MaxValue));
            }
        }
    }

    private static string Recipe(PlayerShoot weapon)
    {
        string[] bank = GameContent.Default.Sounds.Banks.Gunfire;
        int index = weapon.Suppressed ? SoundBank.SubsonicShot : weapon.Gunfire_Index;
        return index >= 0 && index < bank.Length ? bank[index] : "none";
    }
}
