/*
 * Prepares the config, views and templates that the stat rows are made from. Build loads or
 * creates the config and calls one method per view; each gets its asset through View, fills the
 * texts still empty and builds an icon template if it has no live one. The icon builders lay out
 * their parts with Root, Child, Stretch and NumberCell and register the result under its template
 * name. The row template is built last, on each call to Build.
 */
using System.Numerics;
using Core.LevelStats;
using Core.Stats;
using Engine;
using Engine.Rendering;
using Engine.UI;
using QuarnConfigs.Stats;
using QuarnConfigs.Stats.Level;
using View.UI.Grid;

namespace View.UpgradedStats;

/// <summary>
/// Builds the level stat views, their icon templates and the stat row template in code and registers them by
/// name. The views' texts start from assets/config/&lt;view&gt;.json; templates and sprites are filled in here.
/// </summary>
public static class UpgradedStatsViewAssets
{
    public const string STAT_ROW_TEMPLATE = "UI/Stats/StatUiView";
    public const string ICON_WITH_SPRITE_TEMPLATE = "UI/Stats/StatIconWithSprite";
    public const string ICON_WITH_CHANGE_NUMBER_TEMPLATE = "UI/Stats/StatIconWithChangeNumber";
    public const string ICON_WITH_NUMBER_TEMPLATE = "UI/Stats/StatIconWithNumber";
    public const string ICON_OBJECT_TEMPLATE = "UI/Stats/StatIconObject";

    private const float IconSize = 140f;

    // Wide enough for two number cells and the arrow between them.
    private const float IconRowWidth = 200f;

    private static readonly Color Ink = GridViewAssets.Hex("3A334F");

    /// <summary>Builds and registers everything; call once per engine start.</summary>
    public static LevelUpgradedStatsViewConfig Build()
    {
        var config = Resources.TryLoad<LevelUpgradedStatsViewConfig>(nameof(LevelUpgradedStatsViewConfig))
            ?? ConfigAsset.Create<LevelUpgradedStatsViewConfig>();
        // The views are assets loaded once; building them again only refills templates a reset forgot.
        var views = new LevelUpgradedStatView[] { GridSizeView(), MinNumberView(), MaxNumberView(), MergeRewardView() };
        // A config that already lists views keeps them, and the array built above is dropped.
        // Those calls still matter, because they give the views their missing icon templates.
        if (config.unitStatViews.Length == 0)
        {
            config.unitStatViews = views;
            // Called after the assignment so that it works on the new views.
            config.OnValidate();
        }

        Resources.RegisterAsset(nameof(LevelUpgradedStatsViewConfig), config);
        BuildStatRow();
        return config;
    }

    /// <summary>
    /// Gets the asset named after the type, or creates one, and fills only what is empty, so values
    /// from a loaded asset win over the defaults in this code. Renaming a view class changes the
    /// name it is looked up by.
    /// </summary>
    private static T View<T>(StatKey key, string name)
        where T : LevelUpgradedStatView
    {
        var view = Resources.TryLoad<T>(typeof(T).Name) ?? ConfigAsset.Create<T>();
        if (string.IsNullOrEmpty(view.levelStatKey.Key)) view.levelStatKey = new LevelStatKey { statKey = key };
        if (string.IsNullOrEmpty(view.statNamePascalCase)) view.statNamePascalCase = name;
        return view;
    }

    private static GridSizeUpgradedStatView GridSizeView()
    {
        var view = View<GridSizeUpgradedStatView>(LevelStatKeys.gridSize, "Grid Size");
        if (string.IsNullOrEmpty(view.description)) view.description = "More cells on the board";
        view.sprite ??= Sprite.Load("board/floor_interactable");
        // SpriteIcon also registers its template, so both building and registering are skipped
        // while the view still has a live one. The other views follow the same rule.
        if (!view.statIconPrefab.IsAlive()) view.statIconPrefab = SpriteIcon();
        return view;
    }

    private static MinNumberUpgradedStatView MinNumberView()
    {
        var view = View<MinNumberUpgradedStatView>(LevelStatKeys.minNumber, "Min Number");
        if (string.IsNullOrEmpty(view.descriptionPattern)) view.descriptionPattern = "Numbers start from {0}";
        if (!view.statIconWithNumberPrefab.IsAlive()) view.statIconWithNumberPrefab = NumberIcon();
        return view;
    }

    private static MaxNumberUpgradedStatView MaxNumberView()
    {
        var view = View<MaxNumberUpgradedStatView>(LevelStatKeys.maxNumber, "Max Number");
        if (string.IsNullOrEmpty(view.descriptionPattern)) view.descriptionPattern = "Numbers up to {0}";
        if (!view.statIconPrefab.IsAlive()) view.statIconPrefab = ChangeNumberIcon();
        return view;
    }

