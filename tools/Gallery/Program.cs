/*
 * Maps a subject's name to the method that draws its sheets, then runs the chosen one against a
 * hidden window.
 */
using Mirkvale.Desktop;
using Mirkvale.Gallery;
using Mirkvale.Gallery.Screens;

var subjects = new Dictionary<string, Action<Studio>>
{
    ["creatures"] = CreatureSheets.Draw,
    ["screens"] = ScreenSheets.Draw,
    ["effects"] = EffectSheets.Draw,
    ["skills"] = SkillSheets.Draw,
    ["maps"] = MapSheets.Draw,
    ["flags"] = FlagSheets.Draw,
    ["moments"] = MomentSheets.Draw,
};

// Takes two or three arguments, the filter being optional; any other count or an unknown subject
// ends with 2 before a window is opened.
if (args is not [var name, var folder, .. { Length: <= 1 } filter] || !subjects.TryGetValue(name, out var draw))
{
    Console.Error.WriteLine($"usage: Gallery {string.Join('|', subjects.Keys)} FOLDER [name filter]");
    return 2;
}

using var window = GameWindow.Open(hidden: true);
draw(new Studio(window, folder, filter.FirstOrDefault() ?? ""));
return 0;
