using System.Runtime.InteropServices;

namespace Lotwise.Desktop.Platform;

/// <summary>
/// Keeps the C heap from holding on to the graphics driver's large per-frame buffers. The GNU C library raises
/// its threshold for handing big blocks straight back to the system to the size of the largest such block freed;
/// after the first frames, the software driver's buffers of a megabyte or so then come from the heap and stay
/// resident, about 8 MB on a full level. Fixed at its usual 128 KiB, they are returned as they are freed.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThresholdBytes = 128 * 1024;

    /// <summary>Fixes the threshold; does nothing off Linux or where the C library has no such option.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "mallopt", out nint mallopt))
        {
            ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThresholdOption, MmapThresholdBytes);
        }
    }
}