    private static MergeRewardAmountUpgradedStatView MergeRewardView()
    {
        var view = View<MergeRewardAmountUpgradedStatView>(LevelStatKeys.mergeRewardAmount, "Merge Reward");
        if (string.IsNullOrEmpty(view.descriptionPattern)) view.descriptionPattern = "Every merge gives {0} coins";
        // This view's icon is a coin picture: ObjectIcon builds no number cell, so the amount is
        // given by the description.
        if (!view.statIconWithNumberPrefab.IsAlive()) view.statIconWithNumberPrefab = ObjectIcon();
        return view;
    }

    private static StatIconWithSprite SpriteIcon()
    {
        var root = Root("StatIconWithSprite", new Vector2(IconSize, IconSize));
        var icon = root.GameObject.AddComponent<StatIconWithSprite>();
        // The image sits on the root itself, so it takes up the whole 140 by 140 icon.
        icon.image = root.GameObject.AddComponent<Image>();
        icon.image.PreserveAspect = true;
        // Keeps the picture from catching taps meant for what lies behind it; the other images and
        // texts built here do the same.
        icon.image.RaycastTarget = false;
        Resources.RegisterTemplate(ICON_WITH_SPRITE_TEMPLATE, root.GameObject);
        return icon;
    }

    private static StatIconWithNumber NumberIcon()
    {
        var root = Root("StatIconWithNumber", new Vector2(IconSize, IconSize));
        var icon = root.GameObject.AddComponent<StatIconWithNumber>();
        // The anchors on the next line run from 0 to 1, so the single cell fills the whole root.
        icon.rectTransform = root;
        (icon.background, icon.numberText) = NumberCell(root, "Cell", new Vector2(0f, 0f), new Vector2(1f, 1f));
        Resources.RegisterTemplate(ICON_WITH_NUMBER_TEMPLATE, root.GameObject);
        return icon;
    }

    private static StatIconWithChangeNumber ChangeNumberIcon()
    {
        // The root is 200 wide and split by fractions: the From cell takes 0 to 0.42, which is 84
        // units, the arrow 0.43 to 0.57, which is 28, and the To cell the last 84. The gaps are 2
        // units each, so widening one part means moving its neighbours.
        var root = Root("StatIconWithChangeNumber", new Vector2(IconRowWidth, IconSize));
        var icon = root.GameObject.AddComponent<StatIconWithChangeNumber>();
        icon.rectTransform = root;
        (icon.fromNumberImage, icon.fromNumberText) = NumberCell(root, "From", new Vector2(0f, 0.1f), new Vector2(0.42f, 0.9f));
        var arrow = Stretch(Child(root, "Arrow"), new Vector2(0.43f, 0.4f), new Vector2(0.57f, 0.6f)).GameObject.AddComponent<Image>();
        arrow.Sprite = Sprite.Load("ui/arrow_right");
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;
        (icon.toNumberImage, icon.toNumberText) = NumberCell(root, "To", new Vector2(0.58f, 0.1f), new Vector2(1f, 0.9f));
        Resources.RegisterTemplate(ICON_WITH_CHANGE_NUMBER_TEMPLATE, root.GameObject);
        return icon;
    }

