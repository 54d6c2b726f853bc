/*
 * Checks the stat views themselves: how they are looked up by key or track, what they describe,
 * and which icons they create. The constructor builds the cell looks and the view list, binds the
 * looks in a container and publishes it through the static GameExtensions.Container, from which
 * number icons get their sprites, colours and materials. Log output goes to a capturing sink, so
 * error messages can be asserted. Dispose undoes the static changes, since they would otherwise
 * reach other tests.
 */
using System.Numerics;
using Core.Upgrades;
using Engine;
using Engine.DI;
using Game.Extensions;
using QuarnConfigs.Stats;
using QuarnConfigs.Stats.Level;
using Ui.Tests.Toolkit;
using View.UI.Grid;
using View.UpgradedStats;

namespace Ui.Tests.Screens.Stats;

public sealed class UpgradedStatViewTests : IDisposable
{
    private readonly ToolkitFixture fixture = new();
    private readonly CapturingLogSink log = new();
    /// <summary>
    /// Read by the field initializer, before the constructor body replaces the static value, so
    /// Dispose can put the earlier container back.
    /// </summary>
    private readonly DiContainer? previousContainer = GameExtensions.Container;
    private readonly GridCellBackgroundConfig cellConfig;
    private readonly DiContainer container;
    private readonly LevelUpgradedStatsViewConfig views;

    public UpgradedStatViewTests()
    {
        cellConfig = GridViewAssets.Build();
        views = UpgradedStatsViewAssets.Build();
        // The installer binds the same cellConfig instance that the tests query, which is what
        // lets them compare sprites by reference.
        container = DiContainer.Create("stats test", new CellConfigInstaller(cellConfig));
        GameExtensions.Container = container;
        Log.AddLocalSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        // The static reference is restored before the container is disposed, so it never points to
        // a disposed one.
        GameExtensions.Container = previousContainer;
        container.Dispose();
        fixture.Dispose();
    }

    /// <summary>
    /// Single throws when the list holds no view of the type or more than one, so a broken list
    /// fails here and not in a later assertion.
    /// </summary>
    private T ViewOf<T>() where T : LevelUpgradedStatView => views.unitStatViews.OfType<T>().Single();

    private RectTransform Parent() => ToolkitFixture.Rect(fixture.Canvas.Transform, "Icon parent", new Vector2(150f, 150f));

    [Fact]
    public void Views_are_found_by_key_once_then_from_the_cache_and_missing_keys_log_every_time()
    {
        var first = views.GetStatView(new Core.Stats.StatKey("min_number"));
        Assert.IsType<MinNumberUpgradedStatView>(first);

        // A cached lookup no longer reads the list.
        var list = views.unitStatViews;
        // With the list emptied, only the cache can still supply this view.
        views.unitStatViews = Array.Empty<LevelUpgradedStatView>();
        Assert.Same(first, views.GetStatView(new Core.Stats.StatKey("min_number")));

        // OnValidate drops the cache, so the next lookup reads the empty list and finds nothing.
        views.OnValidate();
        Assert.Null(views.GetStatView(new Core.Stats.StatKey("min_number")));
        views.unitStatViews = list;

        Assert.Null(views.GetStatView(new Core.Stats.StatKey("speed")));
        // The second miss must log again, so a missing key may not be remembered silently. The
        // exact message is counted, which keeps the min_number miss above out of the total of two.
        Assert.Null(views.GetStatView(new Core.Stats.StatKey("speed")));
        Assert.Equal(2, log.Messages(LogLevel.Error).Count(m => m == "Stat view not found for key: speed"));
    }

