/*
 * Builds a fixed scene that uses sprites, text, a line, a trail and a mesh together, for
 * comparison with a stored image. Build creates the objects and hands back the trail, which the
 * caller has to move over several frames before it has a shape. Sprite and Number create the
 * repeated parts, and MakeTube computes the mesh. Positions, sizes, colours and orders are part of
 * the expected picture, so changing any that shows means a new stored image.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

/// <summary>
/// A small world under an orthographic camera (100 pixels per unit on a 540 x 960 window): a
/// sliced board with floor cells, a unit with its head, a flipped enemy, numbers with outlines in
/// world text, a path line, a trail and a run-time tube mesh, all drawn by sorting order.
/// </summary>
public static class WorldTestScene
{
    /// <summary>
    /// Sorting orders run from back to front: board -1, cells 0, bodies 1, heads 2, path and trail
    /// 3, tube 4, badge 5, numbers 6.
    /// </summary>
    public static TrailRenderer Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 4.8f;
        camera.BackgroundColor = new Color(0.34f, 0.62f, 0.42f);

        var board = Sprite(null, "Board", "board/board_back", new Vector3(0, 0.5f, 0), -1);
        board.DrawMode = SpriteDrawMode.Sliced;
        board.Size = new Vector2(4.4f, 4.4f);
        // Cell centres lie 1.3 apart around the board's centre at y 0.5, so the columns are at x
        // -1.3, 0 and 1.3 and the rows at y -0.8, 0.5 and 1.8. The unit, the enemy and the path's
        // corners below use these same coordinates.
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++)
            {
                var cell = Sprite(null, $"Cell {x} {y}", "board/floor", new Vector3(x * 1.3f, 0.5f + y * 1.3f, 0), 0);
                cell.Size = new Vector2(1.2f, 1.2f);
            }

        var unit = new GameObject("Unit");
        unit.Transform.Position = new Vector3(-1.3f, 1.8f, 0);
        Sprite(unit.Transform, "Body", "units/player_body", Vector3.Zero, 1).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        Sprite(unit.Transform, "Head", "units/player_head", new Vector3(0, 0.25f, 0), 2).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        var badge = Sprite(unit.Transform, "Badge", "units/badge_player", new Vector3(0, -0.55f, 0), 5);
        badge.DrawMode = SpriteDrawMode.Sliced;
        badge.Size = new Vector2(0.8f, 0.42f);
        Number(unit.Transform, "12", new Vector3(0, -0.53f, 0), 6);

        var enemy = new GameObject("Enemy");
        enemy.Transform.Position = new Vector3(1.3f, -0.8f, 0);
        var enemyBody = Sprite(enemy.Transform, "Body", "units/enemy1_body", Vector3.Zero, 1);
        enemyBody.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        enemyBody.FlipX = true;
        Sprite(enemy.Transform, "Head", "units/enemy1_head", new Vector3(0, 0.25f, 0), 2).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        Number(enemy.Transform, "7", new Vector3(0, -0.53f, 0), 6);

        var line = new GameObject("Path").AddComponent<LineRenderer>();
        // From the unit in the top left cell along the top row, then down the right column to the
        // enemy in the bottom right cell.
        line.SetPositions(new[] { new Vector3(-1.3f, 1.8f, 0), new Vector3(1.3f, 1.8f, 0), new Vector3(1.3f, -0.8f, 0) });
        line.StartWidth = line.EndWidth = 0.12f;
        line.StartColor = new Color(1f, 0.9f, 0.3f, 0.9f);
        line.EndColor = new Color(1f, 0.5f, 0.2f, 0.9f);
        line.SortingOrder = 3;

        var trail = new GameObject("Trail").AddComponent<TrailRenderer>();
        trail.Transform.Position = new Vector3(-2.2f, -3.2f, 0);
        trail.Time = 0.6f;
        trail.StartWidth = 0.3f;
        trail.EndWidth = 0.05f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.9f);
        trail.EndColor = new Color(1f, 1f, 1f, 0.1f);
        trail.SortingOrder = 3;

        var tube = new GameObject("Tube").AddComponent<MeshRenderer>();
        tube.Mesh = MakeTube(16, 6, 0.35f, 2.6f);
        tube.Material.Color = new Color(0.85f, 0.35f, 0.55f);
        tube.Transform.Position = new Vector3(1.1f, -3.1f, 0);
        tube.Transform.Rotation = QuaternionUtil.Euler(20f, 35f, 80f);
        tube.SortingOrder = 4;
        return trail;
    }

    /// <summary>
    /// The position is set after the parent, so it is an offset from the parent, or a world
    /// position when the parent is null.
    /// </summary>
    private static SpriteRenderer Sprite(Transform? parent, string name, string sprite, Vector3 position, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.SetParent(parent, false);
        renderer.Transform.LocalPosition = position;
        // The full name is needed because inside this class the plain name Sprite means this
        // method, not the engine's type.
        renderer.Sprite = Engine.Rendering.Sprite.Load(sprite);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Gives the text an offset from its parent like Sprite does; order 6 puts it over the badge at
    /// 5.
    /// </summary>
    private static void Number(Transform parent, string value, Vector3 position, int order)
    {
        var text = new GameObject("Number").AddComponent<TextRenderer>();
        text.Transform.SetParent(parent, false);
        text.Transform.LocalPosition = position;
        text.Text = value;
        text.FontSize = 0.34f;
        text.Size = new Vector2(1f, 0.4f);
        text.OutlineColor = new Color(0.1f, 0.15f, 0.3f);
        text.OutlineWidth = 0.5f;
        text.SortingOrder = order;
    }

    // A closed tube along z, rings of `sides` vertices, 16-bit indices.
    private static Mesh MakeTube(int sides, int rings, float radius, float length)
    {
        // Ring r starts at vertex r * sides, and z runs from -length / 2 to length / 2. With 16
        // sides, 6 rings and length 2.6 that makes 96 vertices between z -1.3 and 1.3. At least
        // two rings are needed, as rings - 1 is a divisor.
        var mesh = new Mesh("tube");
        var vertices = new MeshVertex[sides * rings];
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < sides; s++)
            {
                float a = s * MathF.Tau / sides;
                var normal = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                vertices[r * sides + s] = new MeshVertex(normal * radius + new Vector3(0, 0, (r / (rings - 1f) - 0.5f) * length), normal, new Vector2(s / (float)sides, r / (rings - 1f)));
            }
        var triangles = new List<int>();
        for (int r = 0; r < rings - 1; r++)
            for (int s = 0; s < sides; s++)
            {
                // a and b are neighbours on one ring, c and d the same two on the next. The
                // remainder joins the last side to the first: with 16 sides, side 15 pairs with
                // side 0. The corner order makes both triangles face outwards, along the normals;
                // reversed, culling would show the inside of the tube.
                int a = r * sides + s, b = r * sides + (s + 1) % sides, c = a + sides, d = b + sides;
                triangles.AddRange(new[] { a, b, c, b, d, c });
            }
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateBounds();
        return mesh;
    }
}
