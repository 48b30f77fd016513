namespace Mirkvale.Engine.Scenes;

/// <summary>The physics events, each named after the <see cref="Component"/> method that receives it.</summary>
[Flags]
internal enum PhysicsHooks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
    CollisionExit = 32,
    JointBreak = 64,
    AnyTrigger = TriggerEnter | TriggerStay | TriggerExit,
}
