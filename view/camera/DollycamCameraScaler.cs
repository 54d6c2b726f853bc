using Engine;
using Engine.Rendering;

namespace View.Cameras;

/// <summary>The base camera size: a fixed width (<see cref="size"/> divided by the aspect) whatever the screen.</summary>
public class DollycamCameraScaler : Behaviour
{
    public float size = 10f;
    public bool isAutoUpdate;
    public Camera? virtualCamera;

    protected override void Awake() => UpdateCameraSize();

    public void UpdateCameraSize()
    {
        if (virtualCamera is null) return;
        var aspect = (float)Screen.Width / Math.Max(1, Screen.Height);
        virtualCamera.OrthographicSize = size / aspect;
    }
}
