using System.Runtime.InteropServices;

namespace Mirkvale.Desktop;

/// <summary>
/// The C library's heap, from which a software rasteriser takes large blocks for every frame. By default the heap gives
/// them back to the system when they are freed, and the next frame then pays for fresh pages, a fault for every 4 KB.
/// Kept in the heap, they are used again.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;

    /// <summary>Freed memory up to this much stays in the heap.</summary>
    private const int Kept = 256 << 20;

    /// <summary>Larger blocks, up to the most it allows, also come from the heap, not from mappings.</summary>
    private const int LargestFromHeap = 32 << 20;

    private const int Growth = 16 << 20;

    public static void KeepFreedBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MapThreshold, LargestFromHeap);
            _ = SetOption(TrimThreshold, Kept);
            _ = SetOption(TopPad, Growth);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
