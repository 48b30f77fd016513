using System.Text.Json;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Net;

namespace Mirkvale.Play;

/// <summary>Writes a line to the verbose log whenever what the player sees, or can click, has changed.</summary>
internal sealed class StatusLog : Component
{
    private const float Interval = 0.2f;

    private string _last = "";

    protected override void OnFirstFrame() => StartRoutine(Watch());

    private static Status Read()
    {
        var creature = NetClient.Current.LocalPlayer.OrNull()?.Get<LivingEntity>();
        var buttons = Scene.All<Button>().Where(button => button.IsUsable && UiSystem.Current.IsInReach(button));
        return new Status(
            Scene.Name,
            [.. buttons.Select(Locate)],
            SysMsg.Instance is { Node.Active: true } layer ? layer.msgText.ShownText : null,
            Mouse.Current.IsCaptured,
            creature?.Team,
            creature is { IsHidden: false, Position: var at } ? [(int)at.X, (int)at.Y, (int)at.Z] : null,
            creature?.IsAttacking ?? false);
    }

    private static ButtonSpot Locate(Button button)
    {
        var middle = Placement.Of(button.SceneObject).ScreenRect.Center;
        return new ButtonSpot(PathOf(button.Transform), (int)middle.X, (int)(Display.Current.Size.Y - middle.Y));
    }

    private static string PathOf(Transform node) =>
        node.Parent is { } parent ? $"{PathOf(parent)}/{node.SceneObject.Name}" : node.SceneObject.Name;

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Interval);

            // By then the frame's new widgets have been laid out.
            yield return Wait.EndOfFrame;
            var line = Status.Prefix + JsonSerializer.Serialize(Read());
            if (line != _last)
                Log.Info(_last = line);
        }
    }
}

/// <param name="Buttons">Those that a click would reach.</param>
/// <param name="Message">What the message box says, while it is up.</param>
/// <param name="Position">Of the player's creature, while it is in play.</param>
public sealed record Status(
    string Scene, ButtonSpot[] Buttons, string? Message, bool IsPointerCaptured, int? Team, int[]? Position,
    bool IsAttacking)
{
    public const string Prefix = "status ";
}

/// <summary>A button's middle, in pixels from the window's top left.</summary>
public sealed record ButtonSpot(string Path, int X, int Y);
