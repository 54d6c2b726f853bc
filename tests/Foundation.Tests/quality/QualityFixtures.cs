/*
 * Gives tests a database with three distinct answers: a halved particle multiplier for Low, null
 * for None, and an info with its multiplier left at the default for other levels.
 */
using DovraCommon.QualitySettings.Core;

namespace Foundation.Tests.Quality;

/// <summary>A database whose Low level halves particles.</summary>
public sealed class TestQualityDatabase : BaseQualitySettingsDatabase
{
    public override BaseQualitySettingsInfo? GetQualitySetting(QualityLevelType qualityLevelType) => qualityLevelType switch
    {
        QualityLevelType.Low => new BaseQualitySettingsInfo { qualityLevelType = qualityLevelType, particleAmountMultiply = 0.5f },
        QualityLevelType.None => null,
        _ => new BaseQualitySettingsInfo { qualityLevelType = qualityLevelType },
    };
}
