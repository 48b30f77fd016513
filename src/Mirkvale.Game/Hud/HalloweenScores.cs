using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Hud;

/// <summary>Shows the candy count in the label on its object.</summary>
public sealed class HalloweenCurrentScore : Component
{
    protected override void OnFrame() => Require<Label>().ShowNumber(PlayerCurrency.CandyAmount);
}

/// <summary>Keeps the best candy count, and shows it in the label on its object.</summary>
public sealed class HalloweenTopScore : Component
{
    private const string Key = "HalloweenHighestScore";

    private int highest;

    protected override void OnFirstFrame() => Show(Preferences.Current.GetInt(Key));

    protected override void OnFrame()
    {
        if (PlayerCurrency.CandyAmount <= highest)
            return;

        Show(PlayerCurrency.CandyAmount);
        Preferences.Current.Set(Key, highest);
        Preferences.Current.Save();
    }

    private void Show(int best) => Require<Label>().ShowNumber(highest = best);
}
