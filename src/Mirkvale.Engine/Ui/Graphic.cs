namespace Mirkvale.Engine.Ui;

/// <summary>Something that shows in its object's rectangle while it is enabled.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Keeps the pointer from whatever lies behind, as any <see cref="PointerTarget"/> does.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Draw(Rect rect, DrawList list);
}
