using System.Runtime.InteropServices;

namespace Cordon.Desktop;

/// <summary>Left to itself, the C library on Linux keeps freed bitmaps and textures: about 50 MB after a few scenes.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint address))
        {
            SetOption set = Marshal.GetDelegateForFunctionPointer<SetOption>(address);
            set(MapThreshold, 256 << 10);
            set(TrimThreshold, 2 << 20);
        }
    }

    private delegate int SetOption(int option, int bytes);
}
