/*
 * Checks how the quality manager translates between engine level indexes and its own level types,
 * and how a level change reaches the optimisers in the scene. The tests touch static state: the
 * database lookup, the engine's levels and the optimiser journal. The constructor therefore clears
 * the journal, and Dispose puts the lookup back before it releases the host.
 */
using DovraCommon.QualitySettings.Core;
using Engine;
using Engine.Hosting;

namespace Foundation.Tests.Quality;

public sealed class QualitySettingsManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Captured in a field initialiser, before a test body can replace the lookup.
    /// </summary>
    private readonly Func<BaseQualitySettingsDatabase?> previousLookup = QualitySettingsManager.SettingsDatabaseLookup;

    public QualitySettingsManagerTests()
    {
        RecordingOptimiser.Journal.Clear();
    }

    public void Dispose()
    {
        QualitySettingsManager.SettingsDatabaseLookup = previousLookup;
        host.Dispose();
    }

    [Theory]
    [InlineData(0, QualityLevelType.Low)]
    [InlineData(1, QualityLevelType.Medium)]
    [InlineData(2, QualityLevelType.High)]
    [InlineData(3, QualityLevelType.High)]
    public void Engine_levels_map_by_name(int index, QualityLevelType expected)
    {
        // Index 3, "Very High", shares the type High with index 2, so the mapping cannot be
        // reversed exactly.
        Engine.QualitySettings.SetLevelNames(new[] { "Low", "Medium", "High", "Very High" });
        Assert.Equal(expected, QualitySettingsManager.QualityLevelIndexToQualityLevelType(index));
    }

    [Theory]
    [InlineData(QualityLevelType.Low, 0)]
    [InlineData(QualityLevelType.High, 2)]
    [InlineData(QualityLevelType.None, 2)]
    public void Types_map_back_to_the_first_level_of_that_name_or_the_last(QualityLevelType type, int index)
    {
        // None matches no level name and falls to the last index, 2.
        Assert.Equal(index, QualitySettingsManager.QualityTypeToLevelIndex(type));
    }

    [Fact]
    public void Without_a_database_nothing_changes_the_level()
    {
        Assert.Equal("High", QualitySettingsManager.GetCurrentQualityName());
        Assert.Null(QualitySettingsManager.GetCurrentQualitySettings());
        Assert.False(QualitySettingsManager.TrySetQualityLevel(QualityLevelType.Low));
        Assert.Equal(2, Engine.QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void A_change_reaches_the_optimisers_last_subscribed_first_and_skips_destroyed_ones()
    {
        QualitySettingsManager.SettingsDatabaseLookup = ConfigAsset.Create<TestQualityDatabase>;
        new GameObject("first").AddComponent<RecordingOptimiser>();
        var gone = new GameObject("gone").AddComponent<RecordingOptimiser>();
        new GameObject("last").AddComponent<RecordingOptimiser>();
        // Destroyed only after it has subscribed, so the later change has to pass over it.
        EngineObject.DestroyImmediate(gone.GameObject);
        // Adding an optimiser adjusts it at once to the current level, which is why "gone" still
        // has an entry. The journal is then cleared to leave only what the change writes.
        Assert.Equal(new[] { "first:High", "gone:High", "last:High" }, RecordingOptimiser.Journal);
        RecordingOptimiser.Journal.Clear();

        // High is already current, so the call returns false and adds nothing to the journal.
        Assert.False(QualitySettingsManager.TrySetQualityLevel(QualityLevelType.High));
        Assert.True(QualitySettingsManager.TrySetQualityLevel(QualityLevelType.Low));

        Assert.Equal(0, Engine.QualitySettings.GetQualityLevel());
        Assert.Equal(new[] { "last:Low", "first:Low" }, RecordingOptimiser.Journal);
        Assert.Equal(0.5f, QualitySettingsManager.GetCurrentQualitySettings()!.particleAmountMultiply);
    }
}
