/*
 * Covers the look table for numbered cells and the interactive cell that uses it: number, touch
 * area, drag events, reward badge, selection ring and highlight. Table tests run on a small
 * hand-made config that leaves gaps on purpose, while template tests call GridViewAssets.Build
 * before loading anything. Tests that need only an image and a cell component use NewCell, which
 * leaves the optional parts unset. Input and animation go through the fixture's host, so events
 * arrive the way a real pointer would raise them.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Ui.Tests.Toolkit;
using View.UI.Grid;

namespace Ui.Tests.Screens.Grid;

public sealed class GridCellTests : IDisposable
{
    private readonly ToolkitFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static Sprite Named(string name) => Sprite.CreatePlaceholder(name);

    /// <summary>Looks for 1 and 5, styles Light and Dark only: 7 has no entry, Seventeen has no style.</summary>
    private static GridCellBackgroundConfig SmallConfig()
    {
        var config = ConfigAsset.Create<GridCellBackgroundConfig>();
        config.cellInfoByNumber.Add(new(1, new CellInfo(Named("one"), CellTextStyle.Dark)));
        config.cellInfoByNumber.Add(new(5, new CellInfo(Named("five"), CellTextStyle.Seventeen)));
        // Order matters here: Light is added first, which makes it the style that a look with an
        // unlisted style falls back to.
        config.textStylesByType.Add(new(CellTextStyle.Light, new TextStyleInfo(new Material("light"), Color.White)));
        config.textStylesByType.Add(new(CellTextStyle.Dark, new TextStyleInfo(new Material("dark"), Color.Black)));
        return config;
    }

    [Theory]
    [InlineData(1, "one", "dark")]
    [InlineData(5, "five", "light")] // its style has no entry: the first style
    [InlineData(7, "five", "light")] // no entry: the last look
    [InlineData(-3, "five", "light")]
    public void Looks_by_number_fall_back_to_the_last_look_and_the_first_style(int number, string sprite, string material)
    {
        var config = SmallConfig();

        // Two fallbacks can chain. Number 7 has no look and takes the last one, "five"; that
        // look's style is missing too, so the first style, light, supplies colour and material.
        var found = config.GetSpriteByNumber(number, out var color, out var textMaterial);

        Assert.Equal(sprite, found!.Name);
        Assert.Equal(material, textMaterial!.Shader);
        Assert.Equal(material == "dark" ? Color.Black : Color.White, color);
    }

    [Fact]
    public void An_empty_config_gives_no_sprite_instead_of_failing()
    {
        var config = ConfigAsset.Create<GridCellBackgroundConfig>();

        // With both lists empty there is no last look or first style to fall back on, so the
        // result is a null sprite and material with white as the colour.
        Assert.Null(config.GetSpriteByNumber(3, out var color, out var material));
        Assert.Null(material);
        Assert.Equal(Color.White, color);
    }

    [Fact]
    public void Built_templates_show_their_number_and_the_shared_looks()
    {
        var config = GridViewAssets.Build();
        var template = Resources.Load<GameObject>(GridViewAssets.GRID_CELL_TEMPLATE)!;
        var cell = EngineObject.Instantiate(template, fixture.Canvas.Transform, false).GetComponent<InteractiveGridCell>()!;

        cell.ChangeNumber(1234, config);

        Assert.Equal("1234", cell.numberText!.Content);
        var expected = config.GetSpriteByNumber(1234, out var color, out var material);
        Assert.Same(expected, cell.image!.Sprite);
        // A placeholder sprite would pass the identity check above just as well, so this makes
        // sure that the template config carries real artwork.
        Assert.False(expected!.IsPlaceholder);
        Assert.Equal(color, cell.numberText.Color);
        Assert.Same(material, cell.numberText.FontSharedMaterial);
        // Build must also register the config under its type name, and loading it must give the
        // same instance rather than an equal one.
        Assert.Same(config, Resources.Load<GridCellBackgroundConfig>(nameof(GridCellBackgroundConfig)));
    }

    /// <summary>
    /// Each side's padding is size * (1 - k) / 2. For 80 by 60 at 1.2 that is 80 * -0.2 / 2 = -8
    /// and 60 * -0.2 / 2 = -6. Negative padding enlarges the touch area, positive padding shrinks
    /// it, and a scale of 1 leaves it at zero.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 80f, 60f, -8f, -6f)]
    [InlineData(1f, 80f, 60f, 0f, 0f)]
    [InlineData(0.5f, 100f, 100f, 25f, 25f)]
    public void Touch_area_scales_around_the_centre(float k, float w, float h, float p, float q)
    {
        var cell = NewCell(new Vector2(w, h));

        cell.SetRaycastPaddingScale(k);

        var padding = cell.image!.RaycastPadding;
        Assert.Equal(p, padding.X, 3);
        Assert.Equal(q, padding.Y, 3);
        Assert.Equal(p, padding.Z, 3);
        Assert.Equal(q, padding.W, 3);
    }

    [Fact]
    public void Enlarged_touch_area_takes_presses_just_outside_the_cell()
    {
        var cell = NewCell(new Vector2(100f, 100f), new Vector2(0f, 0f));
        int starts = 0;
        cell.OnStartDrag += c => { Assert.Same(cell, c); starts++; };
        // The cell is 100 wide and centred, so its edge lies 50 from the middle and a press at 58
        // misses. Scaled by 1.2 the edge moves to 60, and the same point hits.
        var justOutside = new Vector2(Screen.Width / 2f + 58f, Screen.Height / 2f);

        fixture.Host.Click(justOutside);
        Assert.Equal(0, starts);

        // Only the padding changes between the two clicks, so the single start event can come from
        // nothing but the larger touch area.
        cell.SetRaycastPaddingScale(1.2f);
        fixture.Host.Click(justOutside);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Pointer_down_drag_and_up_raise_the_cells_events_with_the_movement()
    {
        var cell = NewCell(new Vector2(200f, 200f), Vector2.Zero);
        var log = new List<string>();
        var moved = Vector2.Zero;
        cell.OnStartDrag += _ => log.Add("start");
        // Deltas are summed because the drag is spread over several frames. The total must match
        // the whole pointer movement of (60, -30), however it is split between events.
        cell.OnProcessDrag += delta => { moved += delta; log.Add("drag"); };
        cell.OnEndDragEvent += () => log.Add("end");
        var center = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        fixture.Host.Drag(center, center + new Vector2(60f, -30f), moveFrames: 3);

        // Only the first and last entries are pinned; the number of drag events between them is
        // left open.
        Assert.Equal("start", log[0]);
        Assert.Equal("end", log[^1]);
        Assert.Contains("drag", log);
        Assert.Equal(60f, moved.X, 2);
        Assert.Equal(-30f, moved.Y, 2);
    }

    [Fact]
    public void Reward_badge_comes_from_the_pool_once_and_goes_back_on_despawn()
    {
        GridViewAssets.Build();
        var cell = EngineObject.Instantiate(Resources.Load<GameObject>(GridViewAssets.GRID_CELL_TEMPLATE)!, fixture.Canvas.Transform, false)
            .GetComponent<InteractiveGridCell>()!;
        var coin = Named("coin");
        var star = Named("star");

        cell.TrySpawnReward(coin);
        var badge = cell.SpawnedCellReward!;
        // A second reward on a cell that already holds a badge must reuse that badge and swap its
        // sprite. Taking another one from the pool would lose track of the first.
        cell.TrySpawnReward(star);

        Assert.Same(badge, cell.SpawnedCellReward);
        Assert.Same(star, badge.rewardImage!.Sprite);
        Assert.Same(cell.Transform, badge.Transform.Parent);
        var designed = (RectTransform)Resources.Load<GameObject>(GridViewAssets.CELL_REWARD_TEMPLATE)!.Transform;
        // Reparenting can shift a RectTransform, so the badge's anchored position is compared with
        // the one designed in its template.
        Assert.Equal(designed.AnchoredPosition, ((RectTransform)badge.Transform).AnchoredPosition);
        Assert.True(badge.GameObject.ActiveSelf);

        // Despawn must clear the cell's reference and deactivate the badge, so that the cell no
        // longer holds an object it has given back.
        cell.Despawn();

        Assert.Null(cell.SpawnedCellReward);
        Assert.False(badge.GameObject.ActiveSelf);
        cell.Despawn(); // nothing left to give back
    }

    [Fact]
    public void Selection_shows_and_hides_at_once_when_asked_and_cells_without_one_ignore_it()
    {
        GridViewAssets.Build();
        var cell = EngineObject.Instantiate(Resources.Load<GameObject>(GridViewAssets.GRID_CELL_TEMPLATE)!, fixture.Canvas.Transform, false)
            .GetComponent<InteractiveGridCell>()!;
        var ring = cell.selectedAnimation!.Transform;

        cell.PlaySelectAnimation();
        fixture.Host.StepSeconds(0.5f);
        Assert.Equal(1f, ring.LocalScale.X, 3);

        // Passing true hides the ring within the call; no host step follows, so a hide that needed
        // time would still read 1 here.
        cell.HideSelectedAnimation(true);
        Assert.Equal(0f, ring.LocalScale.X, 3);

        // A cell from NewCell has no selection animation and no reward, so these three calls pass
        // simply by not throwing.
        var bare = NewCell(new Vector2(10f, 10f));
        bare.PlaySelectAnimation();
        bare.HideSelectedAnimation(false);
        bare.Despawn();
    }

    [Fact]
    public void Highlight_is_per_cell_even_when_copies_share_one_material()
    {
        var template = GameObject.CreateTemplate("Cell", typeof(RectTransform));
        var shared = new Material("cells");
        var image = template.AddComponent<Image>();
        image.Material = shared;
        var cellTemplate = template.AddComponent<InteractiveGridCell>();
        cellTemplate.image = image;
        // Both copies start from a template whose image uses the one shared material, which is the
        // case where a highlight could leak from one cell to another.
        var a = EngineObject.Instantiate(cellTemplate, fixture.Canvas.Transform);
        var b = EngineObject.Instantiate(cellTemplate, fixture.Canvas.Transform);

        a.SetLerpColor(Color.Red);
        a.SetLerpFactor(0.75f);

        Assert.Equal(0.75f, a.image!.Material!.GetFloat(InteractiveGridCell.LERP_FACTOR_PROPERTY));
        Assert.Equal(Color.Red, a.image.Material.GetColor(InteractiveGridCell.LERP_COLOR_PROPERTY));
        // The shader name shows that the cell's own material was made from the shared one and not
        // from some default.
        Assert.Equal("cells", a.image.Material.Shader);
        Assert.Equal(0f, b.image!.Material!.GetFloat(InteractiveGridCell.LERP_FACTOR_PROPERTY));
        // The shared material must never receive the property. If the factor were written to it,
        // every cell using that material would light up together.
        Assert.False(shared.HasProperty(InteractiveGridCell.LERP_FACTOR_PROPERTY));
    }

    /// <summary>
    /// Builds a cell without a template. The image must be assigned by hand, because the touch area
    /// and highlight code reach it through that field.
    /// </summary>
    private InteractiveGridCell NewCell(Vector2 size, Vector2 center = default)
    {
        var rect = ToolkitFixture.Rect(fixture.Canvas.Transform, "Cell", size, center, typeof(Image));
        var cell = rect.GameObject.AddComponent<InteractiveGridCell>();
        cell.image = rect.GameObject.GetComponent<Image>();
        return cell;
    }
}
