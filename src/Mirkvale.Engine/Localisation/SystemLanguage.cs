/*
 * Picks a language from the locale environment variables or, on Windows when none is set, from the
 * user's interface language.
 */
using System.Runtime.InteropServices;

namespace Mirkvale.Engine.Localisation;

/// <summary>Asks the system itself, because the program runs without the runtime's culture data.</summary>
public static class SystemLanguage
{
    /// <summary>
    /// Keeps the low ten bits, the primary language without its region: 0x0804 and 0x0404 both give
    /// 0x04, so both count as Chinese.
    /// </summary>
    private const int WindowsLanguageMask = 0x3FF;
    private const int WindowsChinese = 0x04;

    public static Language Detect()
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        var tag = variables.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => value is { Length: > 0 });
        if (tag is null && OperatingSystem.IsWindows())
            return (GetUserDefaultUILanguage() & WindowsLanguageMask) == WindowsChinese
                ? Language.Chinese
                : Language.English;
        return Texts.LanguageOf(tag);
    }

    [DllImport("kernel32")]
    private static extern ushort GetUserDefaultUILanguage();
}
