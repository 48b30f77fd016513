/*
 * Turns one number, kept per peer and clamped to between 0 and 3000, into a crowd or a caption. On
 * its first frame a component either finds a label beside it, where it then writes the number or a
 * warning, or hides its first child and uses it as a template. Adjust moves the crowd one copy a
 * frame towards the wanted count, oldest out first, so a large change spreads over many frames.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.World.Ambient;

/// <summary>
/// Keeps copies of its first child in proportion to <see cref="SpookAmount"/>.
/// Beside a label, it shows that amount instead.
/// </summary>
public sealed class SpookingControler : Component
{
    private const int MostSpooks = 3000;

    private readonly Queue<SceneObject> _spawnedSpookingObjects = [];
    private SceneObject? _exampleTemplate;
    private Label? _text;

    public static int SpookAmount
    {
        get => Peer.Current.State<Mood>().Amount;
        set => Peer.Current.State<Mood>().Amount = Math.Clamp(value, 0, MostSpooks);
    }

    /// <summary>Copies for each unit of the amount.</summary>
    public float Ratio { get; set; } = 0.5f;

    protected override void OnFirstFrame()
    {
        _text = Get<Label>();
        // With neither a label nor a child, both fields stay null and OnFrame does nothing.
        if (_text is not null || Transform.ChildCount == 0)
            return;

        _exampleTemplate = Transform.Children[0].SceneObject;
        _exampleTemplate.Active = false;
    }

    protected override void OnFrame()
    {
        // The cast drops the fraction: an amount of 11 at a ratio of 0.5 gives 5.5, so 5 copies.
        if (_text is not null)
            ShowAmount(_text);
        else if (_exampleTemplate is not null)
            Adjust(_exampleTemplate, wanted: (int)(Ratio * SpookAmount));
    }

    private static void ShowAmount(Label label)
    {
        if (SpookAmount < 80)
            label.ShowNumber(SpookAmount);
        else if (SpookAmount > 180)
            label.Text = "Truly, horryfing frame rate.";
        else if (SpookAmount > 150)
            label.Text = "Come on, it may crash...";
        else if (SpookAmount > 80)
            label.Text = "Arachnophobia warning!";
    }

    private void Adjust(SceneObject template, int wanted)
    {
        if (_spawnedSpookingObjects.Count < wanted)
        {
            var copy = template.Instantiate(template.Transform.Position, template.Transform.Rotation);
            copy.Active = true;
            _spawnedSpookingObjects.Enqueue(copy);
        }
        else if (_spawnedSpookingObjects.Count > wanted && _spawnedSpookingObjects.TryDequeue(out var oldest))
        {
            oldest.Destroy();
        }
    }

    private sealed class Mood
    {
        public int Amount { get; set; } = 10;
    }
}
