using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mirkvale.Desktop;

namespace Mirkvale.Tests.Fixtures;

/// <summary>
/// A virtual display starts afresh whenever its last client leaves, and drops a window that is opening at that moment.
/// The tests hold a connection of their own for as long as they run, so that the windows that they and the programs
/// they start open and close one after another never leave the display empty.
/// </summary>
internal static class DisplayHold
{
    private static nint _connection;

    [ModuleInitializer]
    internal static void Hold()
    {
        if (!OperatingSystem.IsLinux() || !GameWindow.HasDisplay)
            return;

        try
        {
            _connection = OpenDisplay(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the client library there is no display to hold, and the tests that need one say so.
        }
    }

    /// <param name="name">0 for the one that <c>DISPLAY</c> names.</param>
    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay(nint name);
}
