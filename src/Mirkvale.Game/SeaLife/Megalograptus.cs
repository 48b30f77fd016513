using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>A sea scorpion.</summary>
public class Megalograptus : LivingEntity;
