/*
 * Turns overlaps that involve a trigger into entered and exited calls. At the end of a Step,
 * UpdateContacts has FindTouching list what touches now, ends the remembered contacts that are
 * missing from it, then begins the new ones. A contact names one listener and both colliders, so
 * each listener on an object is told separately. Removing a collider from the world ends its
 * contacts at once, without waiting for a Step.
 */
namespace Quintar.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<Contact> contacts = [];
    readonly List<Contact> touching = [];
    readonly List<ITriggerListener> listeners = [];

    // Listeners may switch colliders off as they are told, so nothing here holds an index across a call.
    void UpdateContacts()
    {
        FindTouching();
        while (IndexOfParted() is var parted and >= 0) End(parted);
        foreach (var contact in touching)
        {
            // A listener told earlier in this loop may have removed either collider; its contacts
            // were ended then, and must not begin again here.
            if (contact.Own.World != this || contact.Other.World != this || contacts.Contains(contact)) continue;
            contacts.Add(contact);
            Tell(contact, entered: true);
        }
    }

    void FindTouching()
    {
        touching.Clear();
        foreach (var own in colliders)
        {
            if (!own.HasTriggerListeners || own.GetAll(listeners).Count == 0) continue;
            foreach (var other in FindOverlaps(own.Shape, own.ListensTo))
            {
                // A collider overlaps its own shape, so this drops itself as well as its siblings
                // on the same object.
                if (other.Object == own.Object || !(own.IsTrigger || other.IsTrigger)) continue;
                foreach (var listener in listeners) touching.Add(new Contact(listener, own, other));
            }
        }
    }

    int IndexOfParted()
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            if (!touching.Contains(contacts[i])) return i;
        }
        return -1;
    }

    void EndContactsOf(Collider collider)
    {
        for (var i = 0; i < contacts.Count; i++)
        {
            if (contacts[i].Own != collider && contacts[i].Other != collider) continue;
            End(i);
            // The scan restarts from 0, as the listener just told may have changed the list.
            i = -1;
        }
    }

    void End(int index)
    {
        // The contact leaves the list before its listener hears of it, so a nested removal cannot
        // end it twice.
        var contact = contacts[index];
        contacts.RemoveAt(index);
        Tell(contact, entered: false);
    }

    static void Tell(Contact contact, bool entered)
    {
        try
        {
            if (entered) contact.Listener.OnTriggerEntered(contact.Other);
            else contact.Listener.OnTriggerExited(contact.Other);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, contact.Own);
        }
    }

    readonly record struct Contact(ITriggerListener Listener, Collider Own, Collider Other);
}
