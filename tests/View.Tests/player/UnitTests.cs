/*
 * Checks the number badge, the weapon table, the weapon swing and the unit's left-right mirroring.
 * Pure lookups are called directly, while the visual cases build a small level from text rows,
 * swipe or step the host, and then read the live view objects. Values that change in place, such
 * as badge width or holder position, are read before the action so they can be compared
 * afterwards. Levels are held in using declarations, so they are disposed even when an assertion
 * fails.
 */
using Engine;
using View.Tests.Levels;
using View.Unit;

namespace View.Tests.Player;

public class UnitTests
{
    /// <summary>
    /// Extra means digits beyond the first, with the minus left out: -15 has two digits and gives
    /// 1, and 0 still counts as one digit. int.MinValue has ten digits and no positive int
    /// counterpart, so a plain negation would overflow on it.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(0, 0)]
    [InlineData(-15, 1)]
    [InlineData(int.MinValue, 9)]
    public void BadgeCountsExtraDigitsWithoutTheSign(int number, int extra)
    {
        Assert.Equal(extra, UnitViewModel.GetExtraDigits(number));
    }

    /// <summary>
    /// 5 and 6 sit on either side of a row boundary, so they catch an off-by-one in the comparison.
    /// Numbers below the table, such as -3, must still get the first row.
    /// </summary>
    [Theory]
    [InlineData(1, WeaponType.Bat, "weapons/ui_bat")]
    [InlineData(5, WeaponType.Bat, "weapons/ui_bat")]
    [InlineData(6, WeaponType.SpikedBat, "weapons/ui_spiked_bat")]
    [InlineData(-3, WeaponType.Bat, "weapons/ui_bat")]
    [InlineData(int.MaxValue, WeaponType.Sword, "weapons/ui_sword")]
    public void Weapon_and_its_screen_picture_are_the_first_row_at_or_above_the_number(int number, WeaponType expected, string pictureSprite)
    {
        using var level = new TestLevel(new[] { "S E1" });
        Assert.Equal(expected, level.Assets.WeaponsConfig.GetInGameWeaponByLevel(number).WeaponType);

        // The screens show the row's picture as it is, so it must carry the weapon's own interface image.
        var picture = level.Assets.WeaponsConfig.GetWeaponUIByLevel(number);
        Assert.Equal(expected, picture.WeaponType);
        Assert.Equal(pictureSprite, Assert.Single(picture.icons).Sprite!.Name);
    }

    [Fact]
    public void An_empty_weapon_table_is_a_clear_error()
    {
        // The config is created without any rows, so the lookup must report the empty list itself
        // rather than fail on an index.
        var config = Engine.ConfigAsset.Create<WeaponsConfig>();
        var error = Assert.Throws<InvalidOperationException>(() => config.GetInGameWeaponByLevel(3));
        Assert.Contains("empty weapons list", error.Message);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(93)]
    [InlineData(-121)]
    [InlineData(1234)]
    [InlineData(-99999)]
    public void A_number_stays_inside_its_badge_and_a_booster_value_inside_its_disc(int number)
    {
        // The cell text needs an explicit sign: 7 becomes "S +7 E1", while a negative number
        // already carries its minus. The unit starts with the same number, so one case tests both
        // the badge and the booster at that length.
        using var level = new TestLevel(new[] { "S " + (number < 0 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "+" + number) + " E1" },
            startNumber: number);
        var camera = new GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        var board = level.View.BoardView.GetBorderBounds();
        // The camera has to look at the board before the host steps, because Drawn reads the items
        // of the current render pipeline and fails on anything that was not drawn.
        camera.Transform.Position = new System.Numerics.Vector3(board.Center.X, board.Center.Y, -10f);
        camera.OrthographicSize = 6f;
        level.Host.Step();
        var model = level.View.PlayerViewBehaviour.UnitViewModel!;
        var booster = (View.InGameGrid.BoosterSpecialCellView)level.View.BoardView.GetSpecialCellView(new Vector2Int(1, 0))!;

        // The badge keeps a fifth of its height free at each end, the booster disc a tenth.
        AssertWithin(Drawn(model.LevelText!), Drawn(model.levelBackgroundSpriteRenderer!), 0.2f);
        AssertWithin(Drawn(booster.text!), Drawn(booster.CellSpriteRenderer!), 0.1f);
    }

    /// <summary>
    /// Matches the source by reference, so equal but distinct objects are not confused, and returns
    /// the first item found. Throwing on a miss stops an undrawn text from passing as an empty
    /// rectangle.
    /// </summary>
    private static Rect Drawn(object source)
    {
        foreach (var item in Engine.Rendering.RenderPipeline.Current.Items)
        {
            if (ReferenceEquals(item.Source, source)) return item.Bounds;
        }

        throw new InvalidOperationException(source + " was not drawn");
    }

