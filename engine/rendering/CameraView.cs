using System.Numerics;

namespace Engine.Rendering;

/// <summary>A camera's world-to-screen mapping frozen for one frame, so renderers project many points cheaply.</summary>
public readonly struct CameraView
{
    private readonly Matrix4x4 worldToCamera;
    private readonly float scaleX;
    private readonly float scaleY;
    private readonly float halfWidth;
    private readonly float halfHeight;
    private readonly bool orthographic;
    private readonly float tan;

    public CameraView(Camera camera, int screenWidth, int screenHeight)
    {
        Camera = camera;
        worldToCamera = camera.WorldToCameraMatrix;
        orthographic = camera.Orthographic;
        halfWidth = screenWidth * 0.5f;
        halfHeight = screenHeight * 0.5f;
        float aspect = (float)screenWidth / Math.Max(1, screenHeight);
        float size = camera.OrthographicSize <= 0f ? 1e-6f : camera.OrthographicSize;
        scaleX = halfWidth / (size * aspect);
        scaleY = halfHeight / size;
        tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        CameraPosition = camera.Transform.Position;
        Forward = camera.Transform.Forward;
    }

    public Camera Camera { get; }
    public Vector3 CameraPosition { get; }
    public Vector3 Forward { get; }

    /// <summary>Screen pixels of one world unit at the camera's focus (orthographic: everywhere).</summary>
    public float PixelsPerUnit => scaleY;

    public Vector2 ToScreen(Vector3 world)
    {
        var c = Vector3.Transform(world, worldToCamera);
        if (orthographic) return new Vector2(halfWidth + c.X * scaleX, halfHeight + c.Y * scaleY);
        float z = c.Z < 1e-4f ? 1e-4f : c.Z;
        return new Vector2(halfWidth + c.X / (z * tan) * halfHeight, halfHeight + c.Y / (z * tan) * halfHeight);
    }

    /// <summary>Distance in front of the camera along its forward axis.</summary>
    public float DepthOf(Vector3 world) => Vector3.Dot(world - CameraPosition, Forward);
}
