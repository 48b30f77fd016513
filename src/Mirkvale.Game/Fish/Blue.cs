namespace Mirkvale.Game.Fish;

/// <summary>Small schooling prey. It follows the point ahead of its school, and leaves for good when it gets hungry.</summary>
public class Blue : FishCtr
{
    protected override void SeekFood()
    {
        base.SeekFood();
        if (Stomach < 0.3f)
            LeaveSchoolForGood();
    }

    protected override void StayWithGroup()
    {
        if (Group is not { } school || school.Leader == this || state == State.Escaping)
            return;

        if (Vector3.Distance(Position, school.Center) > 1)
            IsSwimming = true;
        else if (!LagsBehind(school.Center, school.Direction))
            return;

        if (Chance(30))
            SteerTowards(school.Center + school.Direction - Position, 120);
    }
}
