/*
 * Checks transform hierarchies: conversion between local and world space, reparenting, sibling
 * order, path lookup, Euler angles and LookAt. Each test builds a small tree under a new host and
 * reads back derived values, mostly through Near, since matrix and quaternion arithmetic leaves
 * small rounding errors. The expected numbers follow from applying scale first, then rotation,
 * then translation at each parent.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_goes_through_rotated_and_scaled_parents_both_ways()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);

        Near(new Vector3(10, 2, 0), child.Position);           // (1,0) scaled by 2, turned 90 degrees
        Near(new Vector3(0, 1, 0), child.Right);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        // A transform's own position is the zero point of its local space; adding (1, 0, 0) just
        // shifts both sides of the comparison.
        Near(new Vector3(1, 0, 0), child.InverseTransformPoint(child.Position) + new Vector3(1, 0, 0));

        child.Position = new Vector3(10, 4, 0);
        // Going back through the parent: (10, 4) - (10, 0) = (0, 4), turned back by 90 degrees
        // gives (4, 0), and halving by the scale gives (2, 0).
        Near(new Vector3(2, 0, 0), child.LocalPosition);
        // A direction is turned but not scaled, so its length stays 2 even though the parent's
        // scale is 2.
        Near(new Vector3(0, 2, 0), parent.TransformDirection(new Vector3(2, 0, 0)));
        Near(child.Position, parent.TransformPoint(child.LocalPosition));

        // Moving the parent moves the child (cached matrices are invalidated down the tree).
        parent.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 4, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_either_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(7, 5, 0);
        t.LocalEulerAngles = new Vector3(0, 0, 30);

        t.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(7, 5, 0), t.Position);
            // The local values absorb the parent: (7 - 5) / 2 = 1 on x, and a scale of 1 / 2 on x
            // and y.
            Near(new Vector3(1, 0, 0), t.LocalPosition);
            Near(new Vector3(0.5f, 0.5f, 1), t.LocalScale);
            Assert.Equal(30f, t.EulerAngles.Z, 3);
        }
        else
        {
            Near(new Vector3(7, 5, 0), t.LocalPosition);
            // The local values stay as they were, so the object moves in the world: 5 + 7 * 2 = 19
            // and 5 + 5 * 2 = 15.
            Near(new Vector3(19, 15, 0), t.Position);
        }
        Assert.Same(parent, t.Parent);
        Assert.Equal(0, SceneManagement.SceneManager.GetActiveScene().GetRootGameObjects().ToList().IndexOf(parent.GameObject));
    }

    [Fact]
    public void Sibling_order_and_find()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        foreach (var t in new[] { a, b, c }) t.SetParent(root);
        var deep = new GameObject("deep").Transform;
        deep.SetParent(b);

        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        // An index past the end is clamped to the last place. The order goes from c, a, b to c, b,
        // a here, and SetAsLastSibling on b then restores c, a, b.
        a.SetSiblingIndex(99);
        Assert.Equal(2, a.GetSiblingIndex());
        b.SetAsLastSibling();
        Assert.Equal(new[] { "c", "a", "b" }, Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("b/missing"));
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));
        Assert.Contains("root", ex.Message);
        // deep sits below b, which sits below root, so this would close a loop in the tree and is
        // refused.
        Assert.Throws<ArgumentException>(() => root.SetParent(deep));
    }

    /// <summary>
    /// Compares what the rotations do to the three axes and not the angles themselves, because
    /// different triples can describe the same rotation. With x at 90, for instance, the y and z
    /// turns act about the same line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 0, 0)]
    public void Euler_angles_round_trip_to_the_same_rotation(float x, float y, float z)
    {
        var t = new GameObject("e").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        var again = new GameObject("e2").Transform;
        again.LocalEulerAngles = back;
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Near(Vector3.Transform(v, t.LocalRotation), Vector3.Transform(v, again.LocalRotation));
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
    }

    [Fact]
    public void LookAt_points_the_forward_axis_at_the_target_under_a_turned_parent()
    {
        var parent = new GameObject("p").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 45);
        var eye = new GameObject("eye").Transform;
        eye.SetParent(parent, false);
        eye.LookAt(new Vector3(0, 0, -5));
        Near(new Vector3(0, 0, -1), eye.Forward);
        // The eye's up axis is the world's, not the parent's tilted one, so LookAt must cancel the
        // parent's 45 degree roll in the local rotation.
        Near(new Vector3(0, 1, 0), Vector3.Normalize(eye.Up));
    }

    [Fact]
    public void Euler_angles_turn_z_then_x_then_y()
    {
        var t = new GameObject("e").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 0, 0), t.Forward);
        t.LocalEulerAngles = new Vector3(90, 90, 0);
        // x first tips forward down to -y; the y turn does not move a vertical vector.
        Near(new Vector3(0, -1, 0), t.Forward);
        // The x turn leaves the right axis alone and the y turn then carries it to -z. In the
        // opposite order forward would end at (1, 0, 0), so the pair of checks fixes the order.
        Near(new Vector3(0, 0, -1), t.Right);
    }
}
