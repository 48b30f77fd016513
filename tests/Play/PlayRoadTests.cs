/*
 * Plays the built game twice on one data folder and checks that a map unlocked and a setting
 * changed in the first run are there in the second. Launch points both runs at the folder, and
 * Stored reads the preferences file from outside while the game runs. The first game has to be
 * disposed of before the second starts.
 */
using Mirkvale.Engine.Storage;

namespace Mirkvale.Tests.Play;

/// <summary>
/// Tests in one xUnit collection do not run side by side, so two games never compete for the
/// pointer and keyboard.
/// </summary>
[Collection(DisplayFactAttribute.Collection)]
public sealed class PlayRoadTests : IDisposable
{
    private const string Play = "Menu/Play";
    private const string Next = "Modes/Body/Next";
    private const string Swamp = "Maps/Body/Beta map";
    private const string Watch = "Buttons/Watch";
    private const string Start = "Start";

    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public void Dispose() => _data.Delete(recursive: true);

    [DisplayFact]
    public void AnUnlockAndASettingOutliveAKilledProcess()
    {
        using (var game = Launch())
        {
            game.Click("Menu/Settings", untilButton: "quality/Control/Step");
            // Waits for the file rather than the screen, so the setting is on disk before the
            // program ends.
            game.Click("vsync/Control/Toggle", _ => Stored().GetFloat("Graphics/VSYNC") == 1);
            game.Click("Settings/Back", untilButton: Play);
            OpenMaps(game);
            // The locked map offers Watch first; only after watching does the same button lead to
            // Start.
            game.Click(Swamp, untilButton: Watch);
            game.Click(Watch, untilButton: Swamp);
            game.Click(Swamp, untilButton: Start);
            Assert.Equal("Beta map", game.Click(Start, untilButton: "Room/Panel/Body/Join").Scene);
            Assert.Empty(game.Faults);
        }

        using var again = Launch();
        OpenMaps(again);
        // Start comes without Watch this time, which shows that the unlock was kept.
        again.Click(Swamp, untilButton: Start);
        again.Click("Roster/Back", untilButton: Play);
        again.Click("Menu/Settings", untilButton: "quality/Control/Step");
        again.Click("physics/Control/Toggle", _ => Stored().GetFloat("Graphics/RAGDOLLS") == 1);
        // Storing the second setting must not lose the one from the first run.
        Assert.Equal(1, Stored().GetFloat("Graphics/VSYNC"));
        Assert.Empty(again.Faults);
    }

    private static void OpenMaps(PlayedGame game)
    {
        game.Click(Play, untilButton: Next);
        game.Click(Next, untilButton: Swamp);
    }

    private PlayedGame Launch() => new($"play --data-dir \"{_data.FullName}\"");

    private Preferences Stored()
    {
        // A new object each time, so that the file is read afresh and no earlier value is
        // returned.
        var store = new Preferences();
        store.UseFile(Path.Combine(_data.FullName, Path.GetFileName(Preferences.DefaultPath)));
        return store;
    }
}
