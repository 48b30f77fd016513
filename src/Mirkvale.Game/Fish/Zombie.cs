using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>The hero of the Halloween mode, which lives on candy and bites on after its death.</summary>
public class Zombie : FishCtr
{
    private const float HealingPerCandy = 0.33f;

    /// <summary>Whether it is inside a house, where nothing hunts it.</summary>
    public bool CikCikDomcek { get; set; }

    public override void AttemptToEat(IEatable? eatable)
    {
        if (eatable is not Sugar candy)
            return;
        base.AttemptToEat(candy);
        Health += HealingPerCandy * MaxHealth;
        PlayerCurrency.CandyAmount += candy.EXTRAFOODVALUE;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsMyPlayer)
            PlayerCurrency.CandyAmount = 0;
    }
}
