using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mirkvale.Content.Bundles;

/// <summary>The manifest of a <see cref="Bundle"/>.</summary>
public sealed class ModSettings
{
    private static readonly JsonSerializerOptions Json =
        new() { WriteIndented = true, RespectNullableAnnotations = true };

    public enum EntityClass
    {
        Fish,
        Predator,
    }

    public string ModName { get; set; } = "";

    public string ModDescription { get; set; } = "";

    public int ModVersion { get; set; }

    public EntityDetails[] Entities { get; set; } = [];

    /// <exception cref="JsonException">The text is no manifest.</exception>
    public static ModSettings CreateFromJSON(string text) =>
        JsonSerializer.Deserialize<ModSettings>(text, Json) ?? throw new JsonException("The manifest is null.");

    public string CreateToJSON() => JsonSerializer.Serialize(this, Json);

    /// <param name="fishName">The name of the creature's file in the bundle, without its extension.</param>
    public record struct EntityDetails(string? fishName, EntityClass entityClass)
    {
        /// <summary>The creature's template; none when the bundle has no such file.</summary>
        [JsonIgnore]
        public SceneObject? PrefabReference { get; set; }
    }
}

public sealed class ModSettingsComponent : Component
{
    public ModSettings? ModSettings { get; set; }
}
