/*
 * Checks how lines of decorations are laid out and given colliders. The first tests feed plain
 * boxes to GridItemsGenerator and compare its computed positions, rotations and collider spans,
 * with no scene involved. The later ones run ObjectsByLinesGenerator under a headless host and
 * check that the same kind of layout becomes line objects, children and box colliders, including a
 * preview that can be refreshed and removed.
 */
using System.Numerics;
using Core.Common;
using Engine;
using Engine.Hosting;
using View.LevelSetting.Lines;
using View.Utilities;

namespace View.Tests.Tools;

public class DecorationLinesTests
{
    /// <summary>
    /// A stand-alone bound object that needs no scene. Its position is fixed at zero, so the
    /// results depend only on the bounds, the optional gap and the item settings; a null gap means
    /// the box is solid.
    /// </summary>
    public sealed class Box(Bounds bounds, Bounds? gap = null) : IBoundObject
    {
        public Bounds Bounds { get; } = bounds;

        public Vector3 Position => Vector3.Zero;

        public Bounds? CuttedBounds { get; } = gap;
    }

    // A 2 x 1 x 0.5 post, and a 3 x 2 x 1 fence off-centre by 0.5 with a 1-wide gate in its middle.
    private static readonly Box Post = new(new Bounds(Vector3.Zero, new Vector3(2f, 1f, 0.5f)));
    /// <summary>
    /// In its own space the fence runs from x = -1 to 2 and the gate from 0 to 1. The off-centre
    /// bounds reveal code that mistakes the object's origin for its middle.
    /// </summary>
    private static readonly Box Gate = new(new Bounds(new Vector3(0.5f, 0f, 0f), new Vector3(3f, 2f, 1f)), new Bounds(new Vector3(0.5f, 0f, 0f), new Vector3(1f, 2f, 1f)));
    /// <summary>
    /// Has no width, so a span covering it alone would have zero length.
    /// </summary>
    private static readonly Box Flat = new(new Bounds(Vector3.Zero, new Vector3(0f, 1f, 1f)));

    private static ObjectSettings<Box> Item(Box box, float offsetX = 0f, bool noCollider = false)
        => new() { boundObject = box, offset = new Vector3(offsetX, 0f, 0f), shouldDisableCollider = noCollider };

    private static LineSettings<Box> Line(params ObjectSettings<Box>[] objects) => new() { objects = objects.ToList() };

    /// <summary>
    /// Compares by distance with a small tolerance, since chained rotations leave floating-point
    /// rounding.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void A_chain_of_lines_places_objects_edge_to_edge_with_colliders_around_the_gate()
    {
        var top = Line(Item(Post));
        top.connectedSide = Side.Top;
        top.rotation = new Vector3(0f, 0f, 90f);
        // The third line sets no rotation or side of its own, so whatever turn it shows must have
        // been carried over from the line before.
        var lines = new List<LineSettings<Box>> { Line(Item(Post), Item(Gate, 0.5f)), top, Line(Item(Post)) };

        var results = GridItemsGenerator.GetGenerateInfo(lines);

        var first = results[0];
        Near(Vector3.Zero, first.position);
        Near(new Vector3(1f, 0f, 0f), first.objects[0].LocalPosition);
        // The post ends at 2 and the offset moves the fence's left edge to 2.5. Its middle is then
        // 4, and subtracting the bounds centre of 0.5 puts the origin at 3.5. The gate therefore
        // opens from 3.5 to 4.5.
        Near(new Vector3(3.5f, 0f, 0f), first.objects[1].LocalPosition);
        Assert.Equal(2, first.colliders.Count);
        // From the line's start to the gate's left end, then from its right end to the fence's far side.
        Near(new Vector3(1.75f, 1f, 0f), first.colliders[0].center);
        // Height and depth follow the larger object, the fence with 2 and 1, and the centre at y =
        // 1 makes the collider stand on the line.
        Near(new Vector3(3.5f, 2f, 1f), first.colliders[0].size);
        Near(new Vector3(5f, 1f, 0f), first.colliders[1].center);
        Near(new Vector3(1f, 2f, 1f), first.colliders[1].size);

        // Chained on Top: the top of the fence (its centre 3.5 plus its half height 1), turned a quarter about z.
        Near(new Vector3(3.5f, 1f, 0f), results[1].position);
        Near(new Vector3(0f, 0f, 90f), results[1].rotation);
        // The collider centre stays in the line's own unrotated space: half the post's length and
        // half its height.
        Near(new Vector3(1f, 0.5f, 0f), results[1].colliders.Single().center);

        // The next line starts where the turned line ended and stays turned.
        Near(new Vector3(3.5f, 3f, 0f), results[2].position);
        Near(new Vector3(0f, 0f, 90f), results[2].rotation);
    }

