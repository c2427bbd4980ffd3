namespace Cordon.Engine;

/// <summary>One keyed <see cref="Channel"/> of one node.</summary>
/// <param name="Path">A path below the animated node, the name of any node below it, or "" for the node itself.</param>
public sealed record Track(string Path, string Channel, Curve Curve);

/// <summary>A named moment of a clip, in seconds.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A piece of motion. Keyed clips hold no state, so any number of rigs can share one.</summary>
/// <param name="script">For a clip made in code: shows the moment at a progress from 0 to 1. Only a clip player runs it.</param>
public sealed class Clip(string name, float length, Action<float>? script = null)
{
    public string Name { get; } = name;

    /// <summary>Seconds; never less than a frame.</summary>
    public float Length { get; } = MathF.Max(length, Clock.FrameTime);

    public bool Loop { get; init; }
    public IReadOnlyList<Track> Tracks { get => TrackArray; init => TrackArray = [.. value]; }

    public IReadOnlyList<ClipEvent> Events { get => EventArray; init => EventArray = [.. value]; }

    // Held as arrays, which every frame of every rig reads without a call through the list's interface.
    internal Track[] TrackArray { get; private init; } = [];
    internal ClipEvent[] EventArray { get; private init; } = [];

    internal Action<float>? Script { get; } = script;

    public override string ToString() => Name;

    /// <summary>The time within the clip after it has been played through <paramref name="cycles"/> times.</summary>
    internal float TimeAt(float cycles) => (Loop ? cycles - MathF.Floor(cycles) : Maths.Clamp01(cycles)) * Length;

    /// <summary>Queues the events that lie from one count of cycles up to, but not at, a later one.</summary>
    internal void CollectEvents(float from, float to, Queue<string> due)
    {
        int lastCycle = Loop ? (int)MathF.Floor(to) : 0;
        for (int cycle = Loop ? (int)MathF.Floor(from) : 0; cycle <= lastCycle; cycle++)
        {
            foreach (ClipEvent clipEvent in EventArray)
            {
                // An event on the very end must still fall inside the clip.
                float at = cycle + MathF.Min(clipEvent.Time / Length, 0.999f);
                if (at >= from && at < to)
                {
                    due.Enqueue(clipEvent.Name);
                }
            }
        }
    }
}
