/*
 * Checks how level settings are looked up and where the environment pieces around the board are
 * placed. The first test compares the strict lookup with the one that falls back to a default; the
 * second feeds CreateEnvironment two made-up mappings from viewport height to world height, so no
 * camera is involved.
 */
using Engine;
using View.LevelSetting;
using View.Tests.Levels;

namespace View.Tests.LevelSettings;

public class SettingTests
{
    [Fact]
    public void None_means_the_default_setting_and_a_missing_one_falls_back_with_an_error()
    {
        using var level = new TestLevel(new[] { "S E1" });
        var storage = level.Assets.LevelsSettingStorage;
        Assert.NotNull(storage.GetLevelSettingConfig(LevelSettingType.None, out var found));
        Assert.Equal(LevelSettingType.Forest, found);

        // The level itself uses Forest, so the City entry can be removed after it is built.
        storage.levelSettingConfigs.RemoveAll(e => e.levelSettingType == LevelSettingType.City);
        Assert.Null(storage.GetLevelSettingConfig(LevelSettingType.City, out _));
        // The sink is added only after the strict lookup, so the error found below comes from the
        // fallback call.
        var sink = new CapturingLogSink();
        Log.AddLocalSink(sink);
        try
        {
            Assert.NotNull(storage.GetLevelSettingConfigOrDefault(LevelSettingType.City, out found));
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        Assert.Equal(LevelSettingType.Forest, found);
        Assert.True(sink.Contains(LogLevel.Error, "no config for the setting City"));
    }

    [Fact]
    public void Environment_hugs_the_board_or_stops_at_the_screen_margin()
    {
        using var level = new TestLevel(new[] { "S E1" });
        var board = level.View.BoardView.GetBorderBounds();
        var config = level.View.LevelViewConfig.levelSettingConfig;
        var gap = level.Assets.BoardViewConfig.GetScaledValue(config.EnvironmentTopBottomOffsetsFromBoard.maxValue);

        // A view far taller than the board: the margin lines win, the pieces stand at them.
        level.View.LevelEnvironmentController.CreateEnvironment(v => (v - 0.5f) * 100f, false);
        // View 0 is the top piece and view 1 the bottom one. Viewport 0 to 1 maps to -50 to 50, so
        // the top margin line at 1 - maxValue lies at (0.5 - maxValue) * 100.
        var top = level.View.LevelEnvironmentController.EnvironmentViews[0].GetBorderBounds();
        var bottom = level.View.LevelEnvironmentController.EnvironmentViews[1].GetBorderBounds();
        Assert.Equal((0.5f - config.EnvironmentYTopBottomOffsetsFromCameraBorder.maxValue) * 100f, top.Min.Y, 2);
        Assert.Equal((config.EnvironmentYTopBottomOffsetsFromCameraBorder.minValue - 0.5f) * 100f, bottom.Max.Y, 2);
        // Clears the first pair so that index 0 below is the newly created top piece.
        level.View.LevelEnvironmentController.DespawnAll();

        // A view no taller than the board: the pieces keep their gap from the board.
        level.View.LevelEnvironmentController.CreateEnvironment(v => board.Center.Y + (v - 0.5f) * board.Size.Y, false);
        // Here viewport 1 is the board's top edge, so a margin line would cut into the board and
        // the gap above it decides instead.
        top = level.View.LevelEnvironmentController.EnvironmentViews[0].GetBorderBounds();
        Assert.Equal(board.Max.Y + gap, top.Min.Y, 2);
        Assert.Equal(board.Center.X, top.Center.X, 2);
    }
}
