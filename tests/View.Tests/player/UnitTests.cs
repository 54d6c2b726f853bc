using View.Tests.Levels;
using View.Unit;

namespace View.Tests.Player;

[Collection("Engine")]
public class UnitTests
{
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

    [Theory]
    [InlineData(1, WeaponType.Bat)]
    [InlineData(5, WeaponType.Bat)]
    [InlineData(6, WeaponType.SpikedBat)]
    [InlineData(-3, WeaponType.Bat)]
    [InlineData(int.MaxValue, WeaponType.Sword)]
    public void WeaponIsTheFirstRowAtOrAboveTheNumber(int number, WeaponType expected)
    {
        using var level = new TestLevel(new[] { "S E1" });
        Assert.Equal(expected, level.Assets.WeaponsConfig.GetInGameWeaponByLevel(number).WeaponType);
    }

    [Fact]
    public void AnEmptyWeaponTableIsAClearError()
    {
        var config = Engine.ConfigAsset.Create<WeaponsConfig>();
        var error = Assert.Throws<InvalidOperationException>(() => config.GetInGameWeaponByLevel(3));
        Assert.Contains("empty weapons list", error.Message);
    }

    [Fact]
    public void BadgeWidensWithTheNumberAndEndsOnTheModelsNumber()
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
