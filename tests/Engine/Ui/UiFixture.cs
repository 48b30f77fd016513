/*
 * Gives each UI test its own peer, a user to act on it and a root canvas, with helpers to build
 * widgets and check their place on screen. Disposing the fixture ends the peer.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Tests.Engine.Ui;

/// <summary>A peer with one canvas on a 1280×720 window.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        User = new TestUser(Test);
        Root = new SceneObject("Canvas").Add<Canvas>().SceneObject;
    }

    /// <summary>
    /// The initializer runs before the constructor body, which needs the peer for the user and the
    /// canvas.
    /// </summary>
    protected TestPeer Test { get; } = new();

    protected TestUser User { get; }

    protected SceneObject Root { get; }

    public void Dispose() => Test.Dispose();

    protected static SceneObject Box(SceneObject parent, string name, float width, float height) =>
        parent.AddChild(name).Add(new Widget { Size = new(width, height) }).SceneObject;

    protected static void AssertCovers(SceneObject node, float left, float bottom, float right, float top)
    {
        var (min, max) = Placement.Of(node).ScreenRect;
        // Rounding to whole pixels keeps small floating-point errors from failing a test.
        Assert.Equal(new(left, bottom, right, top), Vector4.Round(new Vector4(min.X, min.Y, max.X, max.Y)));
    }
}
