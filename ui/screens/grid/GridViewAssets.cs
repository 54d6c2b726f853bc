/*
 * Assembles the grid's cell, badge, outline and goal templates in code and completes the config
 * that maps numbers to sprites and text styles. Build runs the steps in order: the config comes
 * first because the number cells take a look from it, and the reward badge comes before the grid
 * cell that refers to it. Each template builder creates a root, adds children and components,
 * wires their fields and registers the root under its constant name. The layout shared between
 * templates sits in the small helpers at the end. Results go to Resources; the class itself keeps
 * no changing state.
 */
using System.Globalization;
using System.Numerics;
using DovraCommon.UI.Animations;
using DovraCommon.UI.Counted;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace View.UI.Grid;

/// <summary>
/// Builds the interface grid's settings and templates in code and registers them by name. The cell looks
/// start from assets/config/GridCellBackgroundConfig.json; sprites and materials are filled in here, since
/// designers do not write those by hand.
/// </summary>
public static class GridViewAssets
{
    public const string NUMBER_CELL_TEMPLATE = "UI/Grid/GridNumberCell";
    public const string GRID_CELL_TEMPLATE = "UI/Grid/GridCell";
    public const string CELL_REWARD_TEMPLATE = "UI/Grid/CellReward";
    public const string OUTLINE_CELL_TEMPLATE = "UI/Grid/GridOutlineCell";
    public const string GOAL_ANNOUNCER_TEMPLATE = "UI/Grid/GoalAnnouncer";
    public const string GOAL_VIEW_TEMPLATE = "UI/Grid/GoalView";
    /// <summary>
    /// Side of a square cell in layout units. The number label, the selection frame and the
    /// outline's first size derive from it, while the 64-unit badge and the 120-unit goal cells are
    /// fixed and do not follow a change.
    /// </summary>
    public const float CELL_SIZE = 160f;

    private static readonly Color Ink = Hex("3A334F");
    private static readonly Color Gold = Hex("FFC82E");

    // Background per number, smallest first; larger numbers keep the last look.
    private static readonly (int Number, string Sprite, CellTextStyle Style)[] DefaultLooks =
    {
        (1, "ui/button_round_grey", CellTextStyle.Dark),
        (2, "ui/button_round_blue", CellTextStyle.Light),
        (4, "ui/button_round_green", CellTextStyle.Light),
        (8, "ui/button_round_orange", CellTextStyle.Light),
        (16, "ui/button_round_red", CellTextStyle.Light),
        (17, "ui/badge", CellTextStyle.Seventeen),
    };

    /// <summary>Builds and registers the settings and every template; call once per engine start.</summary>
    public static GridCellBackgroundConfig Build()
    {
        var config = BuildBackgroundConfig();
        BuildNumberCell(config);
        var reward = BuildCellReward();
        BuildGridCell(reward);
        BuildOutlineCell();
        BuildGoalAnnouncer(config);
        BuildGoalView(config);
        return config;
    }

    /// <summary>
    /// Starts from the stored config, or an empty one when none loads, and only fills gaps: an
    /// empty list gets the defaults, and a null info, sprite or material gets a value. What the
    /// stored config already sets wins. The same object is changed in place, registered and
    /// returned, so the later builders see the filled entries.
    /// </summary>
    public static GridCellBackgroundConfig BuildBackgroundConfig()
    {
        var config = Resources.TryLoad<GridCellBackgroundConfig>(nameof(GridCellBackgroundConfig))
            ?? ConfigAsset.Create<GridCellBackgroundConfig>();
        if (config.cellInfoByNumber.Count == 0)
        {
            foreach (var (number, sprite, style) in DefaultLooks)
            {
                config.cellInfoByNumber.Add(new GridCellBackgroundConfig.NumberCellInfo(number, new CellInfo(null, style)));
            }
        }

        // Sprites are references: stored entries name their number, the sprite comes from the default table.
        foreach (var entry in config.cellInfoByNumber)
        {
            entry.info ??= new CellInfo();
            // A stored number needs no row of its own in the table: 32 without a sprite gets
            // ui/badge, the look of 17 and up.
            entry.info.backgroundSprite ??= Sprite.Load(SpriteFor(entry.number));
        }

        if (config.textStylesByType.Count == 0)
        {
            config.textStylesByType.Add(new GridCellBackgroundConfig.StyleInfoByType(CellTextStyle.Light, new TextStyleInfo(null, Color.White)));
            config.textStylesByType.Add(new GridCellBackgroundConfig.StyleInfoByType(CellTextStyle.Dark, new TextStyleInfo(null, Ink)));
            config.textStylesByType.Add(new GridCellBackgroundConfig.StyleInfoByType(CellTextStyle.Seventeen, new TextStyleInfo(null, Gold)));
        }

        foreach (var entry in config.textStylesByType)
        {
            entry.info ??= new TextStyleInfo();
            // The outline contrasts with the face: light text gets Ink, the dark and gold styles
            // get white. Each entry without a material receives a new one, so the styles do not
            // share an outline.
            entry.info.material ??= OutlineMaterial(entry.style == CellTextStyle.Light ? Ink : Color.White);
        }

        Resources.RegisterAsset(nameof(GridCellBackgroundConfig), config);
        return config;
    }

