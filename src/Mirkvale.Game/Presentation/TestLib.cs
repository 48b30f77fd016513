using Mirkvale.Engine.Input;

namespace Mirkvale.Game.Presentation;

/// <summary>For trying an effect out: the F key makes a copy of it here.</summary>
public sealed class TestLib : Component
{
    public SceneObject? targetEf { get; set; }

    protected override void OnFrame()
    {
        if (Keyboard.Current.WasPressed(Key.F))
            targetEf.OrNull()?.Instantiate(Transform.Position, Transform.Rotation);
    }
}
