/*
 * Builds three in-match HUD screens for the gallery: a swim with skills and a target, a death and
 * a pause. Each sample starts from Stage, which makes the reef, a new manager, the HUD and three
 * sharks, and hands back the HUD with the player's shark and a red-team foe. Some changes wait in
 * CallAfter, so they show only once the caller has run frames on the peer.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Screens.Hud;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Gallery.Screens;

internal static class HudSamples
{
    [ScreenSample]
    private static void HudSwimming()
    {
        var (hud, own, foe) = Stage();
        var skills = CustomNetworkManager.Required.skillDatabase.skillList.Select(entry => entry.skillConfig).ToList();
        // Zip stops at the shorter side, so slots beyond the last skill keep the look they were
        // built with.
        foreach (var (slot, skill) in hud.skSolts.Zip(skills))
        {
            slot.skBgImage!.Sprite = slot.skCoolDownImage!.Sprite = skill!.skillIocn;
            hud.SetSkillBuff(skill);
        }

        own.Require<PlayerController>().SelMy(foe);
        hud.skSolts[1].CoolDownStart(1.2f);
        hud.CallAfter(0.1f, () =>
        {
            hud.TargetInfoUI!.Active = true;
            foe.TakeHit(27, own, LivingEntity.DamageType.Normal);
            // Set directly: the 27-point hit above lands on the foe, so this 64 does not follow
            // from it.
            own.Health = 64;
            hud.skUI!.ShowInfoText("目标距离过远");
            hud.skUI.ShowSkillText(AutoHideSkillUI.Stun, true);
        });
    }

    [ScreenSample]
    private static void HudDead()
    {
        var (hud, own, foe) = Stage();
        hud.CallAfter(0.1f, () =>
        {
            own.TakeDamage(200, foe, LivingEntity.DamageType.Normal);
            own.playerStatus = LivingEntity.Waiting;
            hud.SetKiller(foe.netPlayer!.playerName, foe.Team);
        });
    }

    [ScreenSample]
    private static void HudPaused() => Stage().Hud.PauseUI!.Active = true;

    private static (MobileCtrLib Hud, LivingEntity Own, LivingEntity Foe) Stage()
    {
        var reef = Seascape.Of("Alpha map");
        reef.Build();
        new SceneObject("Network").Add(MatchAssets.NewManager());
        // The HUD has to exist before a shark with a bar is placed, because Place takes the bar's
        // template and parent node from it.
        var hud = MatchHud.Build(reef);
        var own = Place("TigerShark", NetworkRoomPlayer.BlueTeam, new(0, 3, -8), hasBar: false);
        own.SceneObject.Add<PlayerController>();
        Place("HammerheadShark", NetworkRoomPlayer.BlueTeam, new(-9, 5, 12), hasBar: true);
        return (hud, own, Place("BlacktipShark", NetworkRoomPlayer.RedTeam, new(3, 3.5f, 0), hasBar: true));

        LivingEntity Place(string species, int team, Vector3 offset, bool hasBar)
        {
            // The middle angle is 20 times the X offset: 0 for the player's shark, -180 for the
            // one at -9 and 60 for the one at 3.
            var made = Species.Named(species).Template
                .Instantiate(reef.Flags[1].Centre + offset, Quaternion.Euler(0, offset.X * 20, 0));
            var (creature, record) = (made.Require<LivingEntity>(), made.Require<NetworkRoomPlayer>());
            record.SetplayerTeam(team);
            record.SetplayerName($"Player_{species.Length}", species);
            creature.playerStatus = LivingEntity.InPlay;
            if (hasBar)
            {
                // Record and bar refer to each other, so both links are set here; the player's own
                // shark gets no bar.
                var bar = record.hpBar = hud.HpBarObj!.Instantiate(hud.HPBarNode).Require<HPBar>();
                bar.netPlayer = record;
                bar.SetName(record.playerName);
            }

            return creature;
        }
    }
}
