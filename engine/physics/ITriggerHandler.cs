namespace Engine;

/// <summary>Told when another 3D collider starts and stops overlapping a trigger on this object (or this object's collider overlaps a trigger).</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
