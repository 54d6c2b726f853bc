namespace KorvexSdk.Config;

/// <summary>
/// The game's values that change without an app update: the <c>game_settings</c> part of the
/// remote configuration. Field names are the remote keys and the sheet names, so they stay
/// snake_case. A new record has every text null and every integer 0.
/// </summary>
[Serializable]
public class KorvexGameConfig
{
    [KorvexJson("LevelSequence", true)]
    public string? levels_easy_sequence;

    [KorvexJson("LevelSequence", true)]
    public string? levels_hard_sequence;

    [KorvexBool]
    public int should_use_easy_hard_sequence;

    [KorvexJson("LevelSequence", true)]
    public string? levels_general_sequence;

    [KorvexJson("LevelSequence", true)]
    public string? levels_tutorial_sequence;

    [KorvexRange(0, 1_000_000)]
    public int added_coins_by_ads;

    /// <summary>A revive always gives time back, so at least one second.</summary>
    [KorvexRange(1, 3600)]
    public int added_seconds_by_revive;

    [KorvexJson("BoostersRemoteConfig", false)]
    public string? boosters_remote_config;

    [KorvexBool]
    public int is_subtract_booster_multiple_interactions;
}
