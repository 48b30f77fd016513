namespace Mirkvale.Game.SeaLife;

public class Lobster : Creatures.LivingEntity;
