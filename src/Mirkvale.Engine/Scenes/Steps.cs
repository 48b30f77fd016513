namespace Mirkvale.Engine.Scenes;

/// <summary>The repeated steps that a component class may take part in.</summary>
[Flags]
internal enum Steps
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    AfterFrame = 4,
}
