namespace Cordon.Game;

/// <summary>The sources that all short sounds share. World sounds are as loud as the operator can hear.</summary>
public sealed class AudioSource_Pool_Manager : Component
{
    public int poolSize = 10;

    private readonly SourceRotation rotation = new();

    public static AudioSource_Pool_Manager? sharedinstance => Published.Find<AudioSource_Pool_Manager>();

    public IReadOnlyList<SoundSource> audioSources => rotation.Sources;

    public static float HeardVolume =>
        Published.Find<OPERATOR_Manager>() is { } manager ? MathF.Max(manager.hearing, manager.MaxLowHearing) : 1f;

    public void PlaySoundWithposition(Vector2 pos, SoundClip? clip) => Play(clip, pos, HeardVolume);

    public void PlaySound_UI(SoundClip? clip) => Play(clip, Node.Position, 1f);

    protected override void OnCreate() => Published.Set(this);

    protected override void OnStart()
    {
        for (int i = 0; i < poolSize; i++)
            rotation.Add(Node.AddChild("AudioObject").Add(new SoundSource { Reverb = true }));
    }

    private void Play(SoundClip? clip, Vector2 position, float volume)
    {
        if (clip is null || rotation.Take() is not { } source)
            return;
        source.Node.Position = position;
        source.Volume = volume;
        source.Play(clip);
    }
}
