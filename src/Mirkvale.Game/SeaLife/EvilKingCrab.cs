/*
 * Makes this evil crab a boss, against which HelpFriendsPls rallies nobody.
 */
namespace Mirkvale.Game.SeaLife;

public sealed class EvilKingCrab : EvilCrab
{
    public override bool IsBoss => true;
}
