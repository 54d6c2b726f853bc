/*
 * Checks that a SplineContainer keeps its splines in order and that instantiating a template
 * copies them, so edits to the copy leave the template alone.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Splines;

namespace Engine.Tests.Splines;

public class SplineContainerTests
{
    [Fact]
    public void A_container_holds_several_splines_in_order_and_a_template_copy_gets_its_own()
    {
        using var host = new HeadlessHost();
        var template = GameObject.CreateTemplate("Poses");
        var container = template.AddComponent<SplineContainer>();
        // A new container already has one spline, so the one added below gets index 1.
        Assert.Equal(1, container.Count);
        container.Spline!.Add(new BezierKnot(Vector3.UnitX));
        container.AddSpline(new Spline(new[] { new BezierKnot(Vector3.Zero), new BezierKnot(Vector3.UnitZ) }));
        Assert.Equal(2, container[1].Count);

        var copy = EngineObject.Instantiate(template).GetComponent<SplineContainer>()!;
        Assert.Equal(2, copy.Count);
        copy[1].SetKnotNoNotify(1, new BezierKnot(new Vector3(0, 0, 5)));
        Assert.Equal(new Vector3(0, 0, 5), copy[1].EvaluatePosition(1f));
        Assert.Equal(Vector3.UnitZ, container[1][1].Position);

        // The later spline moves down to index 0, so Spline now has two knots instead of one.
        container.RemoveSplineAt(0);
        Assert.Equal(2, container.Spline!.Count);
    }
}
