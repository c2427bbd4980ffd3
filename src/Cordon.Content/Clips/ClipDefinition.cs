using System.Globalization;

namespace Cordon.Content;

/// <summary>A keyed clip, as written in <c>clips/motions/</c>. All its moments are fractions of its length.</summary>
public sealed record ClipDefinition : Definition
{
    /// <summary>Seconds.</summary>
    public float Length { get; init; } = 1;

    /// <summary>Starts over at its end; every track should then end on the value it began with.</summary>
    public bool Loop { get; init; }

    /// <summary>
    /// Keys by <c>node.channel</c>. The channel is x, y, rotation, scaleX, scaleY, depth, on, one that a component of the node
    /// offers, or one of the pairs position and scale. A track that inherits can be emptied with "".
    /// </summary>
    public IReadOnlyDictionary<string, KeyList> Tracks { get; init; } = new Dictionary<string, KeyList>();

    /// <summary>Written as <c>moment:name</c>, with spaces between.</summary>
    public string Events { get; init; } = "";

    public Clip Build() => new(Name, Length)
    {
        Loop = Loop,
        Tracks = [.. Tracks.Where(track => track.Value.Keys.Count > 0).SelectMany(track => BuildTracks(track.Key, track.Value))],
        Events = [.. Events.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(BuildEvent).OrderBy(e => e.Time)],
    };

    private IEnumerable<Track> BuildTracks(string address, KeyList list)
    {
        int dot = address.LastIndexOf('.');
        string[] channels = address[(dot + 1)..] switch
        {
            "position" => [Channel.X, Channel.Y],
            "scale" => [Channel.ScaleX, Channel.ScaleY],
            var single => [single],
        };
        if (list.Keys.Any(key => key.Values.Length != channels.Length))
        {
            throw Fault($"tracks.{address}", $"every key needs {channels.Length} value(s)");
        }

        return channels.Select((channel, axis) => new Track(address[..Math.Max(0, dot)], channel, new Curve(
            list.Keys.Select(key =>
                new Keyframe(key.Moment * Length, key.Values[axis], channel == Channel.On ? Ease.Hold : key.Ease)),
            Loop)));
    }

    private ClipEvent BuildEvent(string text) =>
        text.Split(':') is [var moment, { Length: > 0 } name] && float.TryParse(moment, NumberStyles.Float, CultureInfo.InvariantCulture, out float at) && at is >= 0 and <= 1
            ? new ClipEvent(at * Length, name)
            : throw Fault("events", $"expected moment:name with a moment from 0 to 1, not '{text}'");
}