    /// <summary>Inside the outer rectangle, keeping <paramref name="endShare"/> of its height free at each end (its round caps).</summary>
    private static void AssertWithin(Rect inner, Rect outer, float endShare)
    {
        // Only the horizontal extent is tested. For an outer box 100 wide and 40 high, a share of
        // 0.2 keeps 8 free, so the inner one must lie between 8 and 92, give or take 0.5.
        float end = outer.Height * endShare;
        Assert.True(inner.X >= outer.X + end - 0.5f && inner.X + inner.Width <= outer.X + outer.Width - end + 0.5f,
            $"the number {inner} spills out of {outer}");
    }

    /// <summary>
    /// 2 times 50 is 100, and beating the 1 adds 1, giving 101. That is two digits more than at the
    /// start, each widening the badge by 0.3.
    /// </summary>
    [Fact]
    public void Badge_widens_with_the_number_and_ends_on_the_models_number()
    {
        using var level = new TestLevel(new[] { "S x50 E1" }, startNumber: 2);
        var model = level.View.PlayerViewBehaviour.UnitViewModel!;
        var width = model.levelBackgroundSpriteRenderer!.Size.X;
        level.Swipe(new System.Numerics.Vector2(1f, 0f));
        level.StepUntilIdle();
        Assert.Equal("101", model.LevelText!.Text);
        Assert.Equal(width + 2 * 0.3f, model.levelBackgroundSpriteRenderer.Size.X, 3);
    }
}

public class WeaponSwingTests
{
    [Fact]
    public void Weapon_rises_for_the_slide_and_is_lowered_for_the_overshoot()
    {
        using var level = new TestLevel(new[] { "E1 . . S" });
        var holder = level.View.PlayerViewBehaviour.UnitViewModel!.WeaponHolder!;
        var weapon = holder.currentWeapon;
        var raised = level.Assets.PlayerViewConfig.RaiseWeaponLocalAngle;

        // Moving left turns the unit round, so the raise goes to the negated angle.
        level.Swipe(new System.Numerics.Vector2(-1f, 0f));
        Assert.True(level.View.PlayerViewBehaviour.UnitViewModel!.IsMirrored);
        // Stepping just past the raise duration lets the raise finish while the slide across the
        // two empty cells is still running; the next assertion guards that timing.
        level.Host.StepSeconds(level.Assets.PlayerViewConfig.RaiseWeaponAnimationInfo.Duration + 0.02f);
        Assert.True(level.View.PlayerViewMoveController.IsBlocking, "the slide should still be in its main phase");
        // Euler angles read back between 0 and 360, so a raise to -60, for example, appears as
        // 300.
        Assert.Equal(360f - raised.Z, holder.Transform.LocalEulerAngles.Z, 1);

        level.StepUntilIdle();
        level.Host.StepSeconds(0.5f);
        var z = holder.Transform.LocalEulerAngles.Z;
        // A tiny negative angle reads as nearly 360, so both ends of the range count as lowered.
        Assert.True(z < 0.5f || z > 359.5f, $"weapon left at {z} degrees");
        // Beating a 1 from 1 gives 2: still a bat, so the very same weapon stays in the hand.
        Assert.Same(weapon, holder.currentWeapon);
    }

    [Fact]
    public void Turning_round_twice_restores_the_unit()
    {
        using var level = new TestLevel(new[] { "S E1" });
        var model = level.View.PlayerViewBehaviour.UnitViewModel!;
        var holder = model.WeaponHolder!.Transform.LocalPosition;
        var sprite = model.WeaponHolder.currentWeapon!.spriteRenderers[0];
        // Captured before any turn. Looking up must leave the mirroring alone, left must negate
        // the holder's x, and right must bring back exactly these values, so repeated turns cannot
        // accumulate drift.
        var flip = (model.BodySpriteRenderer!.FlipX, sprite.FlipX, sprite.Transform.LocalPosition);

        model.TryLookAtSide(Core.Common.Side.Top);
        Assert.False(model.IsMirrored);
        model.TryLookAtSide(Core.Common.Side.Left);
        Assert.True(model.IsMirrored);
        Assert.Equal(-holder.X, model.WeaponHolder.Transform.LocalPosition.X, 4);
        model.TryLookAtSide(Core.Common.Side.Right);

        Assert.Equal(holder, model.WeaponHolder.Transform.LocalPosition);
        Assert.Equal(flip, (model.BodySpriteRenderer.FlipX, sprite.FlipX, sprite.Transform.LocalPosition));
    }
}
