using Mirkvale.Desktop;

namespace Mirkvale.Tests.Fixtures;

/// <summary>
/// A test that opens the window. Its class belongs in the <see cref="Collection"/>, as there is one window.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string Collection = "Window";

    public DisplayFactAttribute()
    {
        if (!GameWindow.HasDisplay)
            Skip = "There is no display; run the tests under xvfb-run.";
    }
}
