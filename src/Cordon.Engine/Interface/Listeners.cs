/*
 * Keeps listeners in one multicast delegate, called in the order added; invoking an empty one does
 * nothing.
 */
namespace Cordon.Engine;

/// <summary>An event that its users may also empty.</summary>
public sealed class Listeners
{
    private Action? all;

    public void Add(Action listener) => all += listener;

    public void Remove(Action listener) => all -= listener;

    public void Clear() => all = null;

    /// <summary>
    /// Listeners added or removed during a call count from the next one.
    /// </summary>
    public void Invoke() => all?.Invoke();
}

public sealed class Listeners<T>
{
    private Action<T>? all;

    public void Add(Action<T> listener) => all += listener;

    public void Clear() => all = null;

    public void Invoke(T value) => all?.Invoke(value);
}
