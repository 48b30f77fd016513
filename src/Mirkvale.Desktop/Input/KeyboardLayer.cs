/*
 * Turns the library's queue of pressed keys and its polled key states into down and up events.
 * Each frame drains the queue first and looks for releases afterwards, so a key tapped within one
 * frame is still fed as down and then up.
 */
using Mirkvale.Engine.Input;
using Raylib_cs;

namespace Mirkvale.Desktop.Input;

/// <summary>Feeds the window's keys to the peer's <see cref="Keyboard"/>.</summary>
internal sealed class KeyboardLayer : WindowLayer
{
    /// <summary>
    /// Pairs the two enums by name, so a Key without a namesake in KeyboardKey makes the
    /// constructor throw.
    /// </summary>
    private readonly Dictionary<KeyboardKey, Key> _keys =
        Enum.GetValues<Key>().ToDictionary(key => Enum.Parse<KeyboardKey>(key.ToString()));

    private readonly List<KeyboardKey> _down = [];

    public override void BeforeFrame()
    {
        // The queue also holds the keys that are up again already.
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!_keys.TryGetValue(pressed, out var key))
                continue;

            // Pressed again while still listed as down: its release fell between two frames, and
            // is fed first.
            if (_down.Contains(pressed))
                Keyboard.Current.Feed(key, isDown: false);
            else
                _down.Add(pressed);
            Keyboard.Current.Feed(key, isDown: true);
        }

        // Runs backwards because RemoveAt shifts the later entries.
        for (var i = _down.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyDown(_down[i]))
                continue;

            Keyboard.Current.Feed(_keys[_down[i]], isDown: false);
            _down.RemoveAt(i);
        }
    }
}