    private static StatIconObject ObjectIcon()
    {
        var root = Root("StatIconObject", new Vector2(IconSize, IconSize));
        var icon = root.GameObject.AddComponent<StatIconObject>();
        icon.rectTransform = root;
        // The coins are a stretched child, so they follow the root if the icon is resized.
        var coins = Stretch(Child(root, "Coins"), Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>();
        coins.Sprite = Sprite.Load("ui/coin_stack");
        coins.PreserveAspect = true;
        coins.RaycastTarget = false;
        Resources.RegisterTemplate(ICON_OBJECT_TEMPLATE, root.GameObject);
        return icon;
    }

    private static void BuildStatRow()
    {
        var root = Root("StatUiView", new Vector2(900f, 200f));
        var back = root.GameObject.AddComponent<Image>();
        back.Sprite = Sprite.Load("ui/panel_inner");
        // Slicing keeps the panel's borders undistorted when StatUiView makes the row taller.
        back.Type = ImageType.Sliced;
        back.RaycastTarget = false;

        var iconParent = Child(root, "Icon");
        // Anchored to the middle of the left edge, so the icon stays vertically centred when the
        // row grows.
        iconParent.AnchorMin = iconParent.AnchorMax = new Vector2(0f, 0.5f);
        iconParent.SizeDelta = new Vector2(IconRowWidth, IconSize);
        // The position is that of the pivot, which Child puts in the centre. 30 + 200 / 2 = 130
        // leaves a margin of 30 and makes the icon area span 30 to 230.
        iconParent.AnchoredPosition = new Vector2(30f + IconRowWidth / 2f, 0f);

        var name = Stretch(Child(root, "Name"), new Vector2(0f, 1f), new Vector2(1f, 1f));
        // The pivot goes to the top edge before the offsets are set, because position and size are
        // worked out relative to it.
        name.Pivot = new Vector2(0.5f, 1f);
        // The offsets are measured from the row's top corners. The name starts 30 units right of
        // the icon area, ends 30 before the right edge, and lies 24 to 80 below the top, 56 units
        // high.
        name.OffsetMin = new Vector2(260f, -80f);
        name.OffsetMax = new Vector2(-30f, -24f);
        var nameText = name.GameObject.AddComponent<Text>();
        nameText.FontSize = 48f;
        nameText.Color = Ink;
        nameText.Alignment = TextAlignment.Left;
        nameText.RaycastTarget = false;

        var about = Stretch(Child(root, "Description"), new Vector2(0f, 1f), new Vector2(1f, 1f));
        // With the pivot on the top edge, a change of height moves only the bottom, so a long
        // description grows downwards and does not cover the name.
        about.Pivot = new Vector2(0.5f, 1f);
        // The text area lies 90 to 170 below the top, so it is 80 high and leaves 30 of the row's
        // 200 units free underneath.
        about.OffsetMin = new Vector2(260f, -170f);
        about.OffsetMax = new Vector2(-30f, -90f);
        var aboutText = about.GameObject.AddComponent<Text>();
        aboutText.FontSize = 36f;
        aboutText.Color = Ink;
        aboutText.Alignment = TextAlignment.TopLeft;
        // Wrapping makes a long text taller instead of wider, and that height is what StatUiView
        // measures.
        aboutText.EnableWordWrapping = true;
        aboutText.RaycastTarget = false;

        var row = root.GameObject.AddComponent<StatUiView>();
        row.statName = nameText;
        row.description = aboutText;
        row.iconParent = iconParent;
        // The row's own root is what gets resized, and the children follow through their anchors.
        row.autoSizeRectTransform = root;
        // Must equal the height of the description area set above, 170 - 90 = 80. A larger value
        // would let text run past its space before the row grows.
        row.maxDescriptionHeight = 80f;
        Resources.RegisterTemplate(STAT_ROW_TEMPLATE, root.GameObject);
    }

    /// <summary>
    /// Builds a background image with a number label inside it and returns both for the icon to
    /// keep. The anchors min and max are fractions of the parent.
    /// </summary>
    private static (Image, Text) NumberCell(RectTransform parent, string name, Vector2 min, Vector2 max)
    {
        var cell = Stretch(Child(parent, name), min, max);
        var image = cell.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // The label is inset by 10% at the sides and 15% at top and bottom. In a 140 by 140 cell
        // that leaves 112 by 98 for the number.
        var label = Stretch(Child(cell, "Number"), new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.85f));
        var text = label.GameObject.AddComponent<Text>();
        // The font size adapts between 18 and 64, so longer numbers shrink to fit the label.
        text.EnableAutoSizing = true;
        text.FontSizeMin = 18f;
        text.FontSizeMax = 64f;
        text.Alignment = TextAlignment.Center;
        text.RaycastTarget = false;
        return (image, text);
    }

    /// <summary>
    /// Creates a template's top object with a fixed size. Its anchors coincide, so SizeDelta is the
    /// actual size.
    /// </summary>
    private static RectTransform Root(string name, Vector2 size)
    {
        var rect = (RectTransform)GameObject.CreateTemplate(name, typeof(RectTransform)).Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        return rect;
    }

    private static RectTransform Child(RectTransform parent, string name)
    {
        var go = GameObject.CreateTemplate(name, typeof(RectTransform));
        // Passing false keeps the child's local values instead of preserving its place in the
        // world.
        go.Transform.SetParent(parent, false);
        var rect = (RectTransform)go.Transform;
        // A centred default that leaves the size unset; the caller must size the child or pass it
        // to Stretch.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    /// <summary>
    /// Fills the area between two anchor points, given as fractions of the parent. With the anchors
    /// apart, SizeDelta is the difference from that area, so zero means an exact fit. It overwrites
    /// the anchors set by Child, and the returned rect lets calls be chained.
    /// </summary>
    private static RectTransform Stretch(RectTransform rect, Vector2 min, Vector2 max)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
