/*
 * Tests what the player sees on screen: health bars, gauges, the target panel, death and pause
 * screens, cooldowns, chat bubbles and the frame rate. Most tests change something on the server
 * through the reef, let time pass so that it reaches the client, and then read the Seat's HUD.
 * Where both sides matter, CopyOf finds one object's counterpart on the other peer. The chat limit
 * and the frame rate are checked without a Seat.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;
using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Player;

public sealed class HudTests
{
    [Fact]
    public void BarsFloatOverCreaturesInViewAndSelectThem()
    {
        using var seat = new Seat();
        var (ahead, behind) = (seat.AddFoe(new(2, 0, 9)), seat.AddFoe(new(0, 0, -12)));
        var bar = seat.Client.CopyOf(ahead).netPlayer!.hpBar!;
        // The bar of a creature behind the camera is kept left of the screen, where it can't be
        // seen or clicked.
        Assert.True(
            seat.Client.Get(() => seat.Client.CopyOf(behind).netPlayer!.hpBar!.Require<Widget>().ScreenPosition.X < 0));

        // The mouse is captured during play, so Alt must free the pointer before it can click on a
        // bar.
        seat.Hold(Key.LeftAlt);
        seat.User.Click(bar.SceneObject.Name);
        seat.Reef.Server.Do(() => ahead.TakeDamage(40, null, LivingEntity.DamageType.Normal));
        seat.Reef.RunSeconds(0.6f);
        Assert.True(seat.User.Sees("TargetInfo"));
        Assert.Equal(ahead.netPlayer!.playerName, seat.Hud.TargetName!.Text);
        Assert.Equal(0.6f, seat.Hud.TargetHPBar!.Value, 0.02f);

        seat.User.Click("TargetInfo/Clear");
        Assert.False(seat.User.Sees("TargetInfo") || seat.Creature.SkillTarget is not null);
        // After Clear has dropped the target, the key has to choose again by itself, and it takes
        // the creature in view, not the one behind.
        seat.User.Tap(DesktopControls.TargetKey);
        Assert.Same(seat.Client.CopyOf(ahead), seat.Creature.SkillTarget);
    }

    [Fact]
    public void TheOwnGaugesCatchUpEveryHalfSecond()
    {
        using var seat = new Seat();
        var (own, shown) = (seat.Reef.Server.CopyOf(seat.Creature), seat.Hud.HPText!);
        seat.Reef.RunSeconds(0.5f);
        var full = shown.Text;
        seat.Reef.Server.Do(() => own.TakeDamage(30, null, LivingEntity.DamageType.Normal));
        // Waiting for the text to change puts the test just after a refresh, so the times below
        // count from a known point.
        seat.Reef.Network.RunUntil(() => shown.Text != full, seconds: 1);

        // Just after a refresh, a second wound waits for the next one.
        var (wounded, bar) = (shown.Text, seat.Hud.PlayerHP!.Value);
        seat.Reef.Server.Do(() => own.TakeDamage(30, null, LivingEntity.DamageType.Normal));
        // 0.35 s is short of the half second, so text and bar must both stand still; 0.25 s more
        // makes 0.6 and takes them past one refresh.
        seat.Reef.RunSeconds(0.35f);
        Assert.Equal((wounded, bar), (shown.Text, seat.Hud.PlayerHP.Value));
        seat.Reef.RunSeconds(0.25f);
        Assert.NotEqual(wounded, shown.Text);
        Assert.True(seat.Hud.PlayerHP.Value < bar);
    }

    [Fact]
    public void ACreatureWithoutARoomPlayerIsSelectedWithoutAName()
    {
        using var seat = new Seat();
        var stray = seat.Client.Get(() =>
        {
            // The object is made inactive, and no room player is attached to it, which is the case
            // where the panel has no name to show.
            var made = new SceneObject("Stray") { Active = false }.Add<LivingEntity>();
            PlayerController.Instance!.SelMy(made);
            return made;
        });

        Assert.Equal((stray, ""), (seat.Hud.UITarget, seat.Hud.TargetName!.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeathLeadsThroughSpectatingAndTheCountdownBackIntoPlay(bool givesUp)
    {
        using var seat = new Seat();
        var (server, own, foe) = (seat.Reef.Server, seat.Reef.Server.CopyOf(seat.Creature), seat.AddFoe(new(6, 0, 3)));
        // The assertions below compare English wording, so the language is fixed first.
        seat.Client.Do(() => Texts.Language = Language.English);
        if (givesUp)
        {
            seat.User.Tap(DesktopControls.PauseKey);
            seat.User.Click("PausePanel/Spectate");

            // Giving up is damage taken, and not damage dealt.
            seat.Reef.RunSeconds(0.3f);
            // ShownTexts is searched for whole entries, so the number without its minus sign would
            // be a separate text, shown for damage dealt.
            Assert.Contains("-1000000000", seat.User.ShownTexts);
            Assert.DoesNotContain("1000000000", seat.User.ShownTexts);
        }
        else
        {
            server.Do(() => own.TakeHit(500, foe, LivingEntity.DamageType.Normal));
        }

        // Giving up has already used 0.3 s, so both cases stand at 3.5 s after death, when the
        // countdown reads 3.
        seat.Reef.RunSeconds(givesUp ? 3.2f : 3.5f);
        Assert.True(own.Dead && !seat.Mouse.IsCaptured);
        Assert.Contains("You are dead, 3 s until you can return", seat.User.ShownTexts);
        Assert.Contains(givesUp ? "Spectating" : "Killed by", seat.User.ShownTexts);
        // After a kill the camera turns to the killer. Someone who gave up has none, so the angle
        // is not checked for them.
        Assert.True(givesUp || Vector3.Angle(seat.Eye.Forward, foe.Position - seat.Eye.Position) < 5);

        seat.Reef.RunSeconds(3);
        seat.User.Click("Retry");
        // The test sets the status on the server itself; the client must then close the spectator
        // screen, capture the mouse and bring the camera back to the creature.
        server.Do(() => own.playerStatus = LivingEntity.InPlay);
        seat.Reef.RunSeconds(0.2f);
        Assert.True(seat.Mouse.IsCaptured && !seat.User.Sees("Spectator"));
        Assert.InRange(Vector3.Distance(seat.Eye.Position, seat.Creature.Position), 0, 6);
    }

    [Fact]
    public void LeavingWhilePausedDisconnectsAndLetsTimeRun()
    {
        using var seat = new Seat();
        // The assignment yields the name "Empty", so this one expression both points the home
        // button at that scene and defines it with no content.
        seat.Client.Do(() => Scene.Define(CustomNetworkManager.Required.HomeScene = "Empty", () => { }));

        seat.User.Tap(DesktopControls.PauseKey);
        seat.User.Click("PausePanel/Home");
        seat.Reef.RunSeconds(0.2f);

        // Pausing had set the time scale to 0. Leaving must set it back to 1, or the next scene
        // would stand still.
        Assert.Equal(("Empty", 1, false), seat.Client.Get(() => (Scene.Name, Time.Scale, NetClient.Current.IsActive)));
        Assert.False(seat.Mouse.IsCaptured);
    }

    [Fact]
    public void CooldownsAndBuffsCountDownAndABuffReplacesItsOwnKind()
    {
        using var seat = new Seat();
        var (hud, slot, buff) = (seat.Hud, seat.Hud.skSolts[0], new SkillConfig { skillKName = "sk_1", lifeTime = 3 });
        seat.Client.Do(() => slot.skCoolDownImage!.Sprite = Mirkvale.Content.Screens.Style.Icons.Star);
        seat.Reef.RunSeconds(0.1f);
        seat.Client.Do(() =>
        {
            slot.CoolDownStart(2);
            // A cooldown that is running ignores a new start: 0.5 s later the slot shows 1.5, not
            // 8.5. The buff set twice leaves a single entry, which shows 2 with about 2.5 s to go.
            slot.CoolDownStart(9);
            hud.SetSkillBuff(buff);
            hud.SetSkillBuff(buff);
        });

        seat.Reef.RunSeconds(0.5f);
        Assert.Equal("1.5", slot.skCoolDownText!.Text);
        Assert.Equal("2", Assert.Single(hud.SkillBuffNode!.SceneObject.GetAllInChildren<SkillBuffUI>())
            .SkillCoolDownText!.Text);

        // Now 3.1 s have passed, more than the cooldown's 2 and the buff's 3, so the text is empty
        // and the buff's entry is gone.
        seat.Reef.RunSeconds(2.6f);
        Assert.Equal(("", false, 0), (slot.skCoolDownText.Text, slot.skBtn.Interactable, hud.SkillBuffNode.ChildCount));
    }

    [Fact]
    public void ASpeechBubbleCutsALongMessageAndGrowsToHoldIt()
    {
        using var seat = new Seat();

        // The part before the separator is the sender's name and isn't shown. Of the 30 letters 29
        // are kept, followed by three dots.
        seat.Client.Do(() => seat.Creature.CmdSendChatMessage("me" + LivingEntity.ChatSeparator + new string('a', 30)));
        seat.Reef.RunSeconds(0.2f);

        var bubble = seat.Client.Get(() => Scene.Find<Bubble>()!);
        Assert.Equal(
            (new string('a', 29) + "...", new Vector3(4, 2, 0)), (bubble.text!.Text, bubble.SlicedSprite!.LocalScale));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData(10, 10)]
    [InlineData(LivingEntity.MaxChatLength, LivingEntity.MaxChatLength)]
    [InlineData(100_000, LivingEntity.MaxChatLength)]
    public void TheServerRelaysAChatMessageOfBoundedLength(int? length, int? relayed) =>
        Assert.Equal(relayed, LivingEntity.CapChat(length is { } n ? new string('a', n) : null)?.Length);

    [Fact]
    public void ACutChatMessageKeepsNoHalfOfACharacterAndAFarSeparatorMakesNoBubble()
    {
        // The fish takes two UTF-16 units, so this text is one over the limit. Cutting right at
        // the limit would keep half of the pair, so the whole character goes and the result is one
        // below it.
        var emoji = new string('a', LivingEntity.MaxChatLength - 1) + "\U0001F41F";
        Assert.Equal(new string('a', LivingEntity.MaxChatLength - 1), LivingEntity.CapChat(emoji));

        using var seat = new Seat();
        // The separator sits just past the limit and is lost in the cut. Without it the text can't
        // be split into name and message, so no bubble appears.
        var longName = new string('n', LivingEntity.MaxChatLength) + LivingEntity.ChatSeparator + "hi";
        seat.Client.Do(() => seat.Creature.CmdSendChatMessage(longName));
        seat.Reef.RunSeconds(0.2f);
        Assert.Null(seat.Client.Get(() => Scene.Find<Bubble>()));
    }

    [Fact]
    public void TheFrameRateLeavesOutAFrameOfNoLength()
    {
        using var test = new TestPeer();
        var label = new SceneObject("Rate").Add<Label>();
        label.SceneObject.Add(new FText { fpsText = label });

        // Of the 40 frames 8 have no length, and the other 32 last one second together. Counting
        // the empty ones would show 40.
        for (var frame = 0; frame < 40; frame++)
            test.Peer.RunFrame(frame % 5 == 0 ? 0 : 1f / 32);

        Assert.Equal("FPS: 32 RTT: --", label.Text);
    }
}
