/*
 * Turns trigger and contact callbacks into text entries that tests can compare. On attaches a
 * probe to an object and gives it the journal; probes may share one list, which then shows the
 * order of calls across receivers.
 */
using Haulvex.Platform.Core;
using Haulvex.Platform.Physics;

namespace Haulvex.Platform.Tests.Physics;

/// <summary>Records every trigger and contact callback as "receiver:kind:other@step", steps counted from 1.</summary>
internal sealed class CallbackProbe : Component
{
    public List<string> Journal = null!;
    public List<Contact> Contacts = new();

    /// <summary>
    /// One is added because the count does not yet include the step that is running.
    /// </summary>
    private void Note(string kind, Collider other) =>
        Journal.Add($"{SceneObject.Name}:{kind}:{other.SceneObject.Name}@{Engine.Time.PhysicsStepCount + 1}");

    protected internal override void OnTriggerEntered(Collider other) => Note("entered", other);
    protected internal override void OnTriggerOccupied(Collider other) => Note("occupied", other);
    protected internal override void OnTriggerLeft(Collider other) => Note("left", other);

    protected internal override void OnContactBegun(Contact contact)
    {
        // Kept only at the beginning of a contact, so tests can read the speed, normal and point
        // of the impact.
        Contacts.Add(contact);
        Note("begun", contact.Other);
    }

    protected internal override void OnContactContinuing(Contact contact) => Note("continuing", contact.Other);
    protected internal override void OnContactEnded(Contact contact) => Note("ended", contact.Other);

    public static CallbackProbe On(SceneObject o, List<string> journal)
    {
        var p = o.AddComponent<CallbackProbe>();
        p.Journal = journal;
        return p;
    }
}
