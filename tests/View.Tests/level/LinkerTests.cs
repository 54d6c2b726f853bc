/*
 * Checks that UI elements linked to a world object are kept in sorting order, follow the object on
 * screen and go away when it is destroyed. Bar is a minimal linked element used as the template,
 * and LinkerHost puts the linker on the canvas object.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Pelvo.Pool;
using View.UI.Linker;

namespace View.Tests.LevelView;

public class LinkerTests
{
    /// <summary>
    /// The public fields back the interface's getters so that a test can set them on the template
    /// before it is copied.
    /// </summary>
    public sealed class Bar : Behaviour, IUiToInGameLinkedElement
    {
        public int sortingOrder;
        public bool isShowed = true;

        public RectTransform RectTransform => (RectTransform)Transform;

        public int Priority => -1;

        public bool IsShowed => isShowed;

        public int SortingOrder => sortingOrder;
    }

    [Fact]
    public void Elements_follow_their_targets_in_sorting_order_and_leave_with_them()
    {
        using var host = new HeadlessHost(540, 960);
        var camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        camera.IsMain = true;
        camera.OrthographicSize = 8f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        var canvasRect = (RectTransform)canvas.Transform;
        canvasRect.SizeDelta = new Vector2(540f, 960f);
        var linker = canvas.AddComponent<LinkerHost>().Linker;
        linker.canvasRectTransform = canvasRect;
        linker.parent = canvas.Transform;

        var template = GameObject.CreateTemplate("Bar", typeof(RectTransform)).AddComponent<Bar>();
        var target = new GameObject("Enemy").Transform;
        var bars = new List<Bar>();
        foreach (var order in new[] { 5, 10, 7 })
        {
            // The template is changed between calls, and each created bar keeps the order it was
            // made with. Adding 5, 10, 7 shows that the list is sorted on insertion.
            template.sortingOrder = order;
            Assert.True(linker.TryAddUiElement(target, template, out var bar, new Vector2(0f, 20f)));
            bars.Add(bar!);
        }

        Assert.Equal(new[] { 5, 7, 10 }, linker.CreatedElements.Select(e => e.SortingOrder));
        // Until the first frame a bar is parked off screen at (-1000, -1000) plus its offset of
        // (0, 20).
        Assert.Equal(new Vector2(-1000f, -980f), bars[0].RectTransform.AnchoredPosition);
        host.Step();
        // The target at the world origin projects to the screen centre (270, 480), and the offset
        // lifts the bar to 500.
        Assert.Equal(new Vector2(270f, 500f), bars[0].RectTransform.AnchoredPosition);

        EngineObject.Destroy(target.GameObject);
        host.Step(2);
        Assert.Empty(linker.CreatedElements);
        Assert.All(bars, b => Assert.False(b.GameObject.ActiveSelf));
    }

    /// <summary>Wakes the linker on a canvas object the test has finished setting up.</summary>
    public sealed class LinkerHost : Behaviour
    {
        /// <summary>
        /// The first read adds the linker and later reads return that same one.
        /// </summary>
        public UiToInGameLinker Linker => GameObject.GetComponent<UiToInGameLinker>() ?? GameObject.AddComponent<UiToInGameLinker>();
    }
}
