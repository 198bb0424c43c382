namespace Lotwise.Engine.Physics;

/// <summary>Receives trigger overlaps of the colliders on its object or under its rigid body; implement only what is needed.</summary>
public interface ITriggerListener
{
    /// <summary>Called in the physics step in which <paramref name="other"/> starts to overlap.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>Called every physics step while <paramref name="other"/> keeps overlapping.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Called in the physics step in which <paramref name="other"/> stops overlapping, is switched off or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
