using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Level;

/// <summary>Remembers where the vehicle first touched anything but the bay's own markings, for the failure debrief.</summary>
public sealed class FirstContact : Component, ICollisionListener
{
    /// <summary>Whether a contact has been seen since the last reset.</summary>
    public bool Seen { get; private set; }

    /// <summary>Where the first contact was, in world space.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Forgets the contact (a new attempt or a revive).</summary>
    public void ResetContact() => Seen = false;

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        if (Seen || ContactRules.IsTagged(collision, LevelTags.Parking))
        {
            return;
        }

        Seen = true;
        Point = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : collision.Transform.Position;
    }
}