    /// <summary>
    /// Picks the row with the largest number that does not exceed the given one, walking the table
    /// from its end. For 5, the rows 17, 16 and 8 are too large and 4 matches, giving
    /// ui/button_round_green. This needs DefaultLooks to be sorted by ascending number and not
    /// empty.
    /// </summary>
    private static string SpriteFor(int number)
    {
        string sprite = DefaultLooks[^1].Sprite;
        for (int i = DefaultLooks.Length - 1; i >= 0; i--)
        {
            if (number >= DefaultLooks[i].Number) return DefaultLooks[i].Sprite;
            // Keeps the smallest row passed so far, so a number below 1, such as 0, leaves the
            // loop with ui/button_round_grey.
            sprite = DefaultLooks[i].Sprite;
        }

        return sprite;
    }

    /// <summary>
    /// FillNumberCell has to run before SetupNumber, since it creates and assigns the image and
    /// text that carry the cell's look. Number 1 gives the template its starting look.
    /// </summary>
    private static void BuildNumberCell(GridCellBackgroundConfig config)
    {
        var root = Rect(GameObject.CreateTemplate("GridNumberCell", typeof(RectTransform)), new Vector2(CELL_SIZE, CELL_SIZE));
        var cell = root.GameObject.AddComponent<GridNumberCell>();
        FillNumberCell(cell, root);
        cell.SetupNumber(1, config);
        Resources.RegisterTemplate(NUMBER_CELL_TEMPLATE, root.GameObject);
    }

    private static CellReward BuildCellReward()
    {
        var root = Rect(GameObject.CreateTemplate("CellReward", typeof(RectTransform)), new Vector2(64f, 64f));
        root.AnchorMin = root.AnchorMax = new Vector2(1f, 1f);
        // The pivot stays central, so the badge's middle sits 12 units in from the corner on both
        // axes; with a half size of 32 it sticks out 20 units past the cell.
        // InteractiveGridCell.TrySpawnReward copies this position to the badges it spawns, so the
        // value here decides where they appear.
        root.AnchoredPosition = new Vector2(-12f, -12f);
        var image = root.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load("ui/coin");
        image.RaycastTarget = false;
        var reward = root.GameObject.AddComponent<CellReward>();
        reward.rewardImage = image;
        Resources.RegisterTemplate(CELL_REWARD_TEMPLATE, root.GameObject);
        return reward;
    }

