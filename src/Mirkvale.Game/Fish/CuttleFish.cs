namespace Mirkvale.Game.Fish;

public class CuttleFish : Predator;
