/*
 * Assembles whole screens from DebugKit and ScreenKit parts and assigns the widgets to the public
 * fields of the components that drive them. BuildDebugWindow is the main path: it makes the
 * console and clock screens first, because the main tab's buttons keep them as prefabs, then the
 * window frame, the tab header template and the two tabs. BuildConsoleScreen and BuildConfigEditor
 * add templates for their own rows. The tab builders place rows from the centre of an 880 by 1320
 * area, starting at y 600 and subtracting as they go down.
 */
using System.Numerics;
using Core.Common.LongNumber;
using DovraCommon.DebugConsole;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.Rendering;
using Engine.UI;
using static Game.Debug.DebugKit;
using static View.Windows.Templates.ScreenKit;

namespace Game.Debug;

/// <summary>
/// The developer screens' templates, built in code in the look of the game's windows: the tabbed debug window with
/// its two tabs, the console and its lines, the clock screen and the game-config editor's panel.
/// </summary>
public static class DebugTemplates
{
    public const int DEBUG_WINDOW_ORDER = 200;
    /// <summary>
    /// Above DEBUG_WINDOW_ORDER, so the console and clock screens draw over the window that opens
    /// them.
    /// </summary>
    public const int SCREEN_ORDER = 300;
    /// <summary>
    /// The window's ribbon, title, close button and tabs are placed from this size, so changing it
    /// moves them along; the tabs' own inner size is fixed.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1000f, 1420f);

    /// <summary>The extra values of the common tab's wallet buttons: clear, then three amounts of coins.</summary>
    public static readonly float[] CurrencyValues = { -1f, 100f, 1000f };

    public static DebugWindow BuildDebugWindow()
    {
        var console = BuildConsoleScreen();
        var clock = BuildChangeTimeScreen();
        var window = Window<DebugWindow>("DebugWindow", DEBUG_WINDOW_ORDER);
        var root = window.Transform;
        // The veil hangs on the root and the panel parts on Content, so the veil can fade by
        // itself while the pop acts on the panel.
        var veilFade = Fade(Veil(root));
        var content = Rect(root, "Content", Vector2.Zero, PanelSize + new Vector2(0f, 160f));
        var pop = Pop(content.GameObject, 0.3f, 0.18f);
        Panel(content, "Panel", new Vector2(0f, -40f), PanelSize);
        Image(content, "Ribbon", "ui/ribbon", new Vector2(0f, PanelSize.Y / 2f + 10f), new Vector2(700f, 170f));
        Label(content, "Title", "Debug", new Vector2(0f, PanelSize.Y / 2f + 30f), new Vector2(500f, 110f), 72f, Color.White, Navy);
        // These arguments select ScreenKit's Button, which takes a sprite path; DebugKit's takes a
        // colour name and a label there.
        var close = Button<CustomButton>(content, "Close", "ui/button_close", new Vector2(PanelSize.X / 2f - 40f, PanelSize.Y / 2f - 60f),
            new Vector2(130f, 130f), null, false, false);

        var headers = Rect(content, "Tabs", new Vector2(0f, PanelSize.Y / 2f - 190f), new Vector2(840f, 110f));
        var row = headers.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Two 400-wide headers and this gap take 824 of the 840 available, so a third tab needs
        // narrower headers or a wider row.
        row.Spacing = 24f;
        row.ChildAlignment = TextAlignment.Center;
        // The tabs' first row sits 140 below the headers.
        var tabContent = Rect(content, "TabContent", new Vector2(0f, PanelSize.Y / 2f - 930f), new Vector2(880f, 1320f));

        window.closeButton = close;
        window.uiTabParent = headers;
        window.tabContentParent = tabContent;
        window.uiDebugTabPrefab = BuildTabHeader();
        window.tabs.Add(BuildMainTab(console, clock));
        window.tabs.Add(BuildCommonTab());
        window.animations = new BaseAnimationList(veilFade, pop);
        return window;
    }

