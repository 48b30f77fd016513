namespace Mirkvale.Game.SeaLife;

public class BabyPenguin : Baby;
