/*
 * Feeds pointer input to a headless screen and checks which UI objects are hit, which handlers run
 * and in what order. A test builds its widgets with the shared scene helper, gives the host moves,
 * presses and releases, and runs frames with Step, which is when the event system hands them out.
 * Recorder components write down the calls they get, so an expected list fixes both the set of
 * events and their order. An object needs an Image to be hit, because the recorders and buttons
 * draw nothing themselves.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a scene, with its host and static engine
    /// state, lasts for one case and is closed by Dispose.
    /// </summary>
    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Handles press, hover and drag together, so a drag that starts on it has the same object as
    /// press target and drag target. That is the case in which a click outlives a drag.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// Holds one entry per OnDrag, so its count shows how many drag steps were delivered as
        /// well as how far they went.
        /// </summary>
        public List<Vector2> DragDeltas { get; } = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
        public void OnPointerEnter(PointerEventData e) => Calls.Add("enter");
        public void OnPointerExit(PointerEventData e) => Calls.Add("exit");
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        public void OnDrag(PointerEventData e) { Calls.Add("drag"); DragDeltas.Add(e.Delta); }
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");
    }

    /// <summary>
    /// Has no drag handlers, so a long move while pressed adds no drag calls to the list and leaves
    /// the hover and press order on its own.
    /// </summary>
    private sealed class PressRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; } = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
        public void OnPointerEnter(PointerEventData e) => Calls.Add("enter");
        public void OnPointerExit(PointerEventData e) => Calls.Add("exit");
    }

    [Fact]
    public void Raycast_lists_everything_under_the_point_topmost_first()
    {
        var back = ui.Add<Image>("back", new Vector2(0, 0), new Vector2(200, 200));
        var front = ui.Add<Image>("front", new Vector2(50, 50), new Vector2(100, 100));
        var child = ui.Add<Image>("child-of-back", new Vector2(60, 60), new Vector2(20, 20), back.Transform);
        // Covers the tested point and is the last sibling added, so it would come before "front"
        // if RaycastTarget were not honoured.
        var ignored = ui.Add<Image>("not-a-target", new Vector2(0, 0), new Vector2(400, 400));
        ignored.RaycastTarget = false;
        var overlay = new GameObject("Overlay", typeof(RectTransform)).AddComponent<Canvas>();
        // The overlay sorts at 5 and the main canvas at 1, so "top" must come first whatever the
        // order inside the main canvas.
        overlay.SortingOrder = 5;
        var top = ui.Add<Image>("top", new Vector2(0, 0), new Vector2(400, 400), overlay.Transform);
        ui.Canvas.SortingOrder = 1;

        var results = new List<RaycastResult>();
        ui.EventSystem.RaycastAll(new PointerEventData(ui.EventSystem) { Position = new Vector2(65, 65) }, results);
        // The point (65, 65) is inside all four. Within a canvas a child is drawn right after its
        // parent and before the parent's next sibling, so "front" lies above "child-of-back",
        // which lies above "back".
        Assert.Equal(new[] { "top", "front", "child-of-back", "back" }, results.Select(r => r.GameObject!.Name).ToArray());
        Assert.Equal(new[] { 0, 1, 2, 3 }, results.Select(r => r.Index).ToArray());

        // The filled list is passed in again and only two entries are expected, so RaycastAll has
        // to drop earlier results. At (190, 190) the point is past "front", which ends at 150, and
        // past the child, which ends at 80.
        ui.EventSystem.RaycastAll(new PointerEventData(ui.EventSystem) { Position = new Vector2(190, 190) }, results);
        Assert.Equal(new[] { "top", "back" }, results.Select(r => r.GameObject!.Name).ToArray());
    }

    [Fact]
    public void Groups_that_do_not_block_raycasts_and_padding_change_what_is_hit()
    {
        var panel = ui.Add<Image>("panel", new Vector2(0, 0), new Vector2(100, 100));
        var cell = ui.Add<Image>("cell", new Vector2(40, 40), new Vector2(20, 20), panel.Transform);
        var results = new List<RaycastResult>();
        // The cell spans 40 to 60 in x, so x = 35 misses it by 5 while still being on the panel.
        var at = new PointerEventData(ui.EventSystem) { Position = new Vector2(35, 50) };

        ui.EventSystem.RaycastAll(at, results);
        Assert.Equal("panel", results[0].GameObject!.Name);

        // Negative padding grows the hit area outwards: 10 on each side makes it 30 to 70 in x,
        // which takes in 35.
        cell.RaycastPadding = new Vector4(-10, -10, -10, -10); // 20% larger touch area each way, and then some
        ui.EventSystem.RaycastAll(at, results);
        Assert.Equal("cell", results[0].GameObject!.Name);

        // The group sits on the panel but covers the cell below it too, so neither is left to hit.
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.EventSystem.RaycastAll(at, results);
        Assert.Empty(results);
    }

    [Fact]
    public void A_tap_goes_to_the_nearest_handler_up_the_hierarchy_and_clicks_it()
    {
        var button = ui.Add<Recorder>("button", new Vector2(100, 100), new Vector2(100, 50));
        // The icon and this image both lie under the tap. The icon is hit first, and the event
        // then climbs to the Recorder on its parent.
        button.GameObject.AddComponent<Image>();
        var icon = ui.Add<Image>("icon", new Vector2(110, 110), new Vector2(20, 20), button.Transform); // no handler of its own

        // Hovering for a frame before the click puts "enter" ahead of the press. The icon is a
        // child, so moving onto it counts as entering the button.
        ui.Host.PointerMove(new Vector2(120, 120));
        ui.Host.Step();
        ui.Host.Click(new Vector2(120, 120));
        Assert.Equal(new[] { "enter", "down", "up", "click" }, button.Calls);
    }

    // Scripted input between frames: "d" press, "u" release, at "i" (on the button) or "o" (off it); "|" ends a frame.
    [Theory]
    [InlineData("di ui |", 1)] // a tap whose press and release both fall between two frames
    [InlineData("di | ui di | ui |", 2)] // a quick double tap: release and the next press in one frame
    [InlineData("di ui di ui |", 2)] // two whole taps in one frame
    [InlineData("di uo |", 0)] // pressed on the button, released off it
    [InlineData("do ui |", 0)] // pressed off the button, released on it
    public void Presses_and_releases_within_a_frame_click_in_their_order(string script, int clicks)
    {
        // The button covers 100 to 200 by 100 to 150, so "on" is its centre and "off" is clear of
        // it on both axes.
        var button = ui.Add<Button>("button", new Vector2(100, 100), new Vector2(100, 50));
        button.GameObject.AddComponent<Image>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        var on = new Vector2(150, 125);
        var off = new Vector2(300, 500);
        // Presses and releases pile up until a "|" runs a frame. In "di | ui di | ui |" the second
        // frame gets a release, which clicks once, and then a new press, which the third frame
        // turns into the second click.
        foreach (var token in script.Split(' '))
        {
            if (token == "|")
            {
                ui.Host.Step();
                continue;
            }
            // The first letter picks the action and the second the place. Tokens must be parted by
            // single spaces, since a double space would give an empty token and the index would
            // throw.
            var at = token[1] == 'i' ? on : off;
            if (token[0] == 'd') ui.Host.PointerDown(at);
            else ui.Host.PointerUp(at);
        }
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_flick_within_one_frame_drags_from_where_it_crossed_the_threshold_to_where_it_ended()
    {
        var surface = ui.Add<Recorder>("surface", new Vector2(0, 0), new Vector2(400, 800));
        surface.GameObject.AddComponent<Image>();
        var positions = new List<Vector2>();
        // Sits on the same object as the Recorder, so both components must receive the begin and
        // drag calls of one gesture.
        surface.GameObject.AddComponent<PositionRecorder>().Positions = positions;

        ui.Host.PointerDown(new Vector2(100, 100));
        ui.Host.PointerMove(new Vector2(160, 100));
        ui.Host.PointerUp(new Vector2(160, 100));
        ui.Host.Step();

        // No move came before the press, so the press itself has to bring the "enter". The click
        // is sent before the drag ends.
        Assert.Equal(new[] { "enter", "down", "begin", "drag", "up", "click", "end" }, surface.Calls);
        Assert.Equal(new[] { new Vector2(110, 100), new Vector2(160, 100) }, positions); // begin 10 pixels out, then the end
    }

    /// <summary>
    /// Puts begin and drag positions into one list, so the first entry is where the drag began and
    /// the later ones are its steps.
    /// </summary>
    private sealed class PositionRecorder : Behaviour, IBeginDragHandler, IDragHandler
    {
        public List<Vector2> Positions { get; set; } = new();
        public void OnBeginDrag(PointerEventData e) => Positions.Add(e.Position);
        public void OnDrag(PointerEventData e) => Positions.Add(e.Position);
    }

    [Fact]
    public void Releasing_elsewhere_sends_up_but_no_click()
    {
        var a = ui.Add<PressRecorder>("a", new Vector2(0, 0), new Vector2(100, 100));
        a.GameObject.AddComponent<Image>();
        ui.Host.PointerMove(new Vector2(50, 50));
        ui.Host.PointerDown(new Vector2(50, 50));
        ui.Host.Step();
        // The point is outside the 100 by 100 square, so the pointer leaves before the release is
        // handled.
        ui.Host.PointerMove(new Vector2(300, 300));
        ui.Host.PointerUp(new Vector2(300, 300));
        ui.Host.Step();
        // "up" goes to the object that took the press, even though the pointer has already left
        // it. A click also needs the release to be over it.
        Assert.Equal(new[] { "enter", "down", "exit", "up" }, a.Calls);
    }

    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    public void A_drag_starts_only_past_the_threshold(float distance, bool drags)
    {
        var surface = ui.Add<Recorder>("surface", new Vector2(0, 0), new Vector2(400, 800));
        surface.GameObject.AddComponent<Image>();
        // A distance of 9 stays a tap and 10 already drags, so the threshold of 10 is itself
        // included. One move frame makes the whole distance arrive as a single step.
        ui.Host.Drag(new Vector2(100, 100), new Vector2(100 + distance, 100), moveFrames: 1);
        if (drags)
        {
            // The surface handles both press and drag, so its click survives the drag (only a press taken over by
            // another object's drag loses its click).
            Assert.Equal(new[] { "enter", "down", "begin", "drag", "up", "click", "end" }, surface.Calls);
            // Single also fails on a second OnDrag. The delta is the full (10, 0), so the pixels
            // used up by the threshold are not taken off it.
            Assert.Equal(new Vector2(distance, 0), surface.DragDeltas.Single());
        }
        else Assert.Equal(new[] { "enter", "down", "up", "click" }, surface.Calls);
    }

    [Fact]
    public void A_drag_taken_by_a_parent_cancels_the_childs_click()
    {
        var list = ui.Add<Recorder>("list", new Vector2(0, 0), new Vector2(400, 800));
        list.GameObject.AddComponent<Image>();
        // The button handles clicks but not drags, so the press belongs to the item while the drag
        // climbs to the list.
        var item = ui.Add<Button>("item", new Vector2(0, 0), new Vector2(400, 100), list.Transform);
        item.GameObject.AddComponent<Image>();
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);

        // The pointer goes from y = 50 to 90 and stays on the item, which ends at 100. The click
        // is therefore lost to the list's drag and not to a release elsewhere.
        ui.Host.Drag(new Vector2(50, 50), new Vector2(50, 90), moveFrames: 4);
        Assert.Equal(0, clicks);
        Assert.Contains("begin", list.Calls);
        Assert.Contains("end", list.Calls);

        // A plain click afterwards must work again, so the cancelled press may leave nothing
        // behind.
        ui.Host.Click(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Switching_off_the_system_or_its_module_turns_input_off(bool systemOn, bool moduleOn)
    {
        var button = ui.Add<Button>("button", new Vector2(0, 0), new Vector2(100, 100));
        button.GameObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.EventSystem.Enabled = systemOn;
        ui.Module.Enabled = moduleOn;
        ui.Host.Click(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        // Input counts as enabled only when both the system and its module are on, since either
        // case alone turns it off.
        Assert.False(ui.EventSystem.IsInputEnabled);

        // The same click now succeeds, which shows that the switch stopped it and not the layout.
        ui.EventSystem.Enabled = true;
        ui.Module.Enabled = true;
        ui.Host.Click(new Vector2(50, 50));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_cut_short_by_switching_input_off_never_clicks()
    {
        var button = ui.Add<PressRecorder>("button", new Vector2(0, 0), new Vector2(100, 100));
        button.GameObject.AddComponent<Image>();
        ui.Host.PointerMove(new Vector2(50, 50));
        ui.Host.PointerDown(new Vector2(50, 50));
        ui.Host.Step();
        ui.EventSystem.Enabled = false; // a window starts animating
        ui.Host.Step();
        ui.EventSystem.Enabled = true;
        ui.Host.PointerUp(new Vector2(50, 50));
        ui.Host.Step();
        // Switching off drops the press and sends "exit" with no "up". Once on again, the pointer
        // is still over the button and enters anew, but the release has no press to match, so
        // neither "up" nor "click" follows.
        Assert.Equal(new[] { "enter", "down", "exit", "enter" }, button.Calls);
    }

    [Fact]
    public void Buttons_ignore_clicks_while_not_interactable_or_under_a_non_interactable_group()
    {
        var button = ui.Add<Button>("button", new Vector2(0, 0), new Vector2(100, 100));
        var image = button.GameObject.AddComponent<Image>();
        // The button tints this graphic to show its state, so the image's colour can be read as
        // the button's look.
        button.TargetGraphic = image;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        button.Interactable = false;
        ui.Host.Click(new Vector2(50, 50));
        Assert.Equal(ColorBlock.Default.DisabledColor, image.TintColor);
        button.Interactable = true;
        // The group is on the canvas, an ancestor of the button, so its setting must reach down
        // the hierarchy.
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Host.Click(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        Assert.Equal(ColorBlock.Default.DisabledColor, image.TintColor); // the look follows the group

        group.Interactable = true;
        // Press and release are sent in separate frames here so that the pressed state can be read
        // between them.
        ui.Host.PointerMove(new Vector2(50, 50));
        ui.Host.PointerDown(new Vector2(50, 50));
        ui.Host.Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Assert.Equal(ColorBlock.Default.PressedColor, image.TintColor);
        ui.Host.PointerUp(new Vector2(50, 50));
        ui.Host.Step();
        // The count is one in total, so the two earlier clicks on the disabled button were not
        // kept for later.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Primary_button_down_is_true_only_in_the_frame_of_the_press()
    {
        ui.Host.PointerDown(new Vector2(1, 1));
        ui.Host.Step();
        Assert.True(PointerInputModule.PrimaryButtonDownThisFrame);
        // The pointer is still held down in this frame, so the flag marks the moment of the press
        // and not the held state.
        ui.Host.Step();
        Assert.False(PointerInputModule.PrimaryButtonDownThisFrame);
    }
}
