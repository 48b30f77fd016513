namespace Mirkvale.Game.Fish;

/// <summary>A hunter with an armoured head.</summary>
public class Placoderm : Predator;
