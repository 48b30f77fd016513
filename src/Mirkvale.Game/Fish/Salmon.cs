namespace Mirkvale.Game.Fish;

public class Salmon : Predator;
