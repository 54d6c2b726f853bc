using Engine;

namespace DovraCommon.Camera;

/// <summary>
/// Widens the listed cameras on portrait screens taller than 16:9 so that a scene framed for 16:9 keeps its sides:
/// the orthographic size or the field of view grows with the height-to-width ratio, linearly or logarithmically.
/// It scales once, when created; later screen changes are not followed. Not the level camera's own scaler.
/// </summary>
public class CameraScaler : Behaviour
{
    /// <summary>The height-to-width ratio (16 / 9) for which nothing is scaled.</summary>
    public const float NORMAL_RESOLUTION = 1.7777778f;

    public const string NO_REALIZATION_MESSAGE = "There is no realization for this mode";

    public List<CameraScale> mainCameras = new();
    public ScalingMode scalingMode;
    public float logBase = 2f;

    /// <summary>Sets every listed camera's field of view to the one recorded at creation times the value (it never compounds).</summary>
    public float ScaleMultiplier
    {
        set
        {
            foreach (var scale in mainCameras)
            {
                if (scale.camera.IsAlive())
                {
                    scale.camera!.FieldOfView = scale.fieldOfView * value;
                }
            }
        }
    }

    protected override void Awake()
    {
        foreach (var scale in mainCameras)
        {
            if (!scale.camera.IsAlive())
            {
                continue;
            }

            Scale(scale.camera!);
            scale.fieldOfView = scale.camera!.FieldOfView;
        }
    }

    public void SetScaledFov(Engine.Rendering.Camera camera, float fov)
    {
        camera.FieldOfView = fov;
        Scale(camera);
    }

    /// <summary>The scaling of a mode; none (logged) for a value outside the enumeration.</summary>
    public Action<Engine.Rendering.Camera, float>? GetCameraScalingHandler(ScalingMode mode)
    {
        switch (mode)
        {
            case ScalingMode.LinearScaling:
                return LinearScaling;
            case ScalingMode.LogarithmScaling:
                return LogarithmScaling;
            case ScalingMode.None:
                return static (_, _) => { };
            default:
                Log.Error(NO_REALIZATION_MESSAGE, this);
                return null;
        }
    }

    /// <summary>Multiplies the view by the ratio; a ratio below 1 (a screen wider than 16:9) shrinks it.</summary>
    public void LinearScaling(Engine.Rendering.Camera camera, float ratio) => Multiply(camera, ratio);

    /// <summary>Multiplies the view by 1 + log(ratio) in <see cref="logBase"/>; screens wider than 16:9 are left alone.</summary>
    public void LogarithmScaling(Engine.Rendering.Camera camera, float ratio)
    {
        if (ratio < 1f)
        {
            return;
        }

        Multiply(camera, 1f + MathF.Log(ratio) / MathF.Log(logBase));
    }

    /// <summary>
    /// Screen height over width over 16:9, in single precision. A screen without width or height has no ratio:
    /// the cameras are left as they are rather than divided by zero.
    /// </summary>
    public static bool TryGetRatio(int width, int height, out float ratio)
    {
        if (width <= 0 || height <= 0)
        {
            ratio = 1f;
            return false;
        }

        ratio = (float)height / width / NORMAL_RESOLUTION;
        return true;
    }

    private void Scale(Engine.Rendering.Camera camera)
    {
        if (!TryGetRatio(Screen.Width, Screen.Height, out var ratio))
        {
            return;
        }

        GetCameraScalingHandler(scalingMode)?.Invoke(camera, ratio);
    }

    private static void Multiply(Engine.Rendering.Camera camera, float factor)
    {
        if (camera.Orthographic)
        {
            camera.OrthographicSize *= factor;
        }
        else
        {
            camera.FieldOfView *= factor;
        }
    }
}
