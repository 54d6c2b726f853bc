/*
 * Draws four flat squares in a real window and reads single pixels back to prove that depth
 * testing, back-face culling and 32-bit indices work, once with a perspective camera and once with
 * an orthographic one. Square builds each mesh and Show puts it in the scene with its colour and
 * sorting order. The test then steps the host once, captures the frame before drawing ends, and
 * samples the places where each square should or should not be seen.
 */
using System.Numerics;
using Desktop.Tests.Screens;
using Desktop.Tests.Window;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using Camera = Engine.Rendering.Camera;
using Color = Engine.Color;
using Mesh = Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;

namespace Desktop.Tests.Rendering;

[Collection("Window")]
public sealed class MeshDrawingTests
{
    private readonly WindowFixture window;

    public MeshDrawingTests(WindowFixture window) => this.window = window;

    // A square facing the camera (normal -z), its corners at the end of a vertex buffer of `vertexCount`
    // vertices, so a large count needs 32-bit indices to reach them. `inward` winds it the other way.
    private static Mesh Square(float centreX, float centreY, float z, float half, int vertexCount, bool inward = false)
    {
        var mesh = new Mesh("square");
        mesh.SetVertexBufferParams(vertexCount, Mesh.StandardLayout);
        var vertices = mesh.GetVertexData();
        // With 70,000 vertices the square takes 69,996 to 69,999, past the 65,535 a 16-bit index
        // can hold. No triangle refers to the vertices before it.
        int first = vertexCount - 4;
        var normal = inward ? Vector3.UnitZ : -Vector3.UnitZ;
        vertices[first] = new MeshVertex(new Vector3(centreX - half, centreY - half, z), normal, Vector2.Zero);
        vertices[first + 1] = new MeshVertex(new Vector3(centreX - half, centreY + half, z), normal, Vector2.Zero);
        vertices[first + 2] = new MeshVertex(new Vector3(centreX + half, centreY - half, z), normal, Vector2.Zero);
        vertices[first + 3] = new MeshVertex(new Vector3(centreX + half, centreY + half, z), normal, Vector2.Zero);
        int[] front = { 0, 1, 2, 2, 1, 3 };
        var triangles = new int[6];
        // Reading the six corners backwards reverses both triangles: 0,1,2 and 2,1,3 become 3,1,2
        // and 2,1,0, so the face turns away from the camera.
        for (int i = 0; i < 6; i++) triangles[i] = first + (inward ? front[5 - i] : front[i]);
        mesh.SetTriangles(triangles);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void Show(Mesh mesh, Color color, int order)
    {
        var renderer = new GameObject(mesh.Name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        renderer.SortingOrder = order;
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Meshes_draw_with_depth_culled_back_faces_and_32_bit_indices(bool orthographic)
    {
        window.Run(() =>
        {
            using var host = new HeadlessHost(WindowFixture.Width, WindowFixture.Height);
            using var renderer = new RaylibRenderer();
            host.Renderer = renderer;
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Orthographic = orthographic;
            camera.OrthographicSize = 3f;
            camera.FieldOfView = 60f;
            camera.Transform.Position = new Vector3(0, 0, -5);
            camera.BackgroundColor = new Color(0f, 0f, 0f);

            // The near red square is drawn first; the far blue one, drawn after it, must stay behind it.
            Show(Square(0, 0, 0, 0.6f, 4), new Color(1f, 0f, 0f), 0);
            Show(Square(0, 0, 3, 2.5f, 4), new Color(0f, 0f, 1f), 1);
            var wide = Square(-1.2f, 1.5f, 0, 0.3f, 70_000);
            Assert.Equal(MeshIndexFormat.UInt32, wide.IndexFormat);
            Show(wide, new Color(0f, 1f, 0f), 2);
            Show(Square(1.2f, -1.5f, -1, 0.3f, 4, inward: true), new Color(1f, 1f, 0f), 3);

            // Step draws into the open frame, so the capture has to come after it and before
            // EndDrawing presents the buffer.
            RL.BeginDrawing();
            host.Step();
            var frame = Screenshot.Capture();
            RL.EndDrawing();
            try
            {
                var centre = RL.GetImageColor(frame, WindowFixture.Width / 2, WindowFixture.Height / 2);
                Assert.True(centre.R > 120 && centre.B < 40, $"centre {centre.R},{centre.G},{centre.B}");
                // This point lies just past the red square and still on the blue one. Under the
                // orthographic camera a unit is 960 / 6 = 160 pixels, so red ends 96 pixels from
                // the centre and blue runs beyond the window's side.
                var around = RL.GetImageColor(frame, WindowFixture.Width / 2 + 110, WindowFixture.Height / 2);
                Assert.True(around.B > 120 && around.R < 40, $"around {around.R},{around.G},{around.B}");
                // Screen points count y up from the bottom and image rows count down from the top,
                // hence the height minus y.
                var green = camera.WorldToScreenPoint(new Vector3(-1.2f, 1.5f, 0));
                var wideColor = RL.GetImageColor(frame, (int)green.X, WindowFixture.Height - (int)green.Y);
                Assert.True(wideColor.G > 120 && wideColor.R < 40, $"32-bit square {wideColor.R},{wideColor.G},{wideColor.B}");
                // The yellow square is the nearest to the camera, so no other square can hide it.
                // Low red and green at its middle mean it was culled, whether blue or black shows
                // there instead.
                var culled = camera.WorldToScreenPoint(new Vector3(1.2f, -1.5f, -1));
                var culledColor = RL.GetImageColor(frame, (int)culled.X, WindowFixture.Height - (int)culled.Y);
                Assert.True(culledColor.R < 40 && culledColor.G < 40, $"back face {culledColor.R},{culledColor.G},{culledColor.B}");
            }
            finally
            {
                RL.UnloadImage(frame);
            }
        });
    }
}