    /// <summary>
    /// A template with no parent, stored in the window's uiDebugTabPrefab. CustomButton is wired by
    /// hand here because the header is not made through a Button helper: its engine button and
    /// rectangle are set below.
    /// </summary>
    public static DebugTabUiView BuildTabHeader()
    {
        var rect = Rect(null, "DebugTab", Vector2.Zero, new Vector2(400f, 110f));
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Sprite = Sprite.Load("ui/white");
        hit.Color = new Color(1f, 1f, 1f, 0f);
        var engineButton = rect.GameObject.AddComponent<Button>();
        // Turns off the engine button's own state effects; the press feedback is CustomButton's
        // scaling.
        engineButton.Transition = SelectableTransition.None;
        var button = rect.GameObject.AddComponent<CustomButton>();
        button.button = engineButton;
        button.rectTransform = rect;
        button.shouldUsePressedScaleAnimation = true;
        // Both plates are created at the same place, and the two lists filled below tell the
        // header view which one belongs to which state. The label comes last so that it draws over
        // both.
        var selected = Image(rect, "Selected", "ui/button_orange", Vector2.Zero, rect.SizeDelta, true);
        var idle = Image(rect, "Idle", "ui/button_grey", Vector2.Zero, rect.SizeDelta, true);
        var label = Label(rect, "Name", "Tab", new Vector2(0f, 5f), new Vector2(360f, 80f), 46f, Color.White, Navy);

        var header = rect.GameObject.AddComponent<DebugTabUiView>();
        header.tabName = label;
        header.tabButton = button;
        header.selectedTabColor = Color.White;
        header.notSelectedColor = Hex(0xE4E7EF);
        header.selectedTabObjects.Add(selected.GameObject);
        header.notSelectedTabObjects.Add(idle.GameObject);
        return header;
    }

    /// <summary>
    /// The option components sit on the tab's own object and get their widgets through fields;
    /// ChangeTimeButton and ShareLogsButton sit on the buttons themselves.
    /// </summary>
    public static DefaultTab BuildMainTab(ConsoleScreen console, ChangeTimeScreen clock)
    {
        var rect = Rect(null, "MainTab", Vector2.Zero, new Vector2(880f, 1320f));
        var tab = rect.GameObject.AddComponent<DefaultTab>();
        // The simple rows fall at 600, 490, 380, 270, 160 and 50, the button rows at -100, -250
        // and -400; the area ends at -660.
        float y = 600f;

        Caption(rect, "Logs", y);
        rect.GameObject.AddComponent<ChangeLogType>().logsDropdown = Dropdown(rect, "Logs", new Vector2(220f, y), new Vector2(440f, 90f));
        y -= ROW_HEIGHT;

        Caption(rect, "Config version", y);
        var version = rect.GameObject.AddComponent<ChangeRemoteConfigVersion>();
        version.versionDropdown = Dropdown(rect, "Version", new Vector2(220f, y), new Vector2(440f, 90f));
        y -= ROW_HEIGHT;

        Caption(rect, "Language", y);
        var language = rect.GameObject.AddComponent<ChangeLanguageComponent>();
        // The dropdown ends at 240 and the Apply button starts at 260, so the two share roughly
        // the space that the rows above give to one dropdown.
        language.languagesDropdown = Dropdown(rect, "Language", new Vector2(115f, y), new Vector2(250f, 90f));
        language.changeLanguageButton = Button<CustomButton>(rect, "ApplyLanguage", "blue", "Apply", new Vector2(345f, y), new Vector2(170f, 96f), 36f).button;
        y -= ROW_HEIGHT;

        Caption(rect, "Ads enabled", y);
        // A 90-wide box centred on 395 ends at 440, in line with the upper dropdowns and the edge
        // of the tab.
        rect.GameObject.AddComponent<IsAdsEnabledOption>().toggle = Toggle(rect, "Ads", new Vector2(395f, y));
        y -= ROW_HEIGHT;

        Caption(rect, "From Korvex", y);
        rect.GameObject.AddComponent<IsFromKorvexOption>().toggle = Toggle(rect, "FromKorvex", new Vector2(395f, y));
        y -= ROW_HEIGHT;

        Caption(rect, "Show FPS", y);
        var fps = rect.GameObject.AddComponent<IsNeedShowFpsOption>();
        fps.toggle = Toggle(rect, "Fps", new Vector2(395f, y));
        // IsNeedShowFpsOption wires its toggle in Initialize, not in Awake, so it is handed to a
        // group, and the group is listed in the tab, to be set up.
        var options = rect.GameObject.AddComponent<OptionsDebugGroup>();
        options.isNeedShowFpsOption = fps;
        tab.debugGroups.Add(options);
        y -= ROW_HEIGHT + 40f;

        // Two such buttons centred on -220 and 220 span -430 to 430 with a gap of 20, the same
        // width as the erase button below.
        var size = new Vector2(420f, 130f);
        var consoleButton = Button<CustomButton>(rect, "Console", "blue", "Console", new Vector2(-220f, y), size);
        var showConsole = rect.GameObject.AddComponent<ShowConsoleButton>();
        showConsole.button = consoleButton;
        showConsole.consoleScreenPrefab = console;

        var editorButton = Button<CustomButton>(rect, "ConfigEditor", "blue", "Config editor", new Vector2(220f, y), size);
        var editor = BuildConfigEditor(rect);
        editor.showButton = editorButton;
        y -= 150f;

        var clockButton = Button<CustomButton>(rect, "Clock", "green", "Clock", new Vector2(-220f, y), size, 34f);
        Image(clockButton.Transform, "Icon", "ui/icon_timer", new Vector2(-size.X / 2f + 52f, 6f), new Vector2(60f, 60f));
        // The label moves right and narrows to make room for the icon: the icon ends at -128 and
        // the label starts at -125.
        clockButton.buttonText!.RectTransform.AnchoredPosition = new Vector2(30f, 5f);
        clockButton.buttonText.RectTransform.SizeDelta = new Vector2(size.X - 110f, size.Y - 30f);
        var changeTime = clockButton.GameObject.AddComponent<ChangeTimeButton>();
        changeTime.button = clockButton.button;
        changeTime.rootCurrentTime = clockButton.buttonText;
        changeTime.changeTimeScreenPrefab = clock;

        // ShareLogsButton adds its own click listener in Awake, so no handler is connected here.
        var share = Button<ShareLogsButton>(rect, "ShareLogs", "green", "Share logs", new Vector2(220f, y), size);
        share.FillDesignDefaults();
        y -= 150f;

        var erase = Button<CustomButton>(rect, "ErasePreferences", "red", "Erase preferences", new Vector2(0f, y), new Vector2(860f, 130f));
        var reset = rect.GameObject.AddComponent<ResetPrefsButton>();
        reset.button = erase;
        reset.isNeedRestartApplication = true;
        return tab;
    }

