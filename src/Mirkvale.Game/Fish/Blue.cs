namespace Mirkvale.Game.Fish;

/// <summary>The base of the small schooling prey fish.</summary>
public class Blue : FishCtr;
