namespace DovraCommon.Camera;

/// <summary>How <see cref="CameraScaler"/> widens a view on screens taller than 16:9.</summary>
public enum ScalingMode
{
    LinearScaling = 0,
    LogarithmScaling = 1,
    None = 2,
}
