using System.Text.Json;
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Loading;

namespace Mirkvale.Content.Creatures;

/// <summary>One file of <c>Data/Creatures</c>. The file's name is the template's.</summary>
public sealed record SpeciesData
{
    /// <summary>The component class that holds the species' rules.</summary>
    public required string Class { get; init; }

    /// <summary>Without stats the file is only a model.</summary>
    public Stats? Stats { get; init; }

    /// <summary>Whether players and AI players can be this creature.</summary>
    public bool Hero { get; init; } = true;

    /// <summary>Up to three keys of <c>Data/Skills.json</c>, in the order of the HUD's slots.</summary>
    public IReadOnlyList<string> Skills { get; init; } = [];

    /// <summary>Further properties of the class, as <see cref="ComponentBinder"/> reads them.</summary>
    public Dictionary<string, JsonElement> Settings { get; init; } = [];

    /// <summary>Properties of the rigid body.</summary>
    public Dictionary<string, JsonElement> Physics { get; init; } = [];

    public IReadOnlyList<Attachment> Attachments { get; init; } = [];

    public IReadOnlyList<ExtraComponent> Components { get; init; } = [];

    public required BodyPlan Body { get; init; }
}

/// <param name="Size">The scale at level 1; the model is about twice that long.</param>
/// <param name="Speed">About the units a second that it cruises at on Normal.</param>
/// <param name="Turn">Degrees a second, for a fish.</param>
/// <param name="Damage">Health, of 100, that a bite takes from a creature without defence.</param>
/// <param name="Defense">100 halves the damage taken.</param>
/// <param name="Sprint">About 0.5 (a dash) to 1 (a rocket).</param>
public sealed record Stats(
    float Size, float Speed, float Turn, float Damage, float Defense, float AttackSpeed = 1, float Sprint = 0.7f);

/// <summary>A child object: a copy of the resource at <paramref name="Template"/>, or else an empty marker.</summary>
/// <param name="On">The bone or object that carries it; the creature itself when empty.</param>
/// <param name="Turn">Euler degrees.</param>
public sealed record Attachment(
    string Name, string On = "", string? Template = null,
    Vector3 At = default, Vector3 Turn = default, float Scale = 1);

/// <summary>A component to add, or to adjust when the object already has one of that class.</summary>
/// <param name="On">The bone or object that carries it; the creature itself when empty.</param>
public sealed record ExtraComponent(string Class, string On = "", Dictionary<string, JsonElement>? Settings = null);
