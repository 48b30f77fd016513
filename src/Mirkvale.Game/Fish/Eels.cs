namespace Mirkvale.Game.Fish;

public class ElectricEel : Predator;

public class MorayEel : Predator;
