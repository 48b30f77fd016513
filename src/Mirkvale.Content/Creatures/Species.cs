using Mirkvale.Content.Bodies;
using Mirkvale.Content.Loading;

namespace Mirkvale.Content.Creatures;

/// <summary>A creature's data file and the body made from it, each read or built once for all peers.</summary>
public sealed class Species
{
    /// <summary>Of the data files.</summary>
    public const string Folder = "Creatures";

    /// <summary>Of the templates, among the peer's resources.</summary>
    public const string TemplateFolder = "NPCS";

    private readonly Lazy<SpeciesData> _data;
    private readonly Lazy<Body> _body;

    internal Species(string file, Func<SpeciesData> read)
    {
        (File, Name) = (file, Path.GetFileNameWithoutExtension(file));
        _data = new(read);
        _body = new(() => Data.Body.Build(Name));
    }

    /// <summary>In the order of their names.</summary>
    public static IReadOnlyList<Species> All { get; } =
        [.. DataFiles.In(Folder).Select(file => new Species(file, () => DataFiles.ReadVariant<SpeciesData>(file)))];

    public static IEnumerable<Species> Heroes => All.Where(species => species.Data is { Hero: true, Stats: not null });

    public string Name { get; }

    public string File { get; }

    public SpeciesData Data => _data.Value;

    public Body Body => _body.Value;

    public string ResourcePath => $"{TemplateFolder}/{Name}";

    /// <summary>The current peer's template of the species.</summary>
    public SceneObject Template => Resources.Require<SceneObject>(ResourcePath);

    public static Species Named(string name) =>
        All.FirstOrDefault(species => species.Name == name)
        ?? throw new ContentException($"{Folder}/{name}.json", "$", "no such file");

    public override string ToString() => Name;

    internal static void Install(ResourceLibrary resources)
    {
        foreach (var species in All)
        {
            if (species.Data.Stats is { } stats)
                resources.Add(species.ResourcePath, () => CreatureTemplate.Build(species, stats));
        }
    }
}
