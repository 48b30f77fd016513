/*
 * Reads a species' JSON file when its body is first asked for, builds the plan in it, and keeps
 * the body for later calls. A plan that can't be built surfaces as a content error that names the
 * file.
 */
using System.Collections.Concurrent;
using System.Text.Json.Serialization;
using Mirkvale.Content.Loading;

namespace Mirkvale.Content.Bodies;

/// <summary>The bodies of the species in <c>Data/Creatures</c>, each built once for all peers.</summary>
public static class BodyLibrary
{
    private const string Folder = "Creatures";

    private static readonly ConcurrentDictionary<string, Body> Built = new();

    public static IEnumerable<string> Names =>
        DataFiles.In(Folder).Select(path => Path.GetFileNameWithoutExtension(path));

    /// <summary>
    /// Threads that miss together may each run Load, but all get the one body that was stored. A
    /// load that throws stores nothing, so the next call tries again.
    /// </summary>
    public static Body Get(string species) => Built.GetOrAdd(species, Load);

    private static Body Load(string species)
    {
        var path = $"{Folder}/{species}.json";
        var plan = DataFiles.Read<SpeciesFile>(path).Body;
        try
        {
            return plan.Build(species);
        }
        catch (InvalidOperationException e)
        {
            throw new ContentException(path, "$.body", e.Message);
        }
    }

    [JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Skip)]
    private sealed record SpeciesFile(BodyPlan Body);
}
