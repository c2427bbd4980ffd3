using System.Collections.Concurrent;

namespace Cordon.Desktop;

/// <summary>Threads that get art ready early: first pixels that are wanted soon, then any sprite in use.</summary>
internal static class ArtWorkers
{
    private const int Threads = 2;

    private static readonly BlockingCollection<Action> Soon = [];
    private static readonly BlockingCollection<Action> Later = [];
    private static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
        {
            return;
        }

        // The first drawing is slow whatever it is of, as the libraries load.
        Add(() => Rasteriser.Draw(Shapes.Glow, 0).Dispose());
        ArtLibrary.Opened += sprite => Later.Add(() => Rasteriser.Prepare(sprite));
        for (int i = 0; i < Threads; i++)
        {
            new Thread(Work) { IsBackground = true, Name = "Art", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    public static void Add(Action job) => Soon.Add(job);

    private static void Work()
    {
        BlockingCollection<Action>[] queues = [Soon, Later];
        while (true)
        {
            BlockingCollection<Action>.TakeFromAny(queues, out Action? job);
            try
            {
                job!();
            }
            catch (ContentException)
            {
                // The fault is kept with the sprite, and raised again on the main thread when that draws it.
            }
        }
    }
}
