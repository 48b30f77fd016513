using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Match;

/// <summary>A hero on offer. Its icon and its template are made only when they are first read.</summary>
public sealed class HeroConfigEntry(string key, Func<Sprite?> loadIcon, Func<SceneObject> loadTemplate)
{
    /// <summary>The key of its name in the text tables, which is also the name of its template.</summary>
    public string key { get; } = key;

    public Sprite? icon => field ??= loadIcon();

    public SceneObject heroObj => field ??= loadTemplate();
}
