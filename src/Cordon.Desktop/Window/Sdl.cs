/*
 * Reaches the native SDL library for window, event and driver calls. The static constructor runs
 * before the first of them and picks the library's file for the platform, so that the imports can
 * share one name. A watcher reads its event through fields laid over SDL's own record at fixed
 * offsets.
 */
using System.Runtime.InteropServices;

namespace Cordon.Desktop;

/// <summary>The few calls that MonoGame does not pass on from the SDL library it ships.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";

    static Sdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // An assembly can have only one such resolver: setting a second throws. Answering 0 for
        // any other name leaves that library to the normal search.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, paths) => name == Library ? NativeLibrary.Load(file, assembly, paths) : 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int Watcher(nint state, in Event report);

    public enum EventType
    {
        Window = 0x200,
        KeyDown = 0x300, KeyUp,
        MouseMotion = 0x400, MouseButtonDown, MouseButtonUp, MouseWheel,
    }

    /// <summary>
    /// Null while SDL has no video driver running, since a null pointer becomes a null string.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(Watcher watcher, nint state);

    /// <summary>
    /// SDL finds the watcher by both function and state, so pass the same delegate and state as
    /// when adding it.
    /// </summary>
    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void RemoveEventWatch(Watcher watcher, nint state);

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetWindowMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static extern void PumpEvents();

    /// <summary>The address of a function of the graphics library, for the context that is current.</summary>
    [DllImport(Library, EntryPoint = "SDL_GL_GetProcAddress")]
    public static extern nint GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetCurrentVideoDriver();

    /// <summary>A union: which fields mean something depends on the type.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public readonly struct Event
    {
        public const byte FocusLost = 13;
        public const byte LeftButton = 1, RightButton = 3;

        [FieldOffset(0)] public readonly EventType Type;
        [FieldOffset(12)] public readonly byte WindowChange;
        /// <summary>
        /// Shares its bytes with Button, so check Type before reading: a key's scan code and a
        /// mouse button both start at byte 16.
        /// </summary>
        [FieldOffset(16)] public readonly int ScanCode;
        [FieldOffset(16)] public readonly byte Button;
        [FieldOffset(20)] public readonly int X;
        [FieldOffset(24)] public readonly int Y;
        /// <summary>
        /// The vertical scroll; in motion and button events the same bytes hold X.
        /// </summary>
        [FieldOffset(20)] public readonly int WheelNotches;
    }
}
