/*
 * Checks how a StatUiView row lays out its description, swaps its icon and writes its name. The
 * constructor builds the templates, and Row then loads the row template from Resources and places
 * a copy on the fixture's canvas. TextView stands in for a real stat view, so a test controls the
 * description and can tell icons apart. The FakeTrack values passed along are unused by TextView,
 * hence the zeros.
 */
using System.Numerics;
using Core.Name;
using Core.Upgrades;
using Engine;
using Engine.UI;
using Ui.Tests.Toolkit;
using View.UpgradedStats;

namespace Ui.Tests.Screens.Stats;

public sealed class StatUiViewTests : IDisposable
{
    private readonly ToolkitFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>A view whose description and icon the test picks.</summary>
    private sealed class TextView(string description) : IUpgradedStatView
    {
        /// <summary>
        /// Numbers the icons, so the objects are named "Icon1", "Icon2" and so on.
        /// </summary>
        public int Created;

        public NameContainer Name { get; } = new("Grid Size");

        public string GetDescription(IReadOnlyUpgradesManger upgradesManager) => description;

        public StatIcon? CreateStatIcon(Transform parent, IReadOnlyUpgradesManger upgradesManager)
        {
            Created++;
            // Starts at 10 by 10, so that a size equal to the parent's afterwards must come from
            // the row.
            var rect = ToolkitFixture.Rect(parent, "Icon" + Created, new Vector2(10f, 10f));
            var icon = rect.GameObject.AddComponent<StatIconObject>();
            icon.rectTransform = rect;
            return icon;
        }
    }

    private StatUiView Row(out Text description)
    {
        var template = Resources.Load<GameObject>(UpgradedStatsViewAssets.STAT_ROW_TEMPLATE)!;
        var row = EngineObject.Instantiate(template, fixture.Canvas.Transform, false).GetComponent<StatUiView>()!;
        description = row.description!;
        return row;
    }

    /// <summary>
    /// Has to run before Row, which loads the row template by name and relies on it being there.
    /// </summary>
    public StatUiViewTests() => UpgradedStatsViewAssets.Build();

    [Fact]
    public void A_tall_description_grows_the_row_by_what_exceeds_the_maximum()
    {
        var row = Row(out var description);
        float designed = row.autoSizeRectTransform!.Size.Y;
        string text = "word " + string.Concat(Enumerable.Repeat("word ", 12));
        description.Content = text;
        // Choose the maximum so that this text is exactly 40 units taller than it.
        row.maxDescriptionHeight = description.PreferredHeight - 40f;

        // The text is 40 units above the maximum, so the row must grow by exactly 40, whatever
        // height the font gives the text.
        row.UpdateIconWithDescription(new TextView(text), new FakeTrack<int>("x", 0, 0));

        Assert.Equal(designed + 40f, row.autoSizeRectTransform.Size.Y, 2);
        // The description's own rectangle takes the full text height and is not cut at the
        // maximum.
        Assert.Equal(description.PreferredHeight, description.RectTransform.Size.Y, 2);

        // A short text afterwards brings the row back to its designed height.
        row.UpdateIconWithDescription(new TextView("short"), new FakeTrack<int>("x", 0, 0));
        Assert.Equal(designed, row.autoSizeRectTransform.Size.Y, 2);
        Assert.Equal("short", description.Content);
    }

    [Fact]
    public void Each_update_replaces_the_icon_sized_to_its_parent()
    {
        var row = Row(out _);
        var view = new TextView("about");

        row.UpdateIconWithDescription(view, new FakeTrack<int>("x", 0, 0));
        var first = row.CurrentStatIcon!;
        row.UpdateIconWithDescription(view, new FakeTrack<int>("x", 0, 0));
        // Plays one frame before the old icon is checked, so a destruction that is put off to the
        // end of the frame has taken effect.
        fixture.Host.Step();

        Assert.False(first.IsAlive());
        var icon = (StatIconObject)row.CurrentStatIcon!;
        Assert.Same(row.iconParent, icon.Transform.Parent);
        Assert.Equal(row.iconParent!.Size, icon.rectTransform!.Size);
    }

    [Theory]
    [InlineData(CaseType.Upper, "GRID SIZE")]
    [InlineData(CaseType.Lower, "grid size")]
    [InlineData(CaseType.None, "Grid Size")]
    public void Name_is_written_in_the_rows_case(CaseType caseType, string expected)
    {
        var row = Row(out _);
        row.nameCaseType = caseType;

        // The empty string is the description; the name "Grid Size" is fixed in TextView.
        row.SetupName(new TextView(""));

        Assert.Equal(expected, row.statName!.Content);
    }
}
