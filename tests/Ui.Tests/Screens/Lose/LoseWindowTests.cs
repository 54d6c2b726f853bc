/*
 * Tests the lose windows: which one opens for each fail type, what it shows, and what its buttons
 * report back. Every test creates a LoseWindowController over a fake level and a small weapon
 * table, then casts its LoseWindow to the expected type. Weapon pictures come from the table by
 * level, and the windows place them in holders for player and enemy. Tests that press buttons
 * settle the fixture first, and settle it again before checking that the window has gone.
 */
using Core.Managers.Level;
using Engine;
using TestSupport.Levels;
using TestSupport.Screens;
using Ui.Tests.Screens.Support;
using View.Tools;
using View.UI.Unit;
using View.UI.Weapons;
using View.Unit;
using View.Windows;
using View.Windows.Templates;

namespace Ui.Tests.Screens.Lose;

public sealed class LoseWindowTests : IDisposable
{
    /// <summary>Bat up to 5, dagger up to 100, sword above.</summary>
    private sealed class Weapons : IWeaponsUIConfig
    {
        /// <summary>
        /// Rows must stay in ascending order, because the lookup takes the first limit that is high
        /// enough. The int.MaxValue row matches any level above 100.
        /// </summary>
        private readonly (int Level, WeaponUI Picture)[] rows =
        {
            (5, WeaponPictures.Build(WeaponType.Bat)),
            (100, WeaponPictures.Build(WeaponType.Dagger)),
            (int.MaxValue, WeaponPictures.Build(WeaponType.Sword)),
        };

        public WeaponUI GetWeaponUIByLevel(int level)
        {
            foreach (var row in rows)
            {
                // Limits are inclusive. Level 12 passes over 5 and stops at 100, giving the
                // dagger, while 5 itself and everything below it, negatives included, give the
                // bat.
                if (row.Level >= level) return row.Picture;
            }

            return rows[^1].Picture;
        }
    }

    private readonly ScreensFixture fx = new();
    private readonly Weapons weapons = new();

    public void Dispose() => fx.Dispose();

    /// <summary>The unit at the start with number 12, an enemy of 40 right beside it.</summary>
    private FakeLevelManager Level(int number = 12)
    {
        // The enemy stands directly to the right of the start, so one swipe to the right is enough
        // to meet it.
        var level = new FakeLevelManager(new TestLevel(new TestLevelConfig(new[] { "S E40 ." }, number, 30f)));
        return level;
    }

    [Theory]
    [InlineData(FailType.LessNumberOnFinish, typeof(OnFinishLoseWindow))]
    [InlineData(FailType.LessOrEqualZero, typeof(NegativeNumberLoseWindow))]
    [InlineData(FailType.OutOfTime, typeof(LoseWithTimerWindow))]
    [InlineData(FailType.LessNumberOnEnemy, typeof(OnEnemyLoseWindow))]
    public void Each_fail_type_opens_its_window(FailType failType, Type windowType)
    {
        var controller = new LoseWindowController(fx.Windows, failType, Level(), weapons, null, null);
        Assert.IsType(windowType, controller.LoseWindow);
        // The revive placement must be offered for the out-of-time case and for none of the other
        // fail types.
        Assert.Equal(failType == FailType.OutOfTime, fx.Api.offers.Contains(LoseWindowController.REVIVE_PLACEMENT));
    }

