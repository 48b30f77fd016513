using Mirkvale.Engine.Physics;

namespace Mirkvale.Engine.Scenes;

// A collider's events go to the components on its object and on its body's object, also to disabled ones.
public abstract partial class Component
{
    internal void Receive(PhysicsHooks hook, in Collision collision, float force)
    {
        switch (hook)
        {
            case PhysicsHooks.TriggerEnter:
                OnTriggerEnter(collision.Collider);
                break;
            case PhysicsHooks.TriggerStay:
                OnTriggerStay(collision.Collider);
                break;
            case PhysicsHooks.TriggerExit:
                OnTriggerExit(collision.Collider);
                break;
            case PhysicsHooks.CollisionEnter:
                OnCollisionEnter(collision);
                break;
            case PhysicsHooks.CollisionStay:
                OnCollisionStay(collision);
                break;
            case PhysicsHooks.CollisionExit:
                OnCollisionExit(collision);
                break;
            case PhysicsHooks.JointBreak:
                OnJointBreak(force);
                break;
        }
    }

    /// <inheritdoc cref="SceneObject.NoteRearranged"/>
    internal virtual void OnRearranged()
    {
    }

    /// <summary>Two colliders began to overlap: at least one is a trigger, and at least one has a body.</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every later physics step of the overlap.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Also when one of the two was switched off, but not when it was destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two solid colliders met, at least one of them on a body that is not kinematic.</summary>
    protected virtual void OnCollisionEnter(in Collision collision)
    {
    }

    /// <summary>Every later physics step of the contact.</summary>
    protected virtual void OnCollisionStay(in Collision collision)
    {
    }

    /// <inheritdoc cref="OnTriggerExit"/>
    protected virtual void OnCollisionExit(in Collision collision)
    {
    }

    /// <summary>A joint on this object tore; it is destroyed at the end of the frame.</summary>
    protected virtual void OnJointBreak(float force)
    {
    }
}
