/*
 * Attaches callbacks to a widget's pointer phases. Each edit replaces the array of entries instead
 * of altering it. Handles reports the phases present in it, and OnPointer runs the matching
 * callbacks in the order added.
 */
namespace Cordon.Engine;

public readonly record struct PointerEntry(PointerPhase Phase, Action<Finger> Callback);

/// <summary>An editable list of things to do when fingers act on a widget. It may be edited from inside a callback.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    private PointerEntry[] entries = [];

    public IReadOnlyList<PointerEntry> Entries => entries;

    public PointerEvents AddEvent(PointerPhase phase, Action callback) => AddEvent(phase, _ => callback());

    public PointerEvents AddEvent(PointerPhase phase, Action<Finger> callback)
    {
        entries = [.. entries, new PointerEntry(phase, callback)];
        return this;
    }

    public void RemoveAll(PointerPhase phase) => entries = Array.FindAll(entries, entry => entry.Phase != phase);

    public void Clear() => entries = [];

    public bool Handles(PointerPhase phase)
    {
        foreach (PointerEntry entry in entries)
        {
            if (entry.Phase == phase)
            {
                return true;
            }
        }

        return false;
    }

    public void OnPointer(PointerPhase phase, Finger finger)
    {
        // The loop keeps the array it started with, so a callback removed midway still runs this
        // time and an added one waits for the next.
        foreach (PointerEntry entry in entries)
        {
            if (entry.Phase == phase)
            {
                entry.Callback(finger);
            }
        }
    }

    /// <summary>
    /// A widget added after this component does not get the flag.
    /// </summary>
    internal override void Attached() => Node.Widget?.TakesPointer = true;
}
