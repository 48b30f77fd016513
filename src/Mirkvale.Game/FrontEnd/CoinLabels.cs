using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.FrontEnd;

/// <summary>Shows the coin total shortly after it appears, and keeps it up to date under a "SelectPanel".</summary>
public sealed class MyData : Component
{
    public const string RefreshingParent = "SelectPanel";

    public Label? AmountTotal { get; set; }

    protected override void OnEnabled() => CallAfter(0.5f, WaitRun);

    private void WaitRun()
    {
        ShowTotal();
        if (Transform.Parent?.SceneObject.Name != RefreshingParent)
            return;

        StopAllRoutines();
        StartRoutine(KeepShowing());
    }

    private IEnumerator<Wait> KeepShowing()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            ShowTotal();
        }
    }

    private void ShowTotal() => AmountTotal?.ShowNumber(PlayerCurrency.Amount);
}

/// <summary>Shows the coins banked on one map in the label on its object.</summary>
public sealed class MapSavedCurrency : Component
{
    public string MapName { get; set; } = MapNames.River;

    protected override void OnEnabled() => Require<Label>().ShowNumber(PlayerCurrency.BankedOn(MapName) ?? -1);
}