    [Theory]
    [InlineData(FailType.None)]
    [InlineData((FailType)99)]
    public void Unknown_fail_type_is_refused(FailType failType)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new LoseWindowController(fx.Windows, failType, Level(), weapons, null, null));
        // The exception must carry both the parameter's name and the refused value, so a caller
        // can see which fail type was passed.
        Assert.Equal("failType", error.ParamName);
        Assert.Equal(failType, error.ActualValue);
    }

    [Fact]
    public void Enemy_window_mirrors_the_enemy_weapon_only()
    {
        var level = Level();
        level.Test.Player.SetLevel(12);
        // The swipe moves the unit into the enemy of 40, which gives the window an enemy whose
        // number and weapon it can show.
        level.Test.Input.Swipe(1f, 0f);

        var window = (OnEnemyLoseWindow)new LoseWindowController(fx.Windows, FailType.LessNumberOnEnemy, level, weapons, null, null).LoseWindow!;

        Assert.Equal("12", window.playerLevelText!.Content);
        Assert.Equal("40", window.enemyLevelText!.Content);
        var player = (WeaponUI)window.playerWeaponHolder!.currentWeapon!;
        var enemy = (WeaponUI)window.enemyWeaponHolder!.currentWeapon!;
        Assert.Equal(WeaponType.Dagger, player.WeaponType);
        // 12 and 40 both fall in the row up to 100, so the two holders show the same table entry.
        // Mirroring the enemy's picture must therefore leave the player's unchanged, as the
        // opposite signs of the scales below confirm.
        Assert.Equal(WeaponType.Dagger, enemy.WeaponType);
        Assert.True(player.icons[0].Transform.LocalScale.X > 0f);
        Assert.True(enemy.icons[0].Transform.LocalScale.X < 0f);
    }

    [Fact]
    public void Negative_number_shows_the_number_and_the_first_picture()
    {
        var level = Level();
        level.Test.Player.SetLevel(-3);
        var window = (NegativeNumberLoseWindow)new LoseWindowController(fx.Windows, FailType.LessOrEqualZero, level, weapons, null, null).LoseWindow!;

        Assert.Equal("-3", window.playerLevelText!.Content);
        // -3 is below the first limit of 5, so the lookup ends at the first row and yields the
        // bat.
        Assert.Equal(WeaponType.Bat, window.playerWeaponHolder!.currentWeapon!.WeaponType);
    }

    [Fact]
    public void Out_of_time_offers_the_added_seconds_and_revives_whatever_the_ad_does()
    {
        var level = Level();
        // Both texts must be built from this value, so it is set before the controller opens the
        // window.
        level.AddedSecondsByRevive = 15;
        LoseWindowController? revived = null;
        var controller = new LoseWindowController(fx.Windows, FailType.OutOfTime, level, weapons, null, c => revived = c);
        var window = (LoseWithTimerWindow)controller.LoseWindow!;
        fx.Settle();
        Assert.Equal("+15", window.addedTimeText!.Content);
        Assert.Equal("Get 15 seconds to keep playing!", window.infoText!.Content);

        window.addTimeByAdsButton!.button!.Press();
        // Pressing the button only starts the ad; the revive has to wait until the ad is closed.
        Assert.Null(revived);
        fx.Api.CloseRewarded(false); // closed early

        // The ad was closed without a reward, yet the revive callback runs and receives the
        // controller that raised it.
        Assert.Same(controller, revived);
        fx.Settle();
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void Exit_and_try_again_both_mean_try_again()
    {
        int tries = 0;
        // Both windows share one counter through the same callback argument, so a total of 2 shows
        // that the exit button reports a retry just like the try-again button.
        var first = (LoseWindow)new LoseWindowController(fx.Windows, FailType.LessOrEqualZero, Level(), weapons, _ => tries++, null).LoseWindow!;
        var second = (LoseWindow)new LoseWindowController(fx.Windows, FailType.LessOrEqualZero, Level(), weapons, _ => tries++, null).LoseWindow!;
        fx.Settle();

        first.exitButton!.button!.Press();
        second.tryAgainButton!.button!.Press();

        Assert.Equal(2, tries);
        fx.Settle();
        Assert.False(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void Mirroring_a_picture_twice_restores_it()
    {
        var picture = EngineObject.Instantiate(WeaponPictures.Build(WeaponType.Spear));
        var icon = picture.icons[0].Transform;
        // Position, angle and scale all get checked, because a mirror that flipped only some of
        // them would not come back to the start after two calls.
        icon.LocalPosition = new System.Numerics.Vector3(12f, 3f, 0f);
        icon.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 30f);

        picture.MirrorByX();
        // One mirror changes the sign of x, from 12 to -12, which shows that the call does
        // something before the second one undoes it.
        Assert.Equal(-12f, icon.LocalPosition.X, 3);
        picture.MirrorByX();

        Assert.Equal(12f, icon.LocalPosition.X, 3);
        Assert.Equal(30f, icon.LocalEulerAngles.Z, 2);
        Assert.Equal(1f, icon.LocalScale.X, 3);
    }

    /// <summary>A table whose picture has no images: on its own it would show nothing.</summary>
    private sealed class BareWeapons : IWeaponsUIConfig
    {
        private readonly WeaponUI spear;

        public BareWeapons()
        {
            // The weapon type is set but no icons are added, so the type is the only thing the
            // window can use to find a replacement picture.
            var template = GameObject.CreateTemplate("Spear");
            spear = template.AddComponent<WeaponUI>();
            spear.weaponType = WeaponType.Spear;
        }

        /// <summary>
        /// The same picture is returned for every level, so the number shown by the window has no
        /// influence on this case.
        /// </summary>
        public WeaponUI GetWeaponUIByLevel(int level) => spear;
    }

    [Fact]
    public void A_picture_without_images_is_shown_with_the_screens_picture_of_the_same_weapon()
    {
        var window = (NegativeNumberLoseWindow)new LoseWindowController(fx.Windows, FailType.LessOrEqualZero, Level(), new BareWeapons(), null, null).LoseWindow!;

        var picture = Assert.IsType<WeaponUI>(window.playerWeaponHolder!.currentWeapon);
        Assert.Equal(WeaponType.Spear, picture.WeaponType);
        // The sprite's name shows that the replacement was picked by weapon type: a spear without
        // images becomes the screen's own spear, not some default weapon.
        Assert.Equal("weapons/ui_spear", picture.icons[0].Sprite!.Name);
    }
}
