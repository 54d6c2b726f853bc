namespace Engine;

/// <summary>Thrown when code keeps using an object after it was destroyed.</summary>
public sealed class DestroyedObjectException : InvalidOperationException
{
    public DestroyedObjectException(EngineObject obj)
        : base($"The {obj.GetType().Name} '{obj.Name}' has been destroyed but is still being used. Test it with IsAlive() before use.")
    {
        ObjectName = obj.Name;
    }

    public string ObjectName { get; }
}
