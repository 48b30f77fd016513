/*
 * Each new Packet, and each enabling, throws away the old rows and builds one per player by
 * copying the hidden example row. Every frame then shows or hides the board by the Tab key and
 * glides the container towards the position that the wheel has set. The packet is kept, so the
 * rows can be built again without a new message.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud.Scrolling;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Hud;

/// <summary>A scoreboard, on its first child, that shows in a match while Tab is held.</summary>
public sealed class MultiplayerTable : Component
{
    private const float RowPitch = 1.1f * Extents.PixelsPerUnit;
    private const float ScrollPerNotch = 2 * Extents.PixelsPerUnit;
    private const float GlideRate = 5;

    private float scroll;

    /// <summary>The row that the others are copied from; it stays hidden.</summary>
    public required MultiplayerTableUnit Example { get; init; }

    public required Transform container { get; init; }

    public PlayerTableMessage? Packet
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    }

    protected override void OnEnabled()
    {
        (scroll, container.LocalPosition, Example.SceneObject.Active) = (0, Vector3.Zero, false);
        Rebuild();
    }

    protected override void OnFrame()
    {
        // Switches the child and not this component's own object, so that OnFrame keeps running
        // and can notice the next press of Tab.
        Transform.Children[0].SceneObject.Active =
            Keyboard.Current.IsHeld(Key.Tab) && (CustomNetworkManager.IsServer || CustomNetworkManager.IsClient);
        scroll += Mouse.Current.Wheel * ScrollPerNotch;
        // Covers a share of the remaining way each frame, so the list slows down as it nears its
        // target.
        container.LocalPosition = Vector3.Blend(container.LocalPosition, Vector3.Up * scroll, Time.Delta * GlideRate);
    }

    private void Rebuild()
    {
        foreach (var old in container.Children)
        {
            // The example lies among the rows and must survive, since the new ones are copied from
            // it.
            if (old != Example.Transform)
                old.SceneObject.Destroy();
        }

        if (Packet is not { } table)
            return;

        // The columns come as separate arrays, and a row needs an entry in each of them: lengths
        // of 5, 5, 4 and 5 give 4 rows, and no index runs past an end.
        var completeRows =
            new[] { table.Names.Length, table.Fish.Length, table.Levels.Length, table.Pings.Length }.Min();
        for (var i = 0; i < completeRows; i++)
        {
            var row = Example.Instantiate(Example.Transform.Parent);
            (row.Name.Text, row.Fish.Key, row.Ping.Text) = (table.Names[i], table.Fish[i], $"{table.Pings[i]}");
            row.Level.Text = table.Levels[i] > 0 ? $"{table.Levels[i]}" : "-";
            // The copy starts at the example's place, so the first row stays there and the fourth
            // lies three pitches, 66 units, below.
            row.Transform.LocalPosition += Vector3.Down * (RowPitch * i);
            // Copied from a hidden object, so the row has to be switched on itself.
            row.SceneObject.Active = true;
        }
    }
}

/// <summary>The parts of one player's row.</summary>
public sealed class MultiplayerTableUnit : Component
{
    public required Label Name { get; init; }

    public required Label Fish { get; init; }

    public required Label Level { get; init; }

    public required Label Ping { get; init; }
}
