namespace Mirkvale.Game.Fish;

/// <summary>The base of every hunting fish and sea reptile.</summary>
public abstract class Predator : FishCtr;
