namespace Mirkvale.Game.Helpers;

/// <summary>The base of a set of settings that content files once, under its type's name.</summary>
public abstract class AutoSerializedAsset<T> where T : AutoSerializedAsset<T>
{
    public static string ResourcePath { get; } = $"Mirkvale/{typeof(T).Name}";

    /// <summary>
    /// Null while nothing is filed at <see cref="ResourcePath"/>; something of another type is an error.
    /// </summary>
    public static T? Asset => (T?)Resources.Load<object>(ResourcePath);

    /// <inheritdoc cref="Asset"/>
    public static T? Instance => Asset;

    /// <inheritdoc cref="Asset"/>
    public static T? GetInstance() => Asset;
}
