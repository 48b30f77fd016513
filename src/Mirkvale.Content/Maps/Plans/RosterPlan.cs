using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Maps.Plans;

/// <summary>The species that belong to a map in one game mode, or in all.</summary>
public sealed record RosterPlan(string[] Species, Gameplay.Mode Mode = Gameplay.Mode.ALL);
