using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>A bottle for the pirate crab.</summary>
public sealed class Rum : ActiveThing;
