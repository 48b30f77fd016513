/*
 * Turns the "kind" in a data file into the record with that extra's measurements; AddTo then
 * places it by the trunk's profile and adds its geometry to the trunk's body.
 */
using System.Text.Json.Serialization;
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Features;

/// <summary>Something that only some species carry on their trunk.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(Barbels), "Barbels")]
[JsonDerivedType(typeof(Bill), "Bill")]
[JsonDerivedType(typeof(Hammer), "Hammer")]
[JsonDerivedType(typeof(Lure), "Lure")]
[JsonDerivedType(typeof(Plates), "Plates")]
[JsonDerivedType(typeof(Spikes), "Spikes")]
[JsonDerivedType(typeof(Tusk), "Tusk")]
public abstract record Feature
{
    public abstract void AddTo(Trunk trunk);
}
