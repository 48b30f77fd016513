using System.Diagnostics.CodeAnalysis;

namespace Mirkvale.Engine.Scenes;

/// <summary>Something of a scene that references may outlive.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

public static class Presence
{
    /// <summary>The one presence test: a destroyed object counts as absent.</summary>
    public static bool Exists([NotNullWhen(true)] this IDestructible? thing) => thing is { IsDestroyed: false };

    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IDestructible => thing.Exists() ? thing : null;
}
