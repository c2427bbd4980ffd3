namespace Cordon.Game;

// The queue of panel clips and the loop of tutorial hints.
public sealed partial class UI_Animation_Handler
{
    public readonly List<string> QueuedClips = [];
    public readonly List<string> tut_QueuedClips = [];
    public ClipPlayer anim = null!;
    public ClipPlayer tut_anim = null!;

    private Routine? chain;
    private Routine? loopRoutine;

    public bool isLooping => loopRoutine is { IsRunning: true };

    /// <summary>Queues one of <see cref="PanelClips"/>, unless the running chain already has it.</summary>
    public void Play(string name) => AddOnce(QueuedClips, name);

    public void StartPlay()
    {
        // The player alone cannot tell: it is idle for a moment between two clips of a chain.
        if (!anim.IsPlaying && chain is not { IsRunning: true })
        {
            chain = Run(PlayQueuedAnimations());
        }
    }

    /// <summary>Queues clips and starts the queue.</summary>
    public void PlayNow(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
        {
            Play(name);
        }

        StartPlay();
    }

    public void tut_Play(string name) => AddOnce(tut_QueuedClips, name);

    public void LoopAnim()
    {
        if (!isLooping && tut_QueuedClips.Count > 0)
        {
            loopRoutine = Run(LoopHints());
        }
    }

    /// <summary>The hint that is playing runs to its end.</summary>
    public void StopLoopAnim()
    {
        loopRoutine?.Stop();
        loopRoutine = null;
        tut_QueuedClips.Clear();
    }

    private static void AddOnce(List<string> names, string name)
    {
        if (name.Length > 0 && !names.Contains(name))
        {
            names.Add(name);
        }
    }

    private IEnumerator<Wait> PlayQueuedAnimations()
    {
        for (int i = 0; i < QueuedClips.Count; i++)
        {
            string name = QueuedClips[i];
            anim.Play(name);
            while (anim.IsPlayingClip(name))
            {
                yield return Wait.Frame;
            }
        }

        QueuedClips.Clear();
    }

    private IEnumerator<Wait> LoopHints()
    {
        for (int i = 0; tut_QueuedClips.Count > 0; i++)
        {
            i = i < tut_QueuedClips.Count ? i : 0;
            string name = tut_QueuedClips[i];
            tut_anim.Play(name);
            do
            {
                yield return Wait.Frame;
            }
            while (tut_anim.IsPlayingClip(name));
        }
    }
}
