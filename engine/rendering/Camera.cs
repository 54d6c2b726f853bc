using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Looks along its transform's forward axis (+z) at the world. Orthographic: shows
/// 2 x <see cref="OrthographicSize"/> world units of height, the width following the screen's
/// aspect. Perspective: <see cref="FieldOfView"/> degrees of vertical view (for meshes).
/// Screen points are pixels from the bottom-left corner, viewport points 0..1 across the screen;
/// the z of a converted point is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly RuntimeStatic<List<Camera>> enabled = new(() => new());

    private static List<Camera> enabledCameras => enabled.Value;

    [SerializeField] private float orthographicSize = 5f;
    [SerializeField] private float fieldOfView = 60f;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => enabledCameras;

    /// <summary>The game's main camera: the first enabled camera marked <see cref="IsMain"/>, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < enabledCameras.Count; i++)
                if (enabledCameras[i].IsMain) return enabledCameras[i];
            return enabledCameras.Count > 0 ? enabledCameras[0] : null;
        }
    }

    /// <summary>Marks the camera the game calls main.</summary>
    [field: SerializeField] public bool IsMain { get; set; }

    [field: SerializeField] public bool Orthographic { get; set; } = true;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value;
    }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    [field: SerializeField] public float NearClipPlane { get; set; } = 0.3f;
    [field: SerializeField] public float FarClipPlane { get; set; } = 1000f;

    [field: SerializeField] public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    [field: SerializeField] public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Drawing order among cameras: lower first.</summary>
    [field: SerializeField] public float Depth { get; set; }

    /// <summary>Layers (bit per layer) this camera draws.</summary>
    [field: SerializeField] public int CullingMask { get; set; } = -1;

    public int PixelWidth => Math.Max(1, Screen.Width);
    public int PixelHeight => Math.Max(1, Screen.Height);
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>World to camera space: the camera at the origin looking along +z, y up (scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            return Matrix4x4.Invert(cameraToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        return CameraToViewport(local);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 local;
        if (Orthographic)
        {
            float h = orthographicSize;
            local = new Vector3((viewport.X * 2f - 1f) * h * Aspect, (viewport.Y * 2f - 1f) * h, viewport.Z);
        }
        else
        {
            float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
            local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect * viewport.Z, (viewport.Y * 2f - 1f) * tan * viewport.Z, viewport.Z);
        }
        var t = Transform;
        return Vector3.Transform(local, t.Rotation) + t.Position;
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>Camera space to the clip-space projection the backend uses for meshes (depth 0..1 between the clip planes).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = NearClipPlane, far = MathF.Max(FarClipPlane, near + 0.001f);
            if (Orthographic)
            {
                float h = orthographicSize, w = h * Aspect;
                return new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 1f / (far - near), 0,
                    0, 0, -near / (far - near), 1);
            }
            float f = 1f / MathF.Tan(fieldOfView * MathF.PI / 360f);
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, far / (far - near), 1,
                0, 0, -near * far / (far - near), 0);
        }
    }

    internal Vector3 CameraToViewport(Vector3 local)
    {
        if (Orthographic)
        {
            float h = orthographicSize <= 0f ? 1e-6f : orthographicSize;
            return new Vector3(local.X / (h * Aspect) * 0.5f + 0.5f, local.Y / h * 0.5f + 0.5f, local.Z);
        }
        float tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        return new Vector3(local.X / (z * tan * Aspect) * 0.5f + 0.5f, local.Y / (z * tan) * 0.5f + 0.5f, local.Z);
    }

    protected override void OnEnable()
    {
        enabledCameras.Add(this);
    }


    protected override void OnDisable() => enabledCameras.Remove(this);
}
