namespace Mirkvale.Game.Fish;

public class MarineLizard : Predator;
