using System.Diagnostics;
using System.Globalization;

namespace Mirkvale.Engine.Storage;

/// <summary>
/// What a save of <see cref="Preferences"/> writes beside the file before it renames that over the file: one draft
/// for each process.
/// </summary>
internal static class Drafts
{
    public static string Of(string path, int processId) => $"{path}.{processId}.tmp";

    /// <summary>
    /// Removes the drafts of saves that were cut short, when their process was killed. This process is not saving yet,
    /// but another one that runs may be, so its draft stays; an id that has been taken again keeps its draft until that
    /// process has ended too.
    /// </summary>
    public static void RemoveAbandoned(string path)
    {
        var (folder, name) = (Path.GetDirectoryName(path)!, Path.GetFileName(path));
        try
        {
            if (!Directory.Exists(folder))
                return;

            foreach (var draft in Directory.EnumerateFiles(folder, $"{name}.*.tmp"))
            {
                var number = Path.GetExtension(Path.GetFileNameWithoutExtension(draft)).TrimStart('.');
                if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var processId)
                    && draft == Of(path, processId)
                    && (processId == Environment.ProcessId || !IsRunning(processId)))
                    Delete(draft);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its drafts, which take room but do no harm.
        }
    }

    /// <summary>Logs a failure, rather than throwing it: a failure to save is the one worth reporting.</summary>
    public static void Delete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Fault($"The unfinished {draft} could not be removed: {e.Message}");
        }
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
