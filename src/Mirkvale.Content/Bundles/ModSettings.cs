using System.Text.Json;
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Content.Bundles;

/// <summary>The manifest of a <see cref="Bundle"/>.</summary>
public sealed class ModSettings
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        Converters = { new ObjectReference<BundleAsset>(), new ObjectReference<SceneObject>(), new ObjectReference<Jaw>() },
    };

    public enum EntityClass
    {
        Fish,
        Predator,
    }

    public string ModName { get; set; } = "";

    public string ModDescription { get; set; } = "";

    public int ModVersion { get; set; }

    public EntityDetails[] Entities { get; set; } = [];

    public BundleAsset? InstructionsAsset { get; set; }

    /// <exception cref="JsonException">The text is no manifest.</exception>
    public static ModSettings CreateFromJSON(string text) =>
        JsonSerializer.Deserialize<ModSettings>(text, Json) ?? throw new JsonException("The manifest is null.");

    public string CreateToJSON() => JsonSerializer.Serialize(this, Json);

    public record struct EntityDetails
    {
        /// <summary>The creature's template; none when the bundle has no such file.</summary>
        public SceneObject? PrefabReference { get; set; }

        /// <summary>The name of the creature's file in the bundle, without its extension.</summary>
        public string? fishName { get; set; }

        public EntityClass entityClass { get; set; }

        public Jaw? Jaw { get; set; }
    }
}

public sealed class ModSettingsComponent : Component
{
    public ModSettings? ModSettings { get; set; }
}
