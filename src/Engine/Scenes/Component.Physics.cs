using Engine.Logging;
using Engine.Physics;

namespace Engine.Scenes;

/// <summary>Contact hooks: the physics world calls them on the components of a collider's object after a step.</summary>
public abstract partial class Component
{
    /// <summary>Runs once when another collider starts overlapping a trigger collider of this object (or this trigger).</summary>
    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Runs once when that overlap ends, or when either collider leaves the world.</summary>
    protected virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Runs once when a solid collider of this object starts touching another solid collider.</summary>
    protected virtual void OnCollisionEnter(Collider other)
    {
    }

    /// <summary>Runs once when that touch ends, or when either collider leaves the world.</summary>
    protected virtual void OnCollisionExit(Collider other)
    {
    }

    internal void InvokeContact(ContactEvent kind, Collider other)
    {
        try
        {
            switch (kind)
            {
                case ContactEvent.TriggerEnter:
                    OnTriggerEnter(other);
                    break;
                case ContactEvent.TriggerExit:
                    OnTriggerExit(other);
                    break;
                case ContactEvent.CollisionEnter:
                    OnCollisionEnter(other);
                    break;
                case ContactEvent.CollisionExit:
                    OnCollisionExit(other);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe() + " failed in " + ContactEventNames.Of(kind));
        }
    }
}
