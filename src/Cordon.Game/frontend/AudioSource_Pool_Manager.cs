namespace Cordon.Game;

/// <summary>The sources that all short sounds share. World sounds are as loud as the operator can hear.</summary>
public sealed class AudioSource_Pool_Manager : Component
{
    public int poolSize = 10;

    // Units along the ground at which a shot is only just heard over the place's own sound.
    private const float Earshot = 160;

    private readonly SourceRotation rotation = new();

    public static AudioSource_Pool_Manager? sharedinstance => Published.Find<AudioSource_Pool_Manager>();

    public IReadOnlyList<SoundSource> audioSources => rotation.Sources;

    public static float HeardVolume =>
        Published.Find<OPERATOR_Manager>() is { } manager ? MathF.Max(manager.hearing, manager.MaxLowHearing) : 1f;

    /// <summary>How far off a sound made here is for the operator, from 0 beside him to 1 at the edge of hearing.</summary>
    public static float DistanceFrom(Vector2 position) => Published.Find<OPERATOR_Manager>() is { IsLive: true } manager
        ? Math.Clamp(MathF.Abs(position.X - manager.Node.Position.X) / Earshot, 0, 1)
        : 0;

    public void PlaySoundWithposition(Vector2 pos, SoundClip? clip) => Play(clip, pos, HeardVolume, DistanceFrom(pos));

    public void PlaySound_UI(SoundClip? clip) => Play(clip, Node.Position, 1f, 0);

    protected override void OnCreate() => Published.Set(this);

    protected override void OnStart()
    {
        for (int i = 0; i < poolSize; i++)
            rotation.Add(Node.AddChild("AudioObject").Add(new SoundSource { Reverb = true }));
    }

    private void Play(SoundClip? clip, Vector2 position, float volume, float distance)
    {
        if (clip is null || rotation.Take() is not { } source)
            return;
        source.Node.Position = position;
        source.Volume = volume;
        source.Distance = distance;
        source.Play(clip);
    }
}
