/*
 * A Baby with no behaviour of its own beyond Baby's.
 */
namespace Mirkvale.Game.SeaLife;

public sealed class BabyCuttleFish : Baby;
