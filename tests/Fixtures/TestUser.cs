using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Tests.Fixtures;

/// <summary>
/// Works a peer's screens through real input events. Widgets go by name, or by a path such as "Box/Ok".
/// </summary>
/// <param name="runFrame">Steps the peer, and whatever else must keep up with it.</param>
public sealed class TestUser(Peer peer, Action runFrame)
{
    public TestUser(TestPeer test)
        : this(test.Peer, () => test.RunFrames())
    {
    }

    /// <summary>What every label that is on screen says, after translation.</summary>
    public List<string> ShownTexts
    {
        get
        {
            using var scope = peer.Enter();
            return [.. Scene.All<Label>().Where(label => label.IsRunning).Select(label => label.ShownText)];
        }
    }

    private Mouse Mouse => peer.State<Mouse>();

    /// <summary>The first active object of a canvas that the path fits, or null.</summary>
    public SceneObject? Find(string path)
    {
        using var scope = peer.Enter();
        return path.Split('/')
            .Aggregate(
                Scene.All<Canvas>().Select(canvas => canvas.SceneObject),
                (found, name) => found.SelectMany(node => node.SelfAndDescendants()).Where(node => node.Name == name))
            .FirstOrDefault(node => node.IsActiveInHierarchy);
    }

    public bool Sees(string path) => Find(path) is not null;

    /// <summary>Fails when the widget is hidden, or something else covers its middle.</summary>
    public void PointAt(string path)
    {
        runFrame();
        var widget = Find(path) ?? throw new InvalidOperationException($"\"{path}\" is not on screen.");
        using (peer.Enter())
        {
            var middle = Placement.Of(widget).ScreenRect.Center;
            var hit = UiSystem.Current.ObjectAt(middle)?.Transform;
            Assert.True(
                hit is not null && (hit.IsWithin(widget.Transform) || widget.Transform.IsWithin(hit)),
                $"The pointer meets \"{hit}\" in place of \"{path}\".");
            Mouse.FeedPosition(middle);
        }

        runFrame();
    }

    public void Click(string path)
    {
        PointAt(path);
        Hold(MouseButton.Left, true);
        Hold(MouseButton.Left, false);
    }

    public void Drag(string path, Vector2 pixels)
    {
        PointAt(path);
        Hold(MouseButton.Left, true);
        MoveBy(pixels);
        Hold(MouseButton.Left, false);
    }

    public void MoveBy(Vector2 pixels)
    {
        Mouse.FeedMotion(pixels);
        if (!Mouse.IsCaptured)
            Mouse.FeedPosition(Mouse.Position + pixels);
        runFrame();
    }

    public void Hold(MouseButton button, bool isDown)
    {
        Mouse.Feed(button, isDown);
        runFrame();
    }

    public void Tap(Key key)
    {
        peer.State<Keyboard>().FeedTap(key);
        runFrame();
    }
}