    [Fact]
    public void Views_are_found_by_the_tracks_stat_and_a_missing_one_is_logged()
    {
        // This local hides the DiContainer field of the same name. Lookups here go by the key of
        // the track's stat, not by the track's value type.
        IUpgradedStatsViewContainer container = views;

        Assert.IsType<GridSizeUpgradedStatView>(container.GetStatView(new FakeTrack<int>("grid_size", 0, 1)));
        Assert.IsType<MergeRewardAmountUpgradedStatView>(container.GetStatView(new FakeTrack<float>("merge_reward_amount", 1f, 2f)));
        Assert.Null(container.GetStatView(new FakeTrack<int>("lives", 0, 1)));
        Assert.Contains("Stat view not found for upgrade manager: lives", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Descriptions_show_current_or_next_values()
    {
        // With 8 as current and 16 as next value, the maximum view describes the current one and
        // the minimum view the next one.
        var track = new FakeTrack<int>("x", 8, 16);
        Assert.Equal("Numbers up to 8", ViewOf<MaxNumberUpgradedStatView>().GetDescription(track));
        Assert.Equal("Numbers start from 16", ViewOf<MinNumberUpgradedStatView>().GetDescription(track));
        // 1500 is the current value and is shortened to "1.5K"; the next value of 3000 does not
        // appear.
        Assert.Equal("Every merge gives 1.5K coins", ViewOf<MergeRewardAmountUpgradedStatView>().GetDescription(new FakeTrack<float>("x", 1500f, 3000f)));
        Assert.Equal("More cells on the board", ViewOf<GridSizeUpgradedStatView>().GetDescription(track));
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Each row gives a view type, a track of the wrong value type, the message logged and the
    /// description returned. The last two are separate because the number views name themselves
    /// differently in them, "MaxNumberUpgradedStatView" in the log and "MaxNumberStatView" in the
    /// description. The long track shows that a whole number of another type is refused too.
    /// </summary>
    public static TheoryData<Type, IReadOnlyUpgradesManger, string, string> WrongTracks => new()
    {
        {
            typeof(MaxNumberUpgradedStatView), new FakeTrack<float>("x", 1f, 2f),
            "MaxNumberUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>.",
            "MaxNumberStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>."
        },
        {
            typeof(MinNumberUpgradedStatView), new FakeTrack<long>("x", 1, 2),
            "MinNumberUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>.",
            "MinNumberStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<int>."
        },
        {
            typeof(MergeRewardAmountUpgradedStatView), new FakeTrack<int>("x", 1, 2),
            "MergeRewardAmountUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<float>.",
            "MergeRewardAmountUpgradedStatView: Upgrades manager is not of type IReadOnlyUpgradesManger<float>."
        },
    };

    [Theory]
    [MemberData(nameof(WrongTracks))]
    public void Tracks_of_the_wrong_value_type_are_logged_and_their_icons_left_as_built(Type viewType, IReadOnlyUpgradesManger track, string logged, string returned)
    {
        var view = views.unitStatViews.Single(v => v.GetType() == viewType);

        Assert.Equal(returned, view.GetDescription(track));
        Assert.Contains(logged, log.Messages(LogLevel.Error));

        // A wrong track still yields an icon, only without numbers. Passing true includes texts on
        // inactive children, and an icon without any text passes as well.
        var icon = view.CreateStatIcon(Parent(), track);
        Assert.NotNull(icon);
        Assert.All(icon!.GetComponentsInChildren<Engine.UI.Text>(true), t => Assert.Equal("", t.Content));
    }

    [Fact]
    public void Number_icons_show_current_to_next_and_next_minus_one_in_the_grids_looks()
    {
        // For 4 to 8 the maximum icon shows both numbers, while the minimum icon shows 8 - 1 = 7.
        var track = new FakeTrack<int>("x", 4, 8);
        var parent = Parent();

        var change = Assert.IsType<StatIconWithChangeNumber>(ViewOf<MaxNumberUpgradedStatView>().CreateStatIcon(parent, track));
        var single = Assert.IsType<StatIconWithNumber>(ViewOf<MinNumberUpgradedStatView>().CreateStatIcon(parent, track));

        Assert.Same(parent, change.Transform.Parent);
        Assert.Equal("4", change.fromNumberText!.Content);
        Assert.Equal("8", change.toNumberText!.Content);
        // GetSpriteByNumber returns the sprite and hands out text colour and material, so one call
        // gives the expected looks for a number.
        Assert.Same(cellConfig.GetSpriteByNumber(4, out var fromColor, out _), change.fromNumberImage!.Sprite);
        Assert.Same(cellConfig.GetSpriteByNumber(8, out _, out var toMaterial), change.toNumberImage!.Sprite);
        Assert.Equal(fromColor, change.fromNumberText.Color);
        Assert.Same(toMaterial, change.toNumberText.FontSharedMaterial);
        Assert.Equal("7", single.numberText!.Content);
        // The background follows the number shown, 7, and not the track's next value, 8.
        Assert.Same(cellConfig.GetSpriteByNumber(7, out _, out _), single.background!.Sprite);
    }

    [Fact]
    public void Picture_icons_show_their_sprite_and_take_their_size()
    {
        var view = ViewOf<GridSizeUpgradedStatView>();

        var icon = Assert.IsType<StatIconWithSprite>(view.CreateStatIcon(Parent(), new FakeTrack<int>("grid_size", 0, 1)));
        // 90 by 70 differs from the 150 by 150 parent, so the image must have followed SetSize.
        icon.SetSize(new Vector2(90f, 70f));

        Assert.Same(view.sprite, icon.image!.Sprite);
        Assert.Equal(new Vector2(90f, 70f), icon.image.RectTransform.Size);
        Assert.IsType<StatIconObject>(ViewOf<MergeRewardAmountUpgradedStatView>().CreateStatIcon(Parent(), new FakeTrack<float>("x", 1f, 2f)));
    }

    [Fact]
    public void Without_a_container_number_icons_are_left_empty_and_the_missing_looks_are_logged()
    {
        // Without a container the view cannot reach the cell looks. It must still return an icon,
        // and the logged error has to name the missing config type.
        GameExtensions.Container = null;

        var icon = (StatIconWithNumber)ViewOf<MinNumberUpgradedStatView>().CreateStatIcon(Parent(), new FakeTrack<int>("x", 1, 2))!;

        Assert.Equal("", icon.numberText!.Content);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(nameof(GridCellBackgroundConfig)));
    }

    [Fact]
    public void Names_come_from_the_pascal_case_name_in_the_asked_case()
    {
        IUpgradedStatView view = ViewOf<MaxNumberUpgradedStatView>();

        // The name object is created once and reused, so repeated reads give the same instance.
        Assert.Same(view.Name, view.Name);
        Assert.Equal("MAX NUMBER", view.Name.GetName(Core.Name.CaseType.Upper));
        Assert.Equal("Max Number", view.Name.GetName(Core.Name.CaseType.None));
    }
}
