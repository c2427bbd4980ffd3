namespace Cordon.Engine;

/// <summary>The world's one seeded random source.</summary>
public sealed class Dice(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A uniform integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public int Between(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Between(float min, float max) => min + (max - min) * random.NextSingle();

    public bool Chance(float probability) => random.NextSingle() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count)];
}
