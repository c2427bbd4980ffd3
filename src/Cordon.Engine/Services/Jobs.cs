namespace Cordon.Engine;

/// <summary>Work over a range of indices, no two of which touch the same data.</summary>
public interface IParallelJob
{
    void Execute(int index);
}

/// <summary>Runs a job in batches on worker threads and waits for it, without allocating.</summary>
public static class Jobs
{
    public const int BatchSize = 64;

    /// <summary>Waking a worker takes longer than this many small batches do.</summary>
    private const int BatchesPerWorker = 32;

    public static void Run<T>(T job, int count) where T : struct, IParallelJob => Runner<T>.Shared.Run(job, count);

    private sealed class Runner<T> : IThreadPoolWorkItem where T : struct, IParallelJob
    {
        public static readonly Runner<T> Shared = new();

        private T job;
        private int count;
        private int claimed;
        private int busyWorkers;

        public void Run(T work, int length)
        {
            (job, count, claimed) = (work, length, 0);
            int workers = Math.Clamp(length / (BatchSize * BatchesPerWorker) - 1, 0, Environment.ProcessorCount - 1);
            busyWorkers = workers;
            for (int i = 0; i < workers; i++)
            {
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }

            TakeBatches();
            SpinWait wait = default;
            while (Volatile.Read(ref busyWorkers) > 0)
            {
                wait.SpinOnce(sleep1Threshold: -1);
            }

            job = default;
        }

        public void Execute()
        {
            TakeBatches();
            Interlocked.Decrement(ref busyWorkers);
        }

        private void TakeBatches()
        {
            int first;
            while ((first = Interlocked.Add(ref claimed, BatchSize) - BatchSize) < count)
            {
                for (int i = first; i < Math.Min(first + BatchSize, count); i++)
                {
                    job.Execute(i);
                }
            }
        }
    }
}
