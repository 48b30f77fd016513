namespace Mirkvale.Game.Helpers;

public static class EnumHelper
{
    /// <summary>The enumerator of exactly that name; a number or a list of names is an error too.</summary>
    public static T FromString<T>(string name) where T : struct, Enum => Enum.IsDefined(typeof(T), name)
        ? Enum.Parse<T>(name)
        : throw new ArgumentException($"\"{name}\" is not a {typeof(T).Name}.", nameof(name));
}

public abstract class EnumClassUtils<TBase> where TBase : class
{
    /// <inheritdoc cref="EnumHelper.FromString"/>
    public static T Parse<T>(string name) where T : struct, Enum, TBase => EnumHelper.FromString<T>(name);
}

public sealed class EnumUtils : EnumClassUtils<Enum>;
