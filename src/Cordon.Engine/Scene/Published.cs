namespace Cordon.Engine;

/// <summary>The single instances of component kinds. One is forgotten when it is destroyed and when the world ends.</summary>
public static class Published
{
    public static T Get<T>() where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is published.");

    public static T? Find<T>() where T : Component =>
        Slot<T>.Instance is { } held && held.TryGetTarget(out T? component) ? component.OrNull() : null;

    public static void Set<T>(T component) where T : Component
    {
        if (Slot<T>.Instance is null)
        {
            World.Current.Ended += static () => Slot<T>.Instance = null;
        }

        Slot<T>.Instance = new WeakReference<T>(component);
    }

    // Held weakly: one that has been destroyed must not keep the rest of its game alive.
    private static class Slot<T> where T : Component
    {
        internal static WeakReference<T>? Instance;
    }
}