    public static CommonDebugTab BuildCommonTab()
    {
        var rect = Rect(null, "CommonTab", Vector2.Zero, new Vector2(880f, 1320f));
        var tab = rect.GameObject.AddComponent<CommonDebugTab>();
        var group = rect.GameObject.AddComponent<CommonDebugGroup>();
        tab.debugGroups.Add(group);
        float y = 600f;

        // Wider than the default caption, but both start at -430: 420 wide around -220 and 600
        // wide around -130.
        Caption(rect, "Overlay buttons", y, 600f, -130f);
        group.shouldEnableOverlayDebugButtons = Toggle(rect, "Overlay", new Vector2(395f, y));
        y -= ROW_HEIGHT;
        Caption(rect, "Disable ads", y, 600f, -130f);
        group.shouldDisableAds = Toggle(rect, "DisableAds", new Vector2(395f, y));
        y -= ROW_HEIGHT + 40f;

        var size = new Vector2(420f, 130f);
        group.winLevelButton = Button<CustomButton>(rect, "Win", "green", "Win level", new Vector2(-220f, y), size);
        group.loseButton = Button<CustomButton>(rect, "Lose", "red", "Lose level", new Vector2(220f, y), size);
        y -= 150f;
        group.loseWithHighScoreButton = Button<CustomButton>(rect, "LoseHighScore", "orange", "Lose, high score", new Vector2(-220f, y), size);
        group.mirroredLevelButton = Button<CustomButton>(rect, "Mirror", "blue", "Mirror level", new Vector2(220f, y), size);
        y -= 160f;

        Caption(rect, "Level", y, 200f, -340f);
        // Caption, field and button leave gaps of 20: they span -440 to -240, -220 to 140 and 160
        // to 440.
        group.setLevelInputField = InputField(rect, "LevelNumber", new Vector2(-40f, y), new Vector2(360f, 96f), "number");
        group.setLevelButton = Button<CustomButton>(rect, "SetLevel", "blue", "Set level", new Vector2(300f, y), new Vector2(280f, 110f));
        y -= 120f;

        var wallet = Rect(rect, "Wallet", new Vector2(0f, y), new Vector2(860f, 110f), null, new Vector2(0.5f, 1f));
        group.addCurrencyButtonsParent = wallet;
        // Just a template is made here, as wide as the wallet; the group also receives the values,
        // one LongNumber per entry of CurrencyValues in the same order.
        group.addCurrencyButtonPrefab = Button<CustomButton>(null, "CurrencyButton", "orange", "Add", Vector2.Zero, new Vector2(860f, 100f), 38f);
        foreach (float value in CurrencyValues)
        {
            group.addCurrencyValues.Add(new LongNumber(value));
        }

        return tab;
    }

