/*
 * Plays through whole widgets as a user would, with clicks, typing and drags sent to a headless
 * host, and then checks their values, their reports to listeners and what they draw. Widgets are
 * wired by hand: the test adds the parts, such as a check mark, a caption or scrolled content, and
 * assigns them to the widget's properties. Positions are in screen pixels from the lower-left
 * corner, so the expected numbers follow from the rectangles given at the start. The last test
 * measures memory use over repeated frames.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly UiScene ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_and_reports_only_real_changes()
    {
        var toggle = ui.Add<Toggle>("toggle", Vector2.Zero, new Vector2(100, 100));
        toggle.GameObject.AddComponent<Image>();
        var check = ui.Add<Image>("check", Vector2.Zero, new Vector2(50, 50), toggle.Transform);
        // Keeps the check mark out of hit testing, so the click lands on the toggle's own image.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        var reported = new List<bool>();
        toggle.OnValueChanged.AddListener(reported.Add);
        // The toggle starts off, so assigning its graphic is enough to hide the check.
        Assert.False(check.Enabled);

        ui.Host.Click(new Vector2(50, 50));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        toggle.IsOn = true; // no change, no report
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        ui.Host.Click(new Vector2(50, 50));
        // Only the two clicks report. Each turns the toggle on, because the silent reset in
        // between had switched it off without a report.
        Assert.Equal(new[] { true, true }, reported);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_a_click_on_an_option_chooses_it()
    {
        var dropdown = ui.Add<Dropdown>("dropdown", new Vector2(0, 600), new Vector2(300, 60));
        dropdown.GameObject.AddComponent<Image>();
        var caption = ui.Add<Text>("caption", new Vector2(0, 600), new Vector2(300, 60), dropdown.Transform);
        caption.Font = FakeFace.LatinFont();
        caption.RaycastTarget = false;
        dropdown.CaptionText = caption;
        dropdown.ItemHeight = 50f;
        dropdown.AddOptions(new[] { "English", "Deutsch", "Francais" });
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        // Adding options fills the caption with the current one, index 0, before any choice is
        // made.
        Assert.Equal("English", caption.Content);

        ui.Host.Click(new Vector2(150, 630));
        Assert.True(dropdown.IsExpanded);
        ui.Host.Click(new Vector2(150, 600 - 75)); // the second option, 50 high, just below the dropdown
        Assert.False(dropdown.IsExpanded);
        // Options count from zero. The first row spans 550 to 600 and the second 500 to 550, so a
        // click at y = 525 picks index 1.
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Deutsch", caption.Content);

        ui.Host.Click(new Vector2(150, 630));
        ui.Host.Click(new Vector2(390, 10)); // beside the list: closes it unchanged
        ui.Host.Step();
        Assert.False(dropdown.IsExpanded);
        // Closing the list without a choice reports nothing. This is checked before the value is
        // assigned below, so that assignment cannot affect the list.
        Assert.Equal(new[] { 1 }, chosen);
        dropdown.Value = 9; // clamped to the last option
        Assert.Equal(2, dropdown.Value);
    }

    [Fact]
    public void An_input_field_takes_typing_after_a_click_and_reports_the_end_of_the_edit()
    {
        var field = ui.Add<InputField>("field", Vector2.Zero, new Vector2(300, 60));
        field.GameObject.AddComponent<Image>();
        var label = ui.Add<Text>("label", Vector2.Zero, new Vector2(300, 60), field.Transform);
        label.Font = FakeFace.LatinFont();
        label.RaycastTarget = false;
        field.TextComponent = label;
        field.CharacterLimit = 5;
        var changes = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);

        // The field has no focus yet, so typed text must be dropped and not kept for when it gets
        // focus.
        ui.Host.TypeText("ignored");
        ui.Host.Step();
        Assert.Equal("", field.Content);

        ui.Host.Click(new Vector2(10, 10));
        Assert.True(field.IsFocused);
        ui.Host.TypeText("abcdefg");
        ui.Host.Step();
        // Seven letters were typed in one go; the limit keeps the first five.
        Assert.Equal("abcde", field.Content);
        ui.Host.PressKey(KeyCode.Backspace);
        // No Step follows PressKey, so it has to run the frame that handles the key by itself.
        Assert.Equal("abcd", field.Content);
        ui.Host.PressKey(KeyCode.Return);
        Assert.False(field.IsFocused);
        // Return ends the edit and reports the final text once.
        Assert.Equal(new[] { "abcd" }, ends);
        // Only the last report is checked, so this test leaves open how many reports a burst of
        // typing makes.
        Assert.Equal("abcd", changes[^1]);
        Assert.Equal("abcd", label.Content);
    }

    [Fact]
    public void A_scroll_view_drags_its_content_within_bounds_and_clips_it()
    {
        var view = ui.Add<ScrollRect>("view", new Vector2(0, 0), new Vector2(200, 200));
        view.GameObject.AddComponent<Image>();
        view.Horizontal = false;
        // Without inertia the content stops with the pointer, which lets the positions below be
        // exact.
        view.Inertia = false;
        // Content of height 600 with its corner at -400 ends at 200, level with the top of the
        // view, so position 1 leaves it there.
        var content = ui.Rect("content", new Vector2(0, -400), new Vector2(200, 600), view.Transform);
        view.Content = content;
        var row = ui.Add<Image>("row", new Vector2(0, -400), new Vector2(200, 50), content);
        view.VerticalNormalizedPosition = 1f; // top
        Assert.Equal(-400f, UiTraversal.ScreenRect(content).Y, 2);

        // 150 pixels in steps of 30: the content follows from where the drag began, 10 pixels (the threshold) in.
        ui.Host.Drag(new Vector2(100, 100), new Vector2(100, 250), moveFrames: 5);
        // The first 10 of the 150 pixels go to the threshold: -400 + 140 = -260.
        Assert.Equal(-260f, UiTraversal.ScreenRect(content).Y, 2);
        ui.Host.Drag(new Vector2(100, 20), new Vector2(100, 420), moveFrames: 5);
        // The drag would carry the content 390 further, to 130, but its lower edge may not rise
        // above that of the view, so it stops at 0.
        Assert.Equal(0f, UiTraversal.ScreenRect(content).Y, 2); // clamped at the bottom
        Assert.Equal(0f, view.VerticalNormalizedPosition, 3);

        var list = RenderPipeline.Build(400, 800);
        // With the content at the bottom the row lies at 0 to 50, inside the view, so it is drawn
        // and its clip can be read.
        var item = list.Items.Single(i => ReferenceEquals(i.Source, row));
        Assert.True(item.HasClip);
        Assert.Equal(new Rect(0, 0, 200, 200), item.Clip);
    }

    [Fact]
    public void A_clipping_rectangle_shows_its_children_only_inside_itself_and_nests_with_a_scroll_view()
    {
        var view = ui.Add<ScrollRect>("view", new Vector2(0, 0), new Vector2(200, 200));
        var content = ui.Rect("content", new Vector2(0, 0), new Vector2(200, 200), view.Transform);
        view.Content = content;
        var box = ui.Add<RectClip>("box", new Vector2(150, 50), new Vector2(100, 40), content);
        var label = ui.Add<Image>("label", new Vector2(150, 50), new Vector2(300, 40), box.Transform);
        // A sibling of the box, so only the scroll view clips it.
        var outside = ui.Add<Image>("outside", new Vector2(150, 120), new Vector2(300, 40), content);

        var list = RenderPipeline.Build(400, 800);
        // The box spans 150 to 250 but the view ends at 200, so the two clips overlap in a strip
        // 50 wide and 40 high.
        Assert.Equal(new Rect(150, 50, 50, 40), list.Items.Single(i => ReferenceEquals(i.Source, label)).Clip);
        Assert.Equal(new Rect(0, 0, 200, 200), list.Items.Single(i => ReferenceEquals(i.Source, outside)).Clip);
    }

    [Fact]
    public void A_steady_interface_frame_allocates_nothing()
    {
        for (int i = 0; i < 20; i++)
        {
            var image = ui.Add<Image>("image " + i, new Vector2(i * 10, 0), new Vector2(50, 50));
            // Mixing filled and simple images with coloured, outlined text puts several kinds of
            // widget under the check at once.
            image.Type = i % 3 == 0 ? ImageType.Filled : ImageType.Simple;
            var label = ui.Add<Text>("label " + i, new Vector2(i * 10, 100), new Vector2(100, 40));
            label.Font = FakeFace.LatinFont();
            label.Content = "<color=#FF0000>" + i + "</color> coins";
            label.OutlineWidth = 0.2f;
        }
        ui.Host.PointerMove(new Vector2(30, 30));
        // The first frames may allocate while things are set up, so three are run before counting
        // starts.
        ui.Host.Step(3);
        // The counter covers the current thread only, so it sees work that Step does on the
        // calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.Step(10);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