    /// <summary>
    /// The selection frame is added before FillNumberCell adds the label, so it comes earlier among
    /// the root's children and the number is drawn over it. The frame starts at zero scale and
    /// stays invisible until PlaySelectAnimation runs the pop.
    /// </summary>
    private static void BuildGridCell(CellReward reward)
    {
        var root = Rect(GameObject.CreateTemplate("GridCell", typeof(RectTransform)), new Vector2(CELL_SIZE, CELL_SIZE));

        // The selection frame rings the background and pops out when the cell is picked.
        var selection = Child(root, "Selected", new Vector2(CELL_SIZE + 24f, CELL_SIZE + 24f));
        var ring = selection.GameObject.AddComponent<Image>();
        ring.Sprite = Sprite.Load("board/board_outline");
        ring.Type = ImageType.Sliced;
        ring.Color = Gold;
        ring.RaycastTarget = false;
        selection.LocalScale = Vector3.Zero;
        var pop = selection.GameObject.AddComponent<ScaleAnimation>();
        pop.showUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.15f, 0f) { ease = (int)Engine.Tweening.Ease.OutBack };
        pop.hideUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.1f, 0f) { ease = (int)Engine.Tweening.Ease.InQuad };

        var cell = root.GameObject.AddComponent<InteractiveGridCell>();
        FillNumberCell(cell, root);
        cell.selectedAnimation = pop;
        cell.cellRewardPrefab = reward;
        Resources.RegisterTemplate(GRID_CELL_TEMPLATE, root.GameObject);
    }

    /// <summary>
    /// GridOutline depends on the fade: the hide callback of its last piece is what sends the
    /// pieces back to the pool, and GridOutlineCell.Hide does not call it without an animation.
    /// </summary>
    private static void BuildOutlineCell()
    {
        var root = Rect(GameObject.CreateTemplate("GridOutlineCell", typeof(RectTransform)), new Vector2(CELL_SIZE, CELL_SIZE));
        var image = root.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load("board/board_outline");
        image.Type = ImageType.Sliced;
        image.Color = Hex("5C6FE0");
        image.RaycastTarget = false;
        var fade = root.GameObject.AddComponent<FadeAnimation>();
        fade.graphics.Add(image);
        fade.showUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.2f, 0f);
        fade.hideUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.2f, 0f);
        var outline = root.GameObject.AddComponent<GridOutlineCell>();
        outline.rectTransform = root;
        outline.showHideAnimation = fade;
        // GridOutlineCell.Initialize adds this to the cell's size, so a 160-unit cell gets a
        // 184-unit outline, 12 units more on each side, the same as the selection frame. It
        // replaces the size given to the root above.
        outline.outlineSize = 24f;
        Resources.RegisterTemplate(OUTLINE_CELL_TEMPLATE, root.GameObject);
    }

    private static void BuildGoalAnnouncer(GridCellBackgroundConfig config)
    {
        const float goalCellSize = 120f;
        var root = Rect(GameObject.CreateTemplate("GoalAnnouncer", typeof(RectTransform)), new Vector2(560f, 170f));
        var back = root.GameObject.AddComponent<Image>();
        back.Sprite = Sprite.Load("ui/panel_blue");
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;

        var info = Child(root, "Info", new Vector2(200f, 90f));
        info.AnchorMin = info.AnchorMax = info.Pivot = new Vector2(0f, 0.5f);
        info.AnchoredPosition = new Vector2(40f, 0f);
        var infoText = info.GameObject.AddComponent<Text>();
        infoText.Content = GoalAnnouncer.GOAL_TEXT;
        infoText.FontSize = 56f;
        infoText.Alignment = TextAlignment.Left;
        infoText.OutlineColor = Ink;
        infoText.OutlineWidth = 0.25f;
        infoText.RaycastTarget = false;

        var cell = GoalCell(root, goalCellSize, config);
        var cellRect = (RectTransform)cell.Transform;
        cellRect.AnchorMin = cellRect.AnchorMax = new Vector2(1f, 0.5f);
        cellRect.AnchoredPosition = new Vector2(-250f, 0f);

        var reward = Reward(root);
        var pop = root.GameObject.AddComponent<ScaleAnimation>();
        pop.setInBegin = true;
        pop.showUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.3f, 0f) { ease = (int)Engine.Tweening.Ease.OutBack };
        // The announcer holds for a moment before it goes.
        pop.hideUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.2f, 1.2f) { ease = (int)Engine.Tweening.Ease.InBack };

        var announcer = root.GameObject.AddComponent<GoalAnnouncer>();
        announcer.rectTransform = root;
        announcer.goalInfoText = infoText;
        announcer.showHideAnimation = pop;
        announcer.goalCell = cell;
        announcer.rewardAmount = reward;
        // Comes to 410: the text's left offset of 40, the goal cell's 120, the reward's width of
        // 170 and its right inset of 30, plus 30 and 20 for spacing. Keep it in step with those
        // sizes.
        announcer.additionalSizeFromGoal = 40f + 30f + goalCellSize + 20f + 170f + 30f;
        Resources.RegisterTemplate(GOAL_ANNOUNCER_TEMPLATE, root.GameObject);
    }

    private static void BuildGoalView(GridCellBackgroundConfig config)
    {
        var root = Rect(GameObject.CreateTemplate("GoalView", typeof(RectTransform)), new Vector2(420f, 150f));
        var back = root.GameObject.AddComponent<Image>();
        back.Sprite = Sprite.Load("ui/hud_plate");
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;

        var cell = GoalCell(root, 120f, config);
        var cellRect = (RectTransform)cell.Transform;
        cellRect.AnchorMin = cellRect.AnchorMax = new Vector2(0f, 0.5f);
        // Measured to the cell's middle because GoalCell leaves the pivot central: the left edge
        // lies 95 - 60 = 35 units inside the plate.
        cellRect.AnchoredPosition = new Vector2(95f, 0f);
        var reward = Reward(root);

        var pop = root.GameObject.AddComponent<ScaleAnimation>();
        pop.setInBegin = true;
        pop.showUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.25f, 0f) { ease = (int)Engine.Tweening.Ease.OutBack };
        pop.hideUiAnimationInfo = new DovraCommon.UI.Animations.Elements.TweenAnimationInfo(0.2f, 0f) { ease = (int)Engine.Tweening.Ease.InBack };

        var view = root.GameObject.AddComponent<GoalView>();
        view.showHideAnimation = new BaseAnimationList(pop);
        view.goalCell = cell;
        view.rewardAmount = reward;
        Resources.RegisterTemplate(GOAL_VIEW_TEMPLATE, root.GameObject);
    }

    /// <summary>
    /// Builds a number cell for display at the given size. FillNumberCell measures label and font
    /// for a CELL_SIZE cell, so both are cut down afterwards: at size 120 the label becomes 100 by
    /// 90 instead of 136 by 124. Anchors and position are left to the caller.
    /// </summary>
    private static GridNumberCell GoalCell(RectTransform parent, float size, GridCellBackgroundConfig config)
    {
        var rect = Child(parent, "GoalCell", new Vector2(size, size));
        var cell = rect.GameObject.AddComponent<GridNumberCell>();
        FillNumberCell(cell, rect);
        // FillNumberCell leaves the image's raycast setting alone because the interactive cell
        // needs its touches; a goal cell takes none. It has also just assigned image and
        // numberText, which is why neither is null here.
        cell.image!.RaycastTarget = false;
        var label = cell.numberText!.RectTransform;
        label.SizeDelta = new Vector2(size - 20f, size - 30f);
        cell.numberText.FontSizeMax = 56f;
        cell.SetupNumber(1, config);
        return cell;
    }

    /// <summary>A coin and its amount, anchored to the right edge of <paramref name="parent"/>.</summary>
    private static CountedElement Reward(RectTransform parent)
    {
        // The 64-unit icon sits at the left end and the 100-unit amount at the right, leaving 6 of
        // the 170 units between them. Longer amounts shrink from 48 down to 20 to fit.
        var rect = Child(parent, "Reward", new Vector2(170f, 80f));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-30f, 0f);
        var icon = Child(rect, "Icon", new Vector2(64f, 64f));
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = new Vector2(0f, 0.5f);
        var iconImage = icon.GameObject.AddComponent<Image>();
        iconImage.Sprite = Sprite.Load("ui/coin");
        iconImage.RaycastTarget = false;
        var amount = Child(rect, "Amount", new Vector2(100f, 70f));
        amount.AnchorMin = amount.AnchorMax = amount.Pivot = new Vector2(1f, 0.5f);
        var text = amount.GameObject.AddComponent<Text>();
        text.FontSize = 48f;
        text.EnableAutoSizing = true;
        text.FontSizeMin = 20f;
        text.FontSizeMax = 48f;
        text.Alignment = TextAlignment.Left;
        text.OutlineColor = Ink;
        text.OutlineWidth = 0.25f;
        text.RaycastTarget = false;
        var counted = rect.GameObject.AddComponent<CountedElement>();
        counted.rectTransform = rect;
        counted.icon = iconImage;
        counted.countText = text;
        counted.isFloatPrettyPrinted = true;
        return counted;
    }

    /// <summary>
    /// Adds the background and centred label common to plain and interactive cells and stores them
    /// in the cell's fields. The label is measured from CELL_SIZE, not from the root, which leaves
    /// 12 units at each side and 18 above and below on a full-size cell.
    /// </summary>
    private static void FillNumberCell(GridNumberCell cell, RectTransform root)
    {
        var image = root.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Load(DefaultLooks[0].Sprite);
        var label = Child(root, "Number", new Vector2(CELL_SIZE - 24f, CELL_SIZE - 36f));
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 72f;
        text.EnableAutoSizing = true;
        text.FontSizeMin = 24f;
        text.FontSizeMax = 72f;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        cell.rectTransform = root;
        cell.image = image;
        cell.numberText = text;
    }

    /// <summary>
    /// With both anchors on one point, SizeDelta is the full size whatever the parent measures;
    /// callers that re-anchor keep the two anchors equal so that this still holds. The cast needs
    /// an object created with a RectTransform.
    /// </summary>
    private static RectTransform Rect(GameObject go, Vector2 size)
    {
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        return rect;
    }

    private static RectTransform Child(RectTransform parent, string name, Vector2 size)
    {
        var go = GameObject.CreateTemplate(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        return Rect(go, size);
    }

    private static Material OutlineMaterial(Color outline)
    {
        var material = new Material("Text/Outline");
        material.SetColor(Material.OutlineColorProperty, outline);
        material.SetFloat(Material.OutlineWidthProperty, 0.25f);
        return material;
    }

    /// <summary>
    /// Reads six digits as red, green and blue, with alpha fixed at 1: FFC82E gives 255, 200 and
    /// 46, or about 1, 0.78 and 0.18. A leading # makes int.Parse throw, and a short form is not
    /// expanded: FFF would be read as 000FFF.
    /// </summary>
    internal static Color Hex(string hex)
    {
        int value = int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, 1f);
    }
}
