using System.Globalization;

namespace Cordon.Content;

/// <summary>
/// The keys of a track, such as <c>0:10 0.3:-40/out 1:10</c>: moment, value (<c>x,y</c> for a pair) and optionally the
/// <see cref="Ease"/> that leads up to it. Keys without moments are spread evenly, so a lone value is a fixed pose.
/// </summary>
public sealed class KeyList
{
    private KeyList(IReadOnlyList<Key> keys) => Keys = keys;

    public IReadOnlyList<Key> Keys { get; }

    public static KeyList Parse(string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Key[] keys = [.. words.Select((word, index) => ParseKey(word, (float)index / Math.Max(1, words.Length - 1)))];
        bool inOrder = keys.Zip(keys.Skip(1)).All(pair => pair.First.Moment < pair.Second.Moment);
        return inOrder && keys.All(key => key.Moment is >= 0 and <= 1)
            ? new KeyList(keys)
            : throw new FormatException("the moments must rise from 0 to 1");
    }

    private static Key ParseKey(string word, float evenMoment)
    {
        string[] eased = word.Split('/', 2);
        string[] timed = eased[0].Split(':', 2);
        return new Key(
            timed.Length == 2 ? Number(timed[0]) : evenMoment,
            [.. timed[^1].Split(',').Select(Number)],
            eased.Length == 2 ? Enum.Parse<Ease>(eased[1], ignoreCase: true) : Ease.Smooth);
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public sealed record Key(float Moment, float[] Values, Ease Ease);
}
