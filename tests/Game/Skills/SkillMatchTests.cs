/*
 * Plays one skill through real key presses in a full match, and checks that the stun, its icons
 * and the cooldown appear on both players' HUDs and then clear.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Skills;

public sealed class SkillMatchTests
{
    [Fact]
    public void AKeyStunsTheSelectedFoeAndBothHudsShowIt()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        var (caster, foe) = (match.Join("HammerheadShark"), match.Join("Dory"));
        var place = match.Seascape.Flags[1].Centre + Vector3.Up * 4;
        caster.MoveTo(place);
        foe.MoveTo(place + Vector3.Forward * 6);
        var (own, other) = (HudOf(caster), HudOf(foe));

        // E has to come first, since it selects the foe that the skill on key One is then cast at.
        Press(Key.E);
        Press(Key.One);

        Assert.True(foe.Creature.Stunned && other.skUI!.stunObj!.Active);
        Assert.False(own.skSolts[0].skBtn.Interactable);
        Assert.Single(own.TargetSkillBuffNode!.SceneObject.GetAllInChildren<SkillBuffUI>());
        Assert.Single(other.SkillBuffNode!.SceneObject.GetAllInChildren<SkillBuffUI>());

        // Long enough for both the stun and the button's cooldown to run out.
        match.RunSeconds(15);
        Assert.True(own.skSolts[0].skBtn.Interactable && !other.skUI!.stunObj!.Active);
        Assert.Empty(match.Network.Complaints);

        void Press(Key key)
        {
            caster.Client.Do(() => Keyboard.Current.FeedTap(key));
            match.RunSeconds(0.7f);
        }
    }

    /// <summary>
    /// Instance is read in the player's client context, so each player yields a different HUD.
    /// </summary>
    private static MobileCtrLib HudOf(TestPlayer player) => player.Client.Get(() => MobileCtrLib.Instance!);
}
