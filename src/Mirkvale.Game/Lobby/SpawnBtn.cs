using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Lobby;

/// <summary>A flag's button on the spawn panel.</summary>
public sealed class SpawnBtn : Component
{
    private const float LoadingSeconds = 1;
    private const float StartDelay = 0.6f;

    private Button? myBtn;
    private SpawnBtn? lastTmp;

    public TeamFlag? spawnTeamFlag { get => field.OrNull(); init; }

    /// <summary>Marks the chosen button.</summary>
    public required SceneObject selON { get; init; }

    public required Label pointNameText { get; init; }

    public required Image progressImage { get; init; }

    /// <summary>Whether the local player waits to enter play and its team holds this flag.</summary>
    public bool IsOpen =>
        RoomUI.LocalCreature is { IsHidden: true } creature && creature.Team == spawnTeamFlag?.TeamToInt();

    public void UpdateColor()
    {
        var colour = (spawnTeamFlag?.ctrTeam, MobileCtrLib.Instance) switch
        {
            (TeamFlag.FlagState.Red, { } hud) => hud.redColor,
            (TeamFlag.FlagState.Blue, { } hud) => hud.blueColor,
            _ => Colour.White,
        };
        pointNameText.Colour = progressImage.Colour = colour;
        Get<Image>()?.Colour = colour;
    }

    /// <summary>Asks the server to let the local player enter play here.</summary>
    public void SelPonit()
    {
        if (!IsOpen)
            return;

        SysMsg.Instance?.ShowOrHideLoading(true);
        RoomUI.LocalCreature!.CmdFlagPoint(spawnTeamFlag!.Identity);
        CallAfter(LoadingSeconds, RoomUI.HideLoading);
    }

    /// <summary>The server has agreed: marks this button, and soon closes the panel.</summary>
    public void ClearUIReShow()
    {
        foreach (var button in Transform.Parent?.SceneObject.GetAllInChildren<SpawnBtn>() ?? [])
        {
            button.selON.Active = HasMyName(button);
            if (button.selON.Active)
                lastTmp = button;
        }

        CallAfter(StartDelay, StartUI);
    }

    public void IsOK() => ClearUIReShow();

    /// <summary>The button shows no progress of a capture.</summary>
    public void SetProgress(float progress)
    {
    }

    protected override void OnCreated()
    {
        myBtn = Get<Button>();
        myBtn?.Clicked += SelPonit;
        if (spawnTeamFlag is null)
            return;

        spawnTeamFlag.UIBtn = this;
        UpdateColor();
    }

    private void StartUI()
    {
        RoomUI.BesideHud?.OnStart();
        if (HasMyName(lastTmp))
            lastTmp!.selON.Active = false;
    }

    private bool HasMyName(SpawnBtn? button) => button?.SceneObject.Name == SceneObject.Name;
}