    /// <summary>
    /// The parts are laid out around the root's centre: the list spans 760 to -380, the details
    /// -420 to -750 and the buttons -760 to -880, inside a panel that ends at -930.
    /// </summary>
    public static ConsoleScreen BuildConsoleScreen()
    {
        var root = ScreenRoot("ConsoleScreen");
        var screen = root.GameObject.AddComponent<ConsoleScreen>();
        Veil(root);
        var panelSize = new Vector2(1000f, 1780f);
        Panel(root, "Panel", new Vector2(0f, -40f), panelSize);
        Image(root, "Ribbon", "ui/ribbon", new Vector2(0f, panelSize.Y / 2f - 30f), new Vector2(700f, 170f));
        Label(root, "Title", "Console", new Vector2(0f, panelSize.Y / 2f - 10f), new Vector2(500f, 110f), 72f, Color.White, Navy);

        var (_, content) = ScrollView(root, "Lines", new Vector2(0f, 190f), new Vector2(900f, 1140f));
        screen.content = content;
        screen.consoleItemPrefab = BuildConsoleItem(876f);

        var details = Plate(root, "Details", new Vector2(0f, -585f), new Vector2(900f, 330f), Hex(0xFBF3E4));
        // The pressed line's stack trace arrives uncut, so the clip stops it at the edge of the
        // details box.
        details.GameObject.AddComponent<RectClip>();
        // The hint stays until the first press, when ConsoleScreen replaces it with the line's
        // message.
        screen.messageText = Label(details.Transform, "Message", "Tap a line to read it here", new Vector2(0f, 95f), new Vector2(850f, 110f), 32f,
            Ink, null, TextAlignment.TopLeft);
        screen.messageText.EnableWordWrapping = true;
        screen.stacktraceText = Label(details.Transform, "StackTrace", string.Empty, new Vector2(0f, -65f), new Vector2(850f, 180f), 24f, Muted, null,
            TextAlignment.TopLeft);
        screen.stacktraceText.EnableWordWrapping = true;

        screen.clearButton = Button<CustomButton>(root, "Clear", "red", "Clear", new Vector2(-220f, -820f), new Vector2(400f, 120f)).button;
        screen.closeButton = Button<CustomButton>(root, "Close", "grey", "Close", new Vector2(220f, -820f), new Vector2(400f, 120f)).button;
        return screen;
    }

