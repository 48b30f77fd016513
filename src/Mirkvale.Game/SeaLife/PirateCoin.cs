/*
 * A coin with no behaviour of its own; PirateCrab spawns and counts them.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public sealed class PirateCoin : ActiveThing;
