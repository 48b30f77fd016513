/*
 * Collects the images among its object's children, and the object's own widget, on the first
 * frame; until then Sprites is empty and Anchor is null.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Helpers;

/// <summary>Gathers the pictures of a menu backdrop.</summary>
public sealed class MainMenuImage : Component
{
    public Widget? Anchor { get; private set; }

    public List<Image> Sprites { get; private set; } = [];

    public Colour Dark { get; set; }

    public Colour Light { get; set; }

    public float time { get; set; }

    public int selected { get; set; }

    protected override void OnFirstFrame() =>
        (Sprites, Anchor) = (SceneObject.GetAllInChildren<Image>(), Get<Widget>());
}
