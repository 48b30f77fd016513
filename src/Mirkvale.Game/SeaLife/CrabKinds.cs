namespace Mirkvale.Game.SeaLife;

public class RedCrab : Crab;

public class GreenCrab : Crab;

public class EvilCrab : Crab;

public class ColosalCrab : Crab;

public class GreenKingCrab : GreenCrab;
