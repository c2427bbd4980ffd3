using System.Runtime.InteropServices;

namespace Cordon.Desktop;

/// <summary>
/// Runs a thread ahead of ordinary work, where the system allows it. On Linux a thread's <see cref="ThreadPriority"/>
/// changes nothing: every thread runs at the nice level of the program, so the sound's feed waits for the processor as
/// long as any busy loop of any other program does. What a thread starts inherits its level.
/// </summary>
public static class Urgency
{
    /// <summary>
    /// Well ahead of ordinary work and short of real-time scheduling, under which a loop that went wrong could hold a
    /// processor for good.
    /// </summary>
    public const int Raised = -10;

    public const int Ordinary = 0;

    /// <summary>
    /// Sets the nice level of the calling thread alone. False where it cannot be done: raising it takes a right that an
    /// ordinary user may not have (CAP_SYS_NICE, or a nice limit in the system's settings), and elsewhere than on Linux
    /// <see cref="ThreadPriority"/> does the work.
    /// </summary>
    public static bool SetCallingThread(int nice)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return SetPriority(ProcessOrThread, ThreadId(), nice) == 0;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // With a thread's id, the call sets that thread's level and no other.
    private const int ProcessOrThread = 0;

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int nice);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int ThreadId();
}
