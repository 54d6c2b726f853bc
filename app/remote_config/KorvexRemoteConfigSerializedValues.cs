using DovraCommon.Json;
using Engine;
using Engine.Json;
using KorvexSdk.Config;
using RemoteConfigs.Boosters;
using RemoteConfigs.Level;

namespace RemoteConfigs;

/// <summary>
/// A design-time holder of typed copies of the game config's JSON texts, so that the level sequences and the
/// boosters can be looked at and edited as records instead of text. No run-time code reads it.
/// </summary>
public class KorvexRemoteConfigSerializedValues : Behaviour
{
    public LevelSequenceRemoteConfig? levels_easy_sequence;
    public LevelSequenceRemoteConfig? levels_hard_sequence;
    public LevelSequenceRemoteConfig? levels_general_sequence;
    public LevelSequenceRemoteConfig? levels_tutorial_sequence;
    public BoostersRemoteConfig? boosters_remote_config;

    /// <summary>Takes typed copies of the record's texts; a text that cannot be read is logged and leaves no copy.</summary>
    public void ReadFrom(KorvexGameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        levels_easy_sequence = DovraJson.GetFromJson<LevelSequenceRemoteConfig>(config.levels_easy_sequence);
        levels_hard_sequence = DovraJson.GetFromJson<LevelSequenceRemoteConfig>(config.levels_hard_sequence);
        levels_general_sequence = DovraJson.GetFromJson<LevelSequenceRemoteConfig>(config.levels_general_sequence);
        levels_tutorial_sequence = DovraJson.GetFromJson<LevelSequenceRemoteConfig>(config.levels_tutorial_sequence);
        boosters_remote_config = DovraJson.GetFromJson<BoostersRemoteConfig>(config.boosters_remote_config);
    }

    /// <summary>Writes the copies back as the record's texts; a key without a copy keeps its text.</summary>
    public void WriteTo(KorvexGameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.levels_easy_sequence = Write(levels_easy_sequence) ?? config.levels_easy_sequence;
        config.levels_hard_sequence = Write(levels_hard_sequence) ?? config.levels_hard_sequence;
        config.levels_general_sequence = Write(levels_general_sequence) ?? config.levels_general_sequence;
        config.levels_tutorial_sequence = Write(levels_tutorial_sequence) ?? config.levels_tutorial_sequence;
        config.boosters_remote_config = Write(boosters_remote_config) ?? config.boosters_remote_config;
    }

    // Field JSON, like the records themselves: computed properties stay out of the text.
    private static string? Write(object? copy) => copy is null ? null : JsonUtility.ToJson(copy);
}
