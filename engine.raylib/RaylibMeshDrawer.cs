/*
 * Turns each mesh item of the draw list into one GL draw call inside the renderer's 2D pass. Draw
 * compiles the shader on first use, has Upload bring the mesh's buffers up to date, sets uniforms
 * and GL state, draws, then puts back the state the 2D batch expects. Buffers are cached per mesh
 * and keyed to its version; EndFrame, run after the last item, advances the frame count that
 * decides which are idle. Everything here needs a current GL context, including Dispose, which
 * must run before the window closes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Mesh = Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;
using Shader = Raylib_cs.Shader;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib;

/// <summary>
/// Draws run-time meshes in 3D on the GPU: each mesh lives in its own vertex array with a vertex buffer and an
/// index buffer (16- or 32-bit, as the mesh has them), re-uploaded only when its contents change. Meshes are
/// drawn with the camera's projection, depth-tested against each other and lit by one soft key light, a fill
/// from below and a rim, so a tube reads as round. Front faces are the engine's: seen from outside, a
/// triangle's cross(b - a, c - a) points at the viewer (clockwise on screen in the engine's left-handed
/// space); back faces are culled.
/// </summary>
internal sealed unsafe class RaylibMeshDrawer : IDisposable
{
    private const int GlTriangles = 0x0004;
    private const int GlFloat = 0x1406;
    private const uint GlUnsignedShort = 0x1403;
    private const uint GlUnsignedInt = 0x1405;
    /// <summary>
    /// The cull constants are rlgl's own enum values, not GL's, so they only fit Rlgl.SetCullFace.
    /// </summary>
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Frames a mesh may go undrawn before its GPU buffers are freed.
    private const int IdleFramesBeforeRelease = 120;

    /// <summary>
    /// Raylib binds these attribute names to locations 0, 1 and 2 (position, texture coordinate,
    /// normal) when it links the shader, and Store relies on those numbers; renaming an input
    /// breaks that link. A scaled world matrix changes the normal's length, which is why the
    /// fragment shader normalises it again.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 world;
        out vec3 worldNormal;
        out vec2 uv;
        void main()
        {
            worldNormal = mat3(world) * vertexNormal;
            uv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The key term wraps light round the shape: a surface facing the light gets 0.38 + 0.72 = 1.10
    /// of its colour, one side-on (key 0.5) gets 0.56, and one facing away keeps 0.38. Fill adds at
    /// most 0.12, for normals pointing straight down. Shine and rim are added after the tint, so
    /// they stay white whatever the mesh's colour.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 worldNormal;
        in vec2 uv;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 toLight;
        uniform vec3 toViewer;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, uv) * tint;
            float len = length(worldNormal);
            // Cap centres and degenerate rings have no normal: light them as if facing the viewer.
            vec3 n = len > 1e-5 ? worldNormal / len : toViewer;
            float key = dot(n, toLight) * 0.5 + 0.5;
            float fill = clamp(-n.y, 0.0, 1.0) * 0.12;
            float rim = pow(1.0 - clamp(dot(n, toViewer), 0.0, 1.0), 3.0) * 0.25;
            vec3 halfway = normalize(toLight + toViewer);
            float shine = pow(clamp(dot(n, halfway), 0.0, 1.0), 24.0) * 0.35;
            vec3 lit = base.rgb * (0.38 + 0.72 * key * key + fill) + vec3(shine + rim);
            finalColor = vec4(lit * base.a, base.a);
        }
        """;

    /// <summary>
    /// Holding the mesh as key also keeps it reachable until EndFrame or Dispose drops the entry.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> uploaded = new();
    private readonly List<Mesh> released = new();
    private Shader shader;
    private bool shaderLoaded;
    private int mvpLocation, worldLocation, tintLocation, toLightLocation, toViewerLocation;
    /// <summary>
    /// Mirrors glDrawElements: mode, index count, index type, byte offset into the bound index
    /// buffer. Null until ResolveDrawElements finds it.
    /// </summary>
    private delegate* unmanaged<uint, int, uint, nint, void> drawElements;
    private bool drawElementsResolved;
    private int frame;

    private sealed class GpuMesh
    {
        public uint VertexArray;
        public uint VertexBuffer;
        public uint IndexBuffer;
        /// <summary>
        /// Capacities count vertices and indices, not bytes, and stay fixed for the life of the
        /// buffers even when the mesh shrinks.
        /// </summary>
        public int VertexCapacity;
        public int IndexCapacity;
        public MeshIndexFormat Format;
        public int Version = -1;
        public int IndexCount;
        public int LastDrawn;
    }

    /// <summary>Call once per drawn frame: frees the buffers of meshes not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        // Sweeping on every 60th frame means buffers go 121 to 180 frames after the last draw: a
        // mesh last drawn at 59 is freed at 180, one last drawn at 60 is exactly 120 old then and
        // waits until 240.
        if (frame % 60 != 0) return;
        foreach (var (mesh, gpu) in uploaded)
            if (frame - gpu.LastDrawn > IdleFramesBeforeRelease) released.Add(mesh);
        foreach (var mesh in released)
        {
            Unload(uploaded[mesh]);
            uploaded.Remove(mesh);
        }
        // A mesh left in this list would make the lookup in uploaded throw at the next sweep.
        released.Clear();
    }

    public void Draw(in DrawMesh item, Camera camera)
    {
        var mesh = item.Mesh;
        // Only whole triangles are drawn: 8 indices give 6, and 2 give none.
        int indexCount = mesh.IndexCount - mesh.IndexCount % 3;
        if (mesh.VertexCount == 0 || indexCount == 0) return;
        if (!EnsureShader()) return;
        var gpu = Upload(mesh);
        if (gpu is null) return;
        gpu.LastDrawn = frame;
        // This check comes before any state changes, so giving up here leaves the 2D batch's GL
        // state as it was.
        if (gpu.Format == MeshIndexFormat.UInt32 && !ResolveDrawElements()) return;

        // Whatever the 2D batch holds goes out first, under its own state.
        Rlgl.DrawRenderBatchActive();

        var view = camera.WorldToCameraMatrix;
        // Matrices here multiply row vectors, so the steps read left to right. The last one makes
        // z into 2z - w: with w = 1, depth 0 becomes -1 and depth 1 stays 1.
        var mvp = item.World * view * camera.ProjectionMatrix * DepthToGl;
        var cameraForward = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation));
        var up = Vector3.Transform(Vector3.UnitY, camera.Transform.Rotation);
        var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation);
        // The key light comes from above, a little to the left and from the viewer's side.
        var toLight = Vector3.Normalize(up * 0.8f - right * 0.45f - cameraForward * 0.6f);
        // One direction serves the whole mesh, taken from the camera's facing and not from each
        // pixel's position, even under a perspective projection.
        var toViewer = -cameraForward;
        var color = item.Color;
        var tint = new Vector4(color.R, color.G, color.B, color.A);

        Rlgl.EnableShader(shader.Id);
        // The shader multiplies column vectors, so row-vector matrices are transposed on the way
        // in.
        Rlgl.SetUniformMatrix(mvpLocation, Matrix4x4.Transpose(mvp));
        Rlgl.SetUniformMatrix(worldLocation, Matrix4x4.Transpose(item.World));
        Rlgl.SetUniform(tintLocation, &tint, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(toLightLocation, &toLight, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(toViewerLocation, &toViewer, (int)ShaderUniformDataType.Vec3, 1);
        // The sampler uniform is never set and so keeps GL's default of 0, which is why the
        // texture must sit in slot 0.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(RaylibTextures.Get(item.Texture ?? Texture.White).Id);

        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        // A mirrored world matrix turns every triangle inside out on screen.
        bool mirrored = item.World.GetDeterminant() < 0f;
        // GL takes counter-clockwise triangles as front, the reverse of the engine, so culling
        // GL's front removes the engine's back faces. A world scale of (-1, 1, 1) has determinant
        // -1 and swaps the two.
        Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
        Rlgl.EnableVertexArray(gpu.VertexArray);
        if (gpu.Format == MeshIndexFormat.UInt16) Rlgl.DrawVertexArrayElements(0, indexCount, null);
        else drawElements(GlTriangles, indexCount, GlUnsignedInt, 0);
        Rlgl.DisableVertexArray();
        // From here the 2D state is restored: RaylibRenderer draws its quads and glyphs with
        // culling and depth test off and the default shader, and later items would vanish or be
        // shaded wrongly otherwise.
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.DisableTexture();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
    }

    // The camera projects depth to 0..1; GL clips it to -1..1.
    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    private GpuMesh? Upload(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version) return gpu;
        var vertices = mesh.GetVertexData();
        int indexCount = mesh.IndexCount;
        var format = mesh.IndexFormat;
        int vertexBytes = vertices.Length * sizeof(MeshVertex);
        // Buffers are reused while the new contents fit: going from 300 to 200 indices overwrites
        // in place, going to 400 frees them and allocates anew. A format change also needs new
        // buffers, since Draw picks the call by the stored format.
        if (gpu is not null && (gpu.Format != format || gpu.VertexCapacity < vertices.Length || gpu.IndexCapacity < indexCount))
        {
            Unload(gpu);
            uploaded.Remove(mesh);
            gpu = null;
        }
        fixed (MeshVertex* vertexData = vertices)
        {
            if (format == MeshIndexFormat.UInt16)
            {
                fixed (ushort* indexData = mesh.GetIndexData16()) gpu = Store(mesh, gpu, vertexData, vertexBytes, vertices.Length, indexData, indexCount * 2, indexCount);
            }
            else
            {
                fixed (uint* indexData = mesh.GetIndexData32()) gpu = Store(mesh, gpu, vertexData, vertexBytes, vertices.Length, indexData, indexCount * 4, indexCount);
            }
        }
        gpu.Version = mesh.Version;
        gpu.IndexCount = indexCount;
        return gpu;
    }

    private GpuMesh Store(Mesh mesh, GpuMesh? gpu, void* vertexData, int vertexBytes, int vertexCount, void* indexData, int indexBytes, int indexCount)
    {
        if (gpu is not null)
        {
            // GL records the index buffer binding in the bound vertex array, so the mesh's own
            // array is bound before its index buffer is touched.
            Rlgl.EnableVertexArray(gpu.VertexArray);
            Rlgl.UpdateVertexBuffer(gpu.VertexBuffer, vertexData, vertexBytes, 0);
            Rlgl.UpdateVertexBufferElements(gpu.IndexBuffer, indexData, indexBytes, 0);
            Rlgl.DisableVertexArray();
            return gpu;
        }
        gpu = new GpuMesh { Format = mesh.IndexFormat, VertexCapacity = vertexCount, IndexCapacity = indexCount };
        gpu.VertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.VertexArray);
        gpu.VertexBuffer = Rlgl.LoadVertexBuffer(vertexData, vertexBytes, true);
        int stride = sizeof(MeshVertex);
        Rlgl.SetVertexAttribute(0, 3, GlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(0);
        // Offsets follow the vertex layout in bytes: position at 0, normal at 12, texture
        // coordinate at 24. A change to MeshVertex must be matched here.
        Rlgl.SetVertexAttribute(2, 3, GlFloat, false, stride, 12);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, stride, 24);
        Rlgl.EnableVertexAttribute(1);
        gpu.IndexBuffer = Rlgl.LoadVertexBufferElement(indexData, indexBytes, true);
        Rlgl.DisableVertexArray();
        uploaded[mesh] = gpu;
        return gpu;
    }

    /// <summary>
    /// Frees only the GL objects; the caller must also drop the entry from uploaded, or Draw would
    /// use deleted ids.
    /// </summary>
    private static void Unload(GpuMesh gpu)
    {
        Rlgl.UnloadVertexBuffer(gpu.VertexBuffer);
        Rlgl.UnloadVertexBuffer(gpu.IndexBuffer);
        Rlgl.UnloadVertexArray(gpu.VertexArray);
    }

    private bool EnsureShader()
    {
        // The outcome is kept, so a failed compile is logged once; id 0 marks it, which stops
        // later draws and leaves Dispose nothing to unload.
        if (shaderLoaded) return shader.Id != 0;
        shaderLoaded = true;
        shader = RL.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("The 3D mesh shader did not compile; meshes are not drawn.");
            shader.Id = 0;
            return false;
        }
        mvpLocation = RL.GetShaderLocation(shader, "mvp");
        worldLocation = RL.GetShaderLocation(shader, "world");
        tintLocation = RL.GetShaderLocation(shader, "tint");
        toLightLocation = RL.GetShaderLocation(shader, "toLight");
        toViewerLocation = RL.GetShaderLocation(shader, "toViewer");
        return true;
    }

    // rlgl draws 16-bit indices only; 32-bit index buffers go to the GL entry point itself, which the system's
    // GL library exports (it has since GL 1.1).
    private bool ResolveDrawElements()
    {
        if (drawElementsResolved) return drawElements != null;
        drawElementsResolved = true;
        string[] libraries = OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        // A library that loads but lacks the export is passed over for the next name.
        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glDrawElements", out var entry))
            {
                drawElements = (delegate* unmanaged<uint, int, uint, nint, void>)entry;
                return true;
            }
        }
        Log.Error("No GL library with glDrawElements was found; meshes with 32-bit indices are not drawn.");
        return false;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) Unload(gpu);
        uploaded.Clear();
        if (shaderLoaded && shader.Id != 0) RL.UnloadShader(shader);
        shaderLoaded = false;
    }
}
