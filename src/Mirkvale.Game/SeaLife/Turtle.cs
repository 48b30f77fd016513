using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public class Turtle : LivingEntity;