    /// <summary>
    /// ConsoleScreen reads the line height from this template's rectangle, so changing 116 changes
    /// the spacing and the scroll length together. The top anchor fits its downward placement,
    /// where line i sits at -116 times i.
    /// </summary>
    public static ConsoleItem BuildConsoleItem(float width)
    {
        // The line's rectangle is a little taller than its plate: the gap between lines.
        var rect = Rect(null, "ConsoleItem", Vector2.Zero, new Vector2(width, 116f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var hit = rect.GameObject.AddComponent<Image>();
        hit.Sprite = Sprite.Load("ui/white");
        hit.Color = new Color(1f, 1f, 1f, 0f);
        var item = rect.GameObject.AddComponent<ConsoleItem>();
        item.rectTransform = rect;
        Plate(rect, "Plate", Vector2.Zero, new Vector2(width, 104f));
        // The ring keeps the marker visible when ErrorColor paints it white on the white plate.
        // The marker is scaled to 57.6 of 80, which leaves 11.2 of navy on each side.
        Image(rect, "MarkerRing", "ui/white_rounded", new Vector2(-width / 2f + 50f, 0f), new Vector2(80f, 80f), true, Navy);
        item.roundImage = Image(rect, "Marker", "ui/white_rounded", new Vector2(-width / 2f + 50f, 0f), new Vector2(80f, 80f), true);
        item.roundImage.Transform.LocalScale = new Vector3(0.72f, 0.72f, 1f);

        // Long texts stop at the line's edge; the whole text shows below when the line is pressed.
        var texts = Rect(rect, "Texts", new Vector2(10f, 0f), new Vector2(width - 240f, 96f));
        texts.GameObject.AddComponent<RectClip>();
        item.messageText = Label(texts, "Message", string.Empty, new Vector2(0f, 18f), new Vector2(width - 240f, 50f), 30f, Ink, null, TextAlignment.Left);
        // A second clip, 23 high for a font size of 20, cuts a trace of many lines down to about
        // its first.
        var firstLine = Rect(texts, "StackTraceLine", new Vector2(0f, -24f), new Vector2(width - 240f, 23f));
        firstLine.GameObject.AddComponent<RectClip>();
        item.stacktraceText = Label(firstLine, "StackTrace", string.Empty, Vector2.Zero, new Vector2(width - 240f, 23f), 20f, Muted, null,
            TextAlignment.TopLeft);
        item.countText = Label(rect, "Count", string.Empty, new Vector2(width / 2f - 64f, 0f), new Vector2(100f, 64f), 40f, Hex(0x26479A));
        item.countText.EnableAutoSizing = true;
        item.countText.FontSizeMin = 18f;
        item.countText.FontSizeMax = 40f;
        return item;
    }

    public static ChangeTimeScreen BuildChangeTimeScreen()
    {
        var root = ScreenRoot("ChangeTimeScreen");
        var screen = root.GameObject.AddComponent<ChangeTimeScreen>();
        Veil(root);
        var panelSize = new Vector2(980f, 1260f);
        Panel(root, "Panel", new Vector2(0f, -20f), panelSize);
        Image(root, "Ribbon", "ui/ribbon", new Vector2(0f, panelSize.Y / 2f - 10f), new Vector2(640f, 160f));
        Label(root, "Title", "Clock", new Vector2(0f, panelSize.Y / 2f + 10f), new Vector2(460f, 100f), 68f, Color.White, Navy);
        screen.fieldCurrentTime = Label(root, "Now", string.Empty, new Vector2(0f, 440f), new Vector2(860f, 80f), 46f, Ink);

        Label(root, "AddTitle", "Add to the clock", new Vector2(0f, 340f), new Vector2(860f, 70f), 40f, Navy);
        // Four 200-wide fields at a step of 220 span -430 to 430; the setting fields below use the
        // same columns.
        screen.addDaysInputField = LabelledField(root, "Days", new Vector2(-330f, 220f));
        screen.addHoursInputField = LabelledField(root, "Hours", new Vector2(-110f, 220f));
        screen.addMinutesInputField = LabelledField(root, "Minutes", new Vector2(110f, 220f));
        screen.addSecondsInputField = LabelledField(root, "Seconds", new Vector2(330f, 220f));
        screen.addTimeButton = Button<CustomButton>(root, "Add", "green", "Add", new Vector2(0f, 70f), new Vector2(400f, 120f));

        Label(root, "SetTitle", "Set the clock", new Vector2(0f, -70f), new Vector2(860f, 70f), 40f, Navy);
        screen.setYearInputField = LabelledField(root, "Year", new Vector2(-330f, -190f));
        screen.setMonthInputField = LabelledField(root, "Month", new Vector2(-110f, -190f));
        screen.setDayInputField = LabelledField(root, "Day", new Vector2(110f, -190f));
        screen.setHourInputField = LabelledField(root, "Hour", new Vector2(330f, -190f));
        screen.setTimeButton = Button<CustomButton>(root, "Set", "blue", "Set", new Vector2(0f, -340f), new Vector2(400f, 120f));

        screen.errorText = Label(root, "Error", string.Empty, new Vector2(0f, -440f), new Vector2(860f, 60f), 36f, Red);
        screen.closeButton = Button<CustomButton>(root, "Close", "grey", "Close", new Vector2(0f, -540f), new Vector2(400f, 110f));
        return screen;
    }

    /// <summary>The config editor's component on the tab, with its panel (hidden until shown) and the row templates.</summary>
    public static ChangeConfigDataComponent BuildConfigEditor(Transform tab)
    {
        // The component sits on the tab, not on the panel, because the panel is switched off below
        // and a component on it would be off too.
        var editor = tab.GameObject.AddComponent<ChangeConfigDataComponent>();
        var panel = Rect(tab, "ConfigEditor", Vector2.Zero, ChangeConfigDataComponent.DefaultCanvasSizeDelta);
        var veil = Stretch(panel, "Veil").GameObject.AddComponent<Image>();
        veil.Sprite = Sprite.Load("ui/white");
        veil.Color = Shade;
        // Takes the presses outside the frame, so they do not reach the tab behind the panel.
        veil.RaycastTarget = true;
        var frame = Rect(panel, "Frame", new Vector2(0f, -30f), new Vector2(1000f, 1700f));
        Panel(frame, "Panel", Vector2.Zero, new Vector2(1000f, 1700f));
        Label(frame, "Title", "Game config", new Vector2(0f, 760f), new Vector2(700f, 90f), 60f, Navy);

        editor.versionsDropdown = Dropdown(frame, "Presets", new Vector2(-120f, 650f), new Vector2(600f, 90f));
        editor.loadVersionButton = Button<CustomButton>(frame, "LoadPreset", "blue", "Load", new Vector2(320f, 650f), new Vector2(220f, 100f));

        var (_, content) = ScrollView(frame, "Fields", new Vector2(0f, -20f), new Vector2(900f, 1180f));
        editor.contentRoot = content;

        editor.saveButton = Button<CustomButton>(frame, "Save", "green", "Save", new Vector2(-300f, -710f), new Vector2(270f, 120f));
        editor.resetButton = Button<CustomButton>(frame, "Reset", "orange", "Reset", new Vector2(0f, -710f), new Vector2(270f, 120f));
        editor.closeButton = Button<CustomButton>(frame, "Close", "grey", "Close", new Vector2(300f, -710f), new Vector2(270f, 120f));
        editor.rootTransform = panel;
        panel.GameObject.SetActive(false);

        // The row's children fit exactly: 860 less the padding of 10 on both sides is 840, which
        // is a 500-wide label, the spacing of 20 and a 320-wide input field.
        var row = Rect(null, "ConfigRow", Vector2.Zero, new Vector2(860f, 104f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20f;
        layout.Padding = new RectOffset(10, 10, 0, 0);
        layout.ChildAlignment = TextAlignment.Left;
        editor.horizontalLayoutPrefab = row;
        // The label, toggle and input field have no parent: they are separate templates beside the
        // row, not part of it.
        var label = Label(null, "FieldName", string.Empty, Vector2.Zero, new Vector2(500f, 90f), 28f, Ink, null, TextAlignment.Left);
        label.EnableAutoSizing = true;
        label.FontSizeMin = 18f;
        label.FontSizeMax = 28f;
        editor.labelPrefab = label;
        editor.togglePrefab = Toggle(null, "FieldToggle", Vector2.Zero, 84f);
        editor.inputFieldPrefab = InputField(null, "FieldInput", Vector2.Zero, new Vector2(320f, 84f));
        return editor;
    }

    /// <summary>
    /// The caption is 50 high and centred 70 above the field, so its lower edge at 45 meets the
    /// field's upper edge. The 0 is a placeholder hint, so an untouched field holds no text.
    /// </summary>
    private static InputField LabelledField(Transform parent, string caption, Vector2 position)
    {
        Label(parent, caption + "Caption", caption, position + new Vector2(0f, 70f), new Vector2(200f, 50f), 30f, Muted);
        return InputField(parent, caption, position, new Vector2(200f, 90f), "0");
    }

    /// <summary>
    /// Each screen gets a canvas of its own and can therefore be opened at the root of the scene,
    /// without a parent.
    /// </summary>
    private static RectTransform ScreenRoot(string name)
    {
        var go = GameObject.CreateTemplate(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        go.GetComponent<Canvas>()!.SortingOrder = SCREEN_ORDER;
        var scaler = go.GetComponent<CanvasScaler>()!;
        // The layouts here are drawn for 1080 by 1920; a match of 0.5 weighs the width and height
        // ratios equally on other shapes.
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        return (RectTransform)go.Transform;
    }
}
