/*
 * Food that remembers the type, possibly null, and the random id of a fish.
 */
namespace Mirkvale.Game.Foods;

public class Meat : Food
{
    public Type? OriginalFishType { get; set; }

    public int OriginalFishRandomId { get; set; }

    /// <summary>Meat leaves no meat.</summary>
    public override void BreakIntoMeat()
    {
    }
}
