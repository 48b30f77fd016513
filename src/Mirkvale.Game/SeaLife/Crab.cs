using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>The base of every crab.</summary>
public class Crab : LivingEntity;
