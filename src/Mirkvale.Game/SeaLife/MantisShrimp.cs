using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public class MantisShrimp : LivingEntity;
