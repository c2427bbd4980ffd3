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
    private int clipsBegun;

    public bool isLooping => loopRoutine is { IsRunning: true };

    /// <summary>Queues one of <see cref="PanelClips"/>, unless the running chain has it and does not undo it later.</summary>
    public void Play(string name)
    {
        int last = QueuedClips.LastIndexOf(name);
        if (name.Length == 0 || (last >= 0 && QueuedClips.FindIndex(last, later => PanelClips.AreOpposite(name, later)) < 0))
        {
            return;
        }

        // One that is still waiting moves to the back, so that hammering a toggle builds up no backlog.
        if (last >= clipsBegun)
        {
            QueuedClips.RemoveAt(last);
        }

        QueuedClips.Add(name);
    }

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

    public void tut_Play(string name)
    {
        if (name.Length > 0 && !tut_QueuedClips.Contains(name))
        {
            tut_QueuedClips.Add(name);
        }
    }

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

    private IEnumerator<Wait> PlayQueuedAnimations()
    {
        while (clipsBegun < QueuedClips.Count)
        {
            string name = QueuedClips[clipsBegun++];
            anim.Play(name);
            while (anim.IsPlayingClip(name))
            {
                yield return Wait.Frame;
            }
        }

        QueuedClips.Clear();
        clipsBegun = 0;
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
