namespace Engine;

public enum SendMessageOptions
{
    /// <summary>An error is logged when no component has the method.</summary>
    RequireReceiver = 0,
    DontRequireReceiver = 1,
}
