/*
 * Joins a client whose setup callback has the picker open on the default map, then checks after a
 * second of play that the picker is gone and the match's TopRankInfo exists.
 */
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Home;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;

namespace Mirkvale.Tests.Game.FrontEnd;

public sealed class PickerJoinTests
{
    [Fact]
    public void JoiningReplacesThePickerWithTheMatchOnTheSameMap()
    {
        using var match = TestMatch.Start(aiPlayers: false);

        var client = match.Network.Join(_ =>
        {
            // Persistent, so that the scene load on the next line does not take the settings layer
            // with it.
            Resources.Require<SceneObject>(SettingsLayer.Path).Instantiate().IsPersistent = true;
            Scene.LoadNow(MatchSettings.DefaultMap);
            Assert.NotNull(Scene.Find<InfoUiLib>());
            (CustomNetworkManager.Required.GoHero, CustomNetworkManager.Required.GoCheck) = ("Bibos-Robot", 1);
        });
        match.RunSeconds(1);

        Assert.Empty(client.Complaints);
        Assert.Equal((false, true), client.Get(() => (Scene.Find<InfoUiLib>().Exists(), TopRankInfo.Instance.Exists())));
    }
}
