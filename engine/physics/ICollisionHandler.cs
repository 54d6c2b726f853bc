namespace Engine;

/// <summary>Told when a solid 3D contact with this object's collider begins and ends.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionExit(Collision collision);
}