    /// <summary>
    /// Each row holds a label shown on failure, the line and the expected collider count. In the
    /// split case the posts cover 0 to 2, 2 to 4 and 4 to 6, and dropping the middle one leaves two
    /// separate spans.
    /// </summary>
    public static TheoryData<string, LineSettings<Box>, int> ColliderCases => new()
    {
        { "every object opts out", Line(Item(Post, noCollider: true), Item(Gate, noCollider: true)), 0 },
        { "a zero-width object first leaves no empty span", Line(Item(Flat, noCollider: true), Item(Post)), 1 },
        { "an opt-out in the middle splits the span", Line(Item(Post), Item(Post, noCollider: true), Item(Post)), 2 },
        { "a line without objects", Line(), 0 },
    };

    [Theory]
    [MemberData(nameof(ColliderCases))]
    public void Colliders_span_only_what_takes_part_and_need_a_length(string name, LineSettings<Box> line, int expected)
    {
        var result = GridItemsGenerator.GetGenerateInfo(new List<LineSettings<Box>> { line }).Single();
        Assert.True(expected == result.colliders.Count, name);
        // Passes trivially when there are no colliders; the count above covers those cases.
        Assert.All(result.colliders, c => Assert.True(c.size.X > 0f, name));
    }

    [Fact]
    public void Rotations_stay_within_0_and_360()
    {
        var turned = Line(Item(Post));
        // A quarter turn backwards must come out as its equivalent, 360 - 90 = 270.
        turned.rotation = new Vector3(0f, 0f, -90f);
        var result = GridItemsGenerator.GetGenerateInfo(new List<LineSettings<Box>> { turned }).Single();
        Near(new Vector3(0f, 0f, 270f), result.rotation);
    }

    [Fact]
    public void Generate_makes_named_line_objects_with_their_decorations_and_box_colliders()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Fence post").AddComponent<BoundObject>();
        template.Bounds = new Bounds(Vector3.Zero, new Vector3(2f, 1f, 0.5f));
        var generator = new GameObject("Decorations").AddComponent<ObjectsByLinesGenerator>();
        generator.shouldCreateColliders = true;
        generator.linesParentLayer = new Layer(5);
        generator.lines = new List<LineSettings<BoundObject>>
        {
            new() { objects = { new ObjectSettings<BoundObject> { boundObject = template }, new ObjectSettings<BoundObject> { boundObject = template } } },
            new() { connectedSide = Side.Right, objects = { new ObjectSettings<BoundObject> { boundObject = template, shouldDisableCollider = true } } },
        };

        generator.Create(new InstantiateCreator());

        Assert.Equal(new[] { "Line 0", "Line 1" }, generator.createdObjects.Select(o => o.Name));
        var line = generator.createdObjects[0];
        Assert.Same(generator.Transform, line.Transform.Parent);
        Assert.Equal(5, line.Layer);
        Assert.Equal(2, line.Transform.ChildCount);
        Near(new Vector3(3f, 0f, 0f), line.Transform.GetChild(1).LocalPosition);
        var collider = line.GetComponents<BoxCollider>().Single();
        Near(new Vector3(2f, 0.5f, 0f), collider.Center);
        Near(new Vector3(4f, 1f, 0.5f), collider.Size);
        Assert.Empty(generator.createdObjects[1].GetComponents<BoxCollider>());
        Near(new Vector3(4f, 0f, 0f), generator.createdObjects[1].Transform.LocalPosition);
    }

    [Fact]
    public void The_authoring_preview_counts_its_colliders_and_clears_away()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Bush").AddComponent<BoundObject>();
        template.Bounds = new Bounds(Vector3.Zero, Vector3.One);
        var generator = new GameObject("Decorations").AddComponent<ObjectsByLinesGenerator>();
        generator.shouldCreateColliders = true;
        generator.shouldEnableEditMode = true;
        generator.lines = new List<LineSettings<BoundObject>>
        {
            new() { objects = { new ObjectSettings<BoundObject> { boundObject = template } } },
            new() { objects = { new ObjectSettings<BoundObject> { boundObject = template } } },
        };

        generator.RefreshPreview();
        // The repeated call is deliberate: a refresh has to replace the earlier preview, so there
        // must still be two children and two colliders, not four.
        generator.RefreshPreview();
        Assert.Equal("Colliders count: 2", generator.collidersCountInfo);
        Assert.Equal(2, generator.Transform.ChildCount);

        generator.shouldEnableEditMode = false;
        // With edit mode off, a refresh only clears away what the preview had made.
        generator.RefreshPreview();
        Assert.Equal(string.Empty, generator.collidersCountInfo);
        Assert.Equal(0, generator.Transform.ChildCount);
    }
}
