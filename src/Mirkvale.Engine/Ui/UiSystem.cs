using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Ui;

/// <summary>A peer's canvases: it lays them out, tells them of the pointer and turns them into a draw list.</summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _router = new();
    private readonly DrawList _list = new();

    public UiSystem()
    {
        Peer.Current.On(FramePhase.Input, () => _router.Route(Mouse.Current, UnderPointer));
        Peer.Current.On(FramePhase.Effects, Arrange);
    }

    /// <summary>Raised for every button or toggle that the pointer clicks: where a click sound belongs.</summary>
    public event Action<Control>? Clicked;

    public static UiSystem Current => Peer.Current.State<UiSystem>();

    /// <summary>The window gives its own; without one, text is measured roughly.</summary>
    public IFont Font { get; set; } = new EstimatedFont();

    /// <summary>
    /// The topmost object that stops the pointer; null over the world and while the pointer is captured.
    /// </summary>
    public SceneObject? UnderPointer => Mouse.Current.IsCaptured ? null : ObjectAt(Mouse.Current.Position);

    public bool IsPointerOverUi => UnderPointer is not null;

    /// <summary>Whether a click on the middle of a control would reach it.</summary>
    public bool IsInReach(Control control) =>
        ObjectAt(Placement.Of(control.SceneObject).ScreenRect.Center)?.Transform.IsWithin(control.Transform) ?? false;

    public SceneObject? ObjectAt(Vector2 pixel)
    {
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (WidgetTree.Hit(_canvases[i].SceneObject, _canvases[i].Placement, pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Everything that shows now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        _list.Reset(new Rect(default, Display.Current.Size));
        foreach (var canvas in _canvases)
            WidgetTree.Draw(canvas.SceneObject, canvas.Placement, _list);
        return _list;
    }

    internal void Add(Canvas canvas)
    {
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void NoteClick(Control control) => Clicked?.Invoke(control);

    private void Arrange()
    {
        SortCanvases();
        foreach (var canvas in _canvases)
            WidgetTree.Arrange(canvas.SceneObject, canvas.Placement.Rect);
    }

    /// <summary>An insertion sort: of equal canvases, the one shown last stays on top.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            for (var j = i; j > 0 && _canvases[j - 1].SortOrder > _canvases[j].SortOrder; j--)
                (_canvases[j - 1], _canvases[j]) = (_canvases[j], _canvases[j - 1]);
        }
    }
}
