using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>In the Survival mode, one that has lost its migration goes on alone.</summary>
public sealed class Salmon : Predator
{
    protected override void SeekFood()
    {
        base.SeekFood();
        if (Gameplay.GM == Gameplay.Mode.Survival && IsLostFromMigration)
            LeaveSchoolForGood();
    }
}
