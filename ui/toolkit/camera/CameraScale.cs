namespace DovraCommon.Camera;

/// <summary>A camera that <see cref="CameraScaler"/> scales, with the field of view it had once scaled.</summary>
[Serializable]
public class CameraScale
{
    public Engine.Rendering.Camera? camera;
    public float fieldOfView;
}
