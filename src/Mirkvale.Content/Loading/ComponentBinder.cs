/*
 * Turns names and JSON values from one data file into components and their property values. Apply
 * finds each property by reflection and has Read convert the value to the property's type, going
 * item by item through arrays and looking up references among the template's objects or the
 * resources. Objects must therefore exist under the root before anything refers to them. Unknown
 * names and unfit values end in a ContentException that gives the file and the path of the field.
 */
using System.Collections;
using System.Collections.Frozen;
using System.Text.Json;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Content.Loading;

/// <summary>
/// Sets components' public properties from a data file. A value is plain JSON, except that a reference is a text: the
/// name of an object in the template ("" for its root), or a resource path, which has a slash in it.
/// </summary>
internal sealed class ComponentBinder(string file, SceneObject root)
{
    /// <summary>
    /// Keyed by bare class name, so a name must be unique across both assemblies: a duplicate key
    /// throws. Classes in the widgets' own namespace cannot be named.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> Classes =
        new[] { typeof(LivingEntity).Assembly, typeof(Component).Assembly }
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Where(type => type.Namespace != typeof(Engine.Ui.Widget).Namespace)
            .ToFrozenDictionary(type => type.Name);

    public Type ClassNamed(string name, string field) =>
        Classes.GetValueOrDefault(name) ?? throw Wrong(field, $"there is no component class \"{name}\"");

    /// <summary>
    /// The component is only created, not added to an object. Its class needs a public constructor
    /// without parameters.
    /// </summary>
    public T Create<T>(string className, string field) where T : Component =>
        Activator.CreateInstance(ClassNamed(className, field)) as T
        ?? throw Wrong(field, $"\"{className}\" is not a {typeof(T).Name}");

    public SceneObject ObjectNamed(string name, string field) =>
        (name.Length == 0 ? root : root.Transform.FindDescendant(name)?.SceneObject)
        ?? throw Wrong(field, $"the template has no bone or object \"{name}\"");

    public T Resource<T>(string path, string field) where T : class =>
        Resources.Load<T>(path) ?? throw Wrong(field, $"there is no {typeof(T).Name} at \"{path}\"");

    /// <summary>
    /// Null settings change nothing. Names must match the property's exact case, as the camel case
    /// policy does not reach them. Settings applied before a failing one stay applied.
    /// </summary>
    public void Apply(object target, Dictionary<string, JsonElement>? settings, string field)
    {
        foreach (var (name, json) in settings ?? [])
        {
            var path = $"{field}.{name}";
            var property = target.GetType().GetProperty(name)
                ?? throw Wrong(path, $"{target.GetType().Name} has no such property");
            var value = Read(json, property.PropertyType, path);
            // A property without a public setter can still be filled if it holds a growable list;
            // the items are added after those already there.
            if (property.SetMethod is { IsPublic: true })
                property.SetValue(target, value);
            else if (property.GetValue(target) is IList { IsFixedSize: false } list && value is IList items)
                items.Cast<object>().ToList().ForEach(item => list.Add(item));
            else
                throw Wrong(path, "cannot be set");
        }
    }

    /// <summary>
    /// Consulted only for JSON arrays: both Vector3[] and List&lt;Vector3&gt; give Vector3.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) ? type.GenericTypeArguments[0]
        : null;

    private object? Read(JsonElement json, Type type, string field)
    {
        // Enums are value types, so their names pass on to the JSON converters and are not taken
        // for references.
        if (json.ValueKind == JsonValueKind.String && !type.IsValueType && type != typeof(string))
            return Reference(json.GetString()!, type, field);
        // Read one by one because items may be references, which the serializer cannot resolve. A
        // vector is no collection here, so its numbers go to its converter whole.
        if (json.ValueKind == JsonValueKind.Array && ItemTypeOf(type) is { } itemType)
            return ReadItems(json, type, itemType, field);

        try
        {
            return json.Deserialize(type, DataFiles.Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            throw Wrong(field, e.Message);
        }
    }

    private object ReadItems(JsonElement json, Type type, Type itemType, string field)
    {
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Read(json[i], itemType, $"{field}[{i}]"), i);
        // The array itself serves for an array or a read-only list interface; a List is
        // constructed from it.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, items)!;
    }

    private object Reference(string name, Type type, string field)
    {
        var found = name.Contains('/') ? Resource<object>(name, field) : ObjectNamed(name, field);
        // The first match wins, so of two components that fit, the earlier is taken.
        object[] candidates = found is SceneObject owner ? [owner, owner.Transform, .. owner.Components] : [found];
        return Array.Find(candidates, type.IsInstanceOfType) ?? throw Wrong(field, $"\"{name}\" has no {type.Name}");
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in a "?? throw"
    /// expression.
    /// </summary>
    private ContentException Wrong(string field, string problem) => new(file, field, problem);
}
