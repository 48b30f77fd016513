using System.Runtime.InteropServices;

namespace Mirkvale.Desktop.Rendering.Gpu;

/// <summary>
/// Entry points of the system's OpenGL library that the window library does not pass on. Each is the driver's own,
/// and acts on the context that is current on the calling thread.
/// </summary>
internal static unsafe class GlLibrary
{
    private static readonly nint Handle = Load();

    /// <summary>Hands everything sent so far to the device, without waiting for it; null where there is no library.</summary>
    public static delegate* unmanaged<void> Flush { get; } = (delegate* unmanaged<void>)Export("glFlush");

    private static nint Export(string name) =>
        Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out var entry) ? entry : 0;

    private static nint Load()
    {
        string name;
        if (OperatingSystem.IsWindows())
            name = "opengl32.dll";
        else if (OperatingSystem.IsMacOS())
            name = "/System/Library/Frameworks/OpenGL.framework/OpenGL";
        else
            name = "libGL.so.1";

        return NativeLibrary.TryLoad(name, out var handle) ? handle : 0;
    }
}
