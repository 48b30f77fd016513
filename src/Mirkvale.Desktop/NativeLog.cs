using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mirkvale.Desktop;

/// <summary>The graphics library's log, which is the only place where it tells of failures.</summary>
internal static unsafe class NativeLog
{
    private const int MostKept = 8;

    private static readonly Queue<string> Warnings = [];

    /// <summary>Told of each warning while it is set.</summary>
    public static Action<string>? Listener { get; set; }

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    /// <summary>The latest warnings since the last call, one to a line.</summary>
    public static string TakeWarnings()
    {
        lock (Warnings)
        {
            var text = string.Join('\n', Warnings);
            Warnings.Clear();
            return text;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        Listener?.Invoke(text);
        lock (Warnings)
        {
            Warnings.Enqueue(text);
            if (Warnings.Count > MostKept)
                Warnings.Dequeue();
        }
    }
}
