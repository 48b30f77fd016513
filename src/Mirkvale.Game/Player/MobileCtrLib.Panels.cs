using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

// The death countdown, the pause panel and what their buttons do.
public sealed partial class MobileCtrLib
{
    private const int DeathSeconds = 6;

    private Routine? _countdown;

    /// <summary>Only <see cref="UnLock"/> writes it, and nothing reads it.</summary>
    public bool SpawnLock { get; private set; }

    public bool isPause { get; private set; }

    public SceneObject? PauseUI { get; set; }

    /// <summary>The death countdown.</summary>
    public SceneObject? SpawnUI { get; set; }

    public Label? SpawnText { get; set; }

    /// <summary>The button that follows the countdown.</summary>
    public SceneObject? BeginRunUI { get; set; }

    public Label? BeginRunUIText { get; set; }

    /// <summary>Shown at the first death.</summary>
    public SceneObject? settingBtn { get; set; }

    /// <summary>The offer of coins for an advert.</summary>
    public SceneObject? getGoldUI { get; set; }

    /// <summary>The template that <see cref="SpawnAsSelectedFish"/> copies.</summary>
    public LivingEntity? targetitem { get; set; }

    public void OnPauseClick()
    {
        isPause = !isPause;
        Time.Scale = isPause ? 0 : 1;
        PauseUI?.Active = isPause;
    }

    public void OnShowSetting() => Scene.Single<MobileDataLib>()?.SettingUI?.Enabled = true;

    /// <summary>Leaves the match for the home screen; a paused clock is set going as the HUD goes.</summary>
    public void GoMain()
    {
        if (MobileDataLib.Instance is { } picker)
            (picker.fishlist, picker.filterfishlist) = ([], []);
        var manager = CustomNetworkManager.Required;
        manager.StopClient();
        if (!Scene.IsLoadPending)
            Scene.Load(manager.HomeScene);
    }

    public void OnEndGame() => SceneObject.Peer.Quit();

    public void WatingRun()
    {
        ShowHealth(0, 1);
        settingBtn?.Active = true;
        EndCountdown();
        _countdown = StartRoutine(ShowSpawn());
    }

    /// <summary>Takes the countdown and its button away from a player who is back in play.</summary>
    public void EndCountdown()
    {
        _countdown?.Stop();
        SpawnUI?.Active = false;
        BeginRunUI?.Active = false;
    }

    public void BeginRun()
    {
        BeginRunUI?.Active = false;
        RoomUI.BesideHud?.OnSawpn();
    }

    public void OnSelectOtherFish()
    {
        BeginRunUI?.Active = false;
        BeginRunUIText?.Key = "startgame";
    }

    public void UnLock() => SpawnLock = false;

    /// <summary>Spawning goes through the room's spawn panel; this is left for a binding and does nothing.</summary>
    public void SpawnPlayer()
    {
    }

    public void ShowGetUI() => getGoldUI?.Active = true;

    /// <summary>Frees a player who is stuck.</summary>
    public void HelpMe()
    {
        if (PlayerController.Instance is not { } player || Scene.FindNamed("SafeNodePoint") is not { } refuge)
            return;

        player.Transform.Position = refuge.Transform.Position;
        Log.Info("已帮助玩家脱困");
    }

    /// <summary>Makes a creature of this peer's own, which no server knows of.</summary>
    public void SpawnAsSelectedFish()
    {
        if (targetitem?.Instantiate() is not { } creature)
            return;

        creature.SceneObject.Add<PlayerController>();
        (creature.Scale, creature.Level) = (creature.MinSize, 1);
        Camera.Main?.Transform.Position = creature.Position;
    }

    private IEnumerator<Wait> ShowSpawn()
    {
        SpawnUI?.Active = true;
        for (var left = DeathSeconds; ; left--)
        {
            SpawnText?.Text = $"{Texts.Get("die_1")}, {left}{Texts.Get("die_2")}";
            if (left == 0)
                break;

            yield return Wait.Seconds(1);
        }

        if (BeginRunUI is null)
            yield break;

        BeginRunUIText?.Key = "TryAgain";
        SpawnUI?.Active = false;
        BeginRunUI.Active = true;
    }
}
