using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Screens.Home;

/// <summary>The scene's coins, in the top right corner, with a button to earn more.</summary>
internal static class Purse
{
    /// <summary>Returns the label of the total.</summary>
    public static Label Add(Component screen, Action earn)
    {
        var purse = screen.AddPlate(MyData.RefreshingParent, corner: 24).At(Anchor.TopRight, -24, -24).Sized(150, 48);
        purse.SceneObject.Add<PlayerCurrency>();
        purse.AddIcon("Coin", Icons.Coin, 28, Theme.Gold).At(Anchor.Left, 12);
        purse.AddIconButton("Earn", Icons.Plus, earn, 36, Theme.Gold).At(Anchor.Right, -6);
        var total = purse.AddLabel("Total", "0", 22).Stretched(42, 0, 44, 0);
        total.SceneObject.Add(new MyData { AmountTotal = total });
        return total;
    }
}
