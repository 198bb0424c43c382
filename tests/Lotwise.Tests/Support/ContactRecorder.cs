/*
 * Keeps a log of physics contacts that a test can read after running the simulation. The callbacks
 * append text entries to one list in the order they arrive, and Count queries that list. Entering
 * a collision also stores details of the hit, which trigger callbacks and later stay or exit
 * callbacks leave alone.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Tests.Support;

/// <summary>Records the trigger and collision callbacks its object receives, as "Enter:Name" style entries.</summary>
internal sealed class ContactRecorder : Component, ITriggerListener, ICollisionListener
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Null until the first collision begins, then overwritten by each later one.
    /// </summary>
    public string? LastTag { get; private set; }

    public GameObject? LastObject { get; private set; }

    public Vector3 EnterVelocity { get; private set; }

    /// <summary>
    /// Grows with each collision entered, unlike EnterVelocity, which holds only the latest.
    /// </summary>
    public List<ContactPoint> EnterContacts { get; } = [];

    /// <summary>
    /// "CollisionEnter" counts entries for any object; "CollisionEnter:Wall" narrows that by name
    /// but also matches "Wall2".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other) => Events.Add($"TriggerEnter:{other.Name}");

    public void OnTriggerStay(Collider other) => Events.Add($"TriggerStay:{other.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"TriggerExit:{other.Name}");

    public void OnCollisionEnter(Collision collision)
    {
        Events.Add($"CollisionEnter:{collision.GameObject.Name}");
        LastTag = collision.Tag;
        LastObject = collision.GameObject;
        EnterVelocity = collision.RelativeVelocity;
        EnterContacts.AddRange(collision.Contacts);
    }

    public void OnCollisionStay(Collision collision) => Events.Add($"CollisionStay:{collision.GameObject.Name}");

    public void OnCollisionExit(Collision collision) => Events.Add($"CollisionExit:{collision.GameObject.Name}");
}
