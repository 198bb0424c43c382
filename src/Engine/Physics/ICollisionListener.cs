namespace Lotwise.Engine.Physics;

/// <summary>Receives contacts of the colliders on its object or under its rigid body; implement only what is needed.</summary>
public interface ICollisionListener
{
    /// <summary>Called in the physics step in which a contact starts; the argument is pooled and valid only during the call.</summary>
    void OnCollisionEnter(Collision collision) { }

    /// <summary>Called every physics step while the contact lasts, except while both sides sleep; the argument is pooled and valid only during the call.</summary>
    void OnCollisionStay(Collision collision) { }

    /// <summary>Called when the contact ends or the other collider is switched off or destroyed; the argument is pooled.</summary>
    void OnCollisionExit(Collision collision) { }
}
