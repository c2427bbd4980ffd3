using System.Runtime.InteropServices;

namespace Cordon.Desktop;

/// <summary>The one call on the graphics library that MonoGame does not make when asked.</summary>
internal static class OpenGl
{
    private static Action? flush;

    /// <summary>Lets the driver start on what has been drawn so far, without waiting for it.</summary>
    public static void Flush()
    {
        flush ??= Marshal.GetDelegateForFunctionPointer<Action>(Sdl.GetProcAddress("glFlush"));
        flush();
    }
}
