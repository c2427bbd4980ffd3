using System.Reflection;

namespace Cordon.Engine;

internal enum Touch { ContactEnter, ContactStay, ContactExit, SensorEnter, SensorStay, SensorExit }

// These hooks run after the step, on the live components of a collider's node and of its body's node.
public abstract partial class Component
{
    private static readonly Dictionary<Type, int> TouchesByType = [];

    /// <summary>One bit for each touch hook that this kind of component overrides.</summary>
    internal int HeardTouches()
    {
        if (!TouchesByType.TryGetValue(GetType(), out int mask))
        {
            foreach (Touch touch in Enum.GetValues<Touch>())
            {
                MethodInfo hook = GetType().GetMethod($"On{touch}", BindingFlags.Instance | BindingFlags.NonPublic)!;
                mask |= hook.DeclaringType == typeof(Component) ? 0 : 1 << (int)touch;
            }

            TouchesByType[GetType()] = mask;
        }

        return mask;
    }

    internal void Hear(Touch touch, Contact contact)
    {
        switch (touch)
        {
            case Touch.ContactEnter: OnContactEnter(contact); break;
            case Touch.ContactStay: OnContactStay(contact); break;
            case Touch.ContactExit: OnContactExit(contact); break;
            case Touch.SensorEnter: OnSensorEnter(contact.Other); break;
            case Touch.SensorStay: OnSensorStay(contact.Other); break;
            case Touch.SensorExit: OnSensorExit(contact.Other); break;
        }
    }

    /// <summary>The node or one of its ancestors has a new parent.</summary>
    internal virtual void OnReparent() { }

    protected internal virtual void OnContactEnter(Contact contact) { }

    /// <summary>Every step of a contact after its first.</summary>
    protected internal virtual void OnContactStay(Contact contact) { }

    /// <summary>Also when either collider was switched off or destroyed.</summary>
    protected internal virtual void OnContactExit(Contact contact) { }

    protected internal virtual void OnSensorEnter(Collider other) { }

    protected internal virtual void OnSensorStay(Collider other) { }

    protected internal virtual void OnSensorExit(Collider other) { }
}
