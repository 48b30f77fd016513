namespace Mirkvale.Game.Match;

// The registry compiles these types' files too. They are public only here, so that a project which references both
// assemblies sees one of each.
public static partial class Scrambler;

public static partial class RegistryJson;

public sealed partial record MapServerData;

public sealed partial record ApiData;
