/*
 * Exercises helpers that scale, destroy, activate and measure scene objects, and one that changes
 * the alpha of a graphic. Tests that create game objects first open a HeadlessHost and keep it for
 * the whole test; after a destroy call they step it before checking whether the object is alive.
 * The pure vector form of ScaleAround needs no host and is checked first.
 */
using System.Numerics;
using DovraCommon.Extensions;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Extensions;

public class SceneObjectExtensionsTests
{
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void ScaleAround_keeps_the_pivot_in_place()
    {
        // The point lies 1 to the right of the pivot at x = 1; doubling the scale doubles that
        // offset, so it moves to x = 3.
        UnitObjectsExtensions.ScaleAround(new Vector3(2, 0, 0), new Vector3(1, 0, 0), Vector3.One, new Vector3(2, 2, 2), out var moved);
        Assert.Equal(new Vector3(3, 0, 0), moved);
        UnitObjectsExtensions.ScaleAround(new Vector3(2, 5, 0), new Vector3(1, 0, 0), Vector3.One, Vector3.One, out var same);
        Assert.Equal(new Vector3(2, 5, 0), same);

        using var host = new HeadlessHost();
        var transform = new GameObject("unit").Transform;
        transform.LocalPosition = new Vector3(2, 4, 0);
        transform.ScaleAround(new Vector3(0, 0, 0), new Vector3(1, 0.5f, 1));
        Assert.Equal(new Vector3(1, 0.5f, 1), transform.LocalScale);
        // With the pivot at the origin, halving the Y scale halves the Y position from 4 to 2,
        // while X stays.
        Assert.Equal(new Vector3(2, 2, 0), transform.LocalPosition);
    }

    [Fact]
    public void Destroying_scene_objects_skips_those_already_gone()
    {
        using var host = new HeadlessHost();
        var alive = new GameObject("alive").AddComponent<Marker>();
        var gone = new GameObject("gone").AddComponent<Marker>();
        // The destroyed marker's reference stays in the list, which is the case the helper has to
        // get past.
        EngineObject.DestroyImmediate(gone.GameObject);
        var list = new List<Marker> { alive, gone };
        list.DestroyAllFromScene();
        host.Step();
        Assert.Empty(list);
        Assert.False(alive.IsAlive());
        ((List<Marker>?)null).DestroyAllFromScene();

        var weapon = new GameObject("weapon").AddComponent<Marker>();
        weapon.DestroySceneObject();
        host.Step();
        Assert.False(weapon.IsAlive());
        // Destroying something already gone, or a null reference, must do nothing rather than
        // throw.
        weapon.DestroySceneObject();
        ((Marker?)null).DestroySceneObject();
    }

    [Fact]
    public void Layers_activity_screen_and_rectangles()
    {
        using var host = new HeadlessHost(1080, 1920);
        var top = new GameObject("top") { Layer = 31 };
        // Layer 31 is the sign bit, so its mask is int.MinValue, a negative number. A mask test
        // written as "greater than zero" would miss it.
        Assert.True(top.IsInLayerMask(int.MinValue));
        Assert.False(top.IsInLayerMask(0));
        // Layer 0 needs its own bit set in the mask; an empty mask matches no layer.
        Assert.False(new GameObject("zero").IsInLayerMask(0));

        var objects = new List<GameObject> { top, new GameObject("b") };
        objects.SetActive(false);
        Assert.All(objects, o => Assert.False(o.ActiveSelf));

        // The point is divided by the screen size given to the host: 540 / 1080 and 960 / 1920 are
        // both 0.5.
        Assert.Equal(new Vector2(0.5f, 0.5f), new Vector2(540, 960).ScreenToPoint());

        var rect = new GameObject("panel", typeof(RectTransform)).GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(100, 50);
        rect.SetHeight(80);
        // Only the height changes; the width of 100 must be kept.
        Assert.Equal(new Vector2(100, 80), rect.SizeDelta);
    }
}

public class GraphicExtensionsTests
{
    [Fact]
    public void SetAlpha_keeps_the_colour()
    {
        using var host = new HeadlessHost();
        var image = new GameObject("image", typeof(RectTransform)).AddComponent<Engine.UI.Image>();
        image.Color = new Color(0.1f, 0.2f, 0.3f, 1f);
        image.SetAlpha(0.5f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), image.Color);
    }
}
