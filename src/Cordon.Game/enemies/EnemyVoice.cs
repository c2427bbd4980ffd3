namespace Cordon.Game;

/// <summary>The sounds of one infected. They fade with distance, so a groan is the first sign of one out of sight.</summary>
public sealed class EnemyVoice : Component
{
    private const float Earshot = 70;
    private const float MutterChance = 0.22f;

    public required SoundSource Source;

    public void Say(IReadOnlyList<SoundClip> clips)
    {
        OPERATOR_Manager listener = OPERATOR_Manager.sharedinstance;
        float nearness = 1 - MathF.Abs(listener.Node.Position.X - Node.Position.X) / Earshot;
        if (nearness > 0)
        {
            Source.Volume = nearness * nearness * listener.hearing;
            Source.Play(World.Dice.Pick(clips));
        }
    }

    /// <summary>Says something now and then, and less often in a crowd.</summary>
    public void Mutter(IReadOnlyList<SoundClip> clips)
    {
        float crowd = MathF.Max(1, OPERATOR_Manager.sharedinstance.Enemies.Count / 8f);
        if (!Source.IsPlaying && World.Dice.Chance(MutterChance / crowd))
        {
            Say(clips);
        }
    }
}
