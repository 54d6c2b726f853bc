using DovraCommon.QualitySettings.Core;
using Engine;

namespace Foundation.Tests.Quality;

/// <summary>Writes each adjustment into a shared journal as "name:type".</summary>
public sealed class RecordingOptimiser : QualityOptimiser
{
    public static readonly List<string> Journal = new();

    public override void AdjustSettings(QualityLevelType qualityLevelType) => Journal.Add(Name + ":" + qualityLevelType);
}
