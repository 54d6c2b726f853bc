using Core.Boosters;
using Core.Currency;
using Core.Level;
using Core.Managers.Level;
using Engine;
using Game.Boosters;
using Game.Generator;
using Game.Remote;
using KorvexSdk.Config;
using Newtonsoft.Json;
using RemoteConfigs.Boosters;

namespace RemoteConfigs.Level;

/// <summary>
/// Turns the remote level-sequence and boosters texts into the generators' configurations, the
/// per-sequence coin rewards and the boosters on sale.
/// </summary>
public static class LevelRemoteUtilities
{
    public const string TUTORIAL_SEQUENCE_KEY = nameof(KorvexGameConfig.levels_tutorial_sequence);
    public const string EASY_SEQUENCE_KEY = nameof(KorvexGameConfig.levels_easy_sequence);
    public const string HARD_SEQUENCE_KEY = nameof(KorvexGameConfig.levels_hard_sequence);
    public const string GENERAL_SEQUENCE_KEY = nameof(KorvexGameConfig.levels_general_sequence);
    public const string BOOSTERS_KEY = nameof(KorvexGameConfig.boosters_remote_config);

    /// <summary>Parses a level-sequence text; throws a <see cref="JsonException"/> when it is not JSON of that shape.</summary>
    public static LevelSequenceRemoteConfig? CreateRemoteConfig(string json)
    {
        return JsonConvert.DeserializeObject<LevelSequenceRemoteConfig>(json);
    }

    /// <summary>The generator configuration of one sequence and its coin reward; the text must parse and have a level list.</summary>
    public static GeneratorConfig CreateGeneratorConfig(string json, out int coinsReward)
    {
        var remote = CreateRemoteConfig(json) ?? throw new JsonSerializationException("the text holds no level sequence");
        if (remote.levels == null)
        {
            throw new JsonSerializationException("the level sequence has no \"levels\" array");
        }

        var config = new GeneratorConfig
        {
            randomLevelsDifficulties = remote.randomSequences ?? new List<DifficultyType>(),
        };
        foreach (var level in remote.levels)
        {
            config.levelSequence.Add(new LevelData(level.levelKey, level.difficultyType, level.timer));
        }

        coinsReward = remote.coinsReward;
        return config;
    }

    /// <summary>
    /// Builds every configured sequence (tutorial first, then easy and hard, or general) from the live
    /// record, and fills the coin rewards of <see cref="GlobalRemoteData"/>. A sequence text that does not
    /// parse or has no level list is logged and replaced by the packaged default text, so the game always
    /// has every sequence it runs.
    /// </summary>
    public static Dictionary<LevelSequenceType, GeneratorConfig> CreateGeneratorConfigs(KorvexGameConfig live, KorvexGameConfig defaults)
    {
        var result = new Dictionary<LevelSequenceType, GeneratorConfig>();
        Add(result, LevelSequenceType.Tutorial, TUTORIAL_SEQUENCE_KEY, live.levels_tutorial_sequence, defaults.levels_tutorial_sequence);
        if (live.should_use_easy_hard_sequence == 1)
        {
            Add(result, LevelSequenceType.Easy, EASY_SEQUENCE_KEY, live.levels_easy_sequence, defaults.levels_easy_sequence);
            Add(result, LevelSequenceType.Hard, HARD_SEQUENCE_KEY, live.levels_hard_sequence, defaults.levels_hard_sequence);
        }
        else
        {
            Add(result, LevelSequenceType.General, GENERAL_SEQUENCE_KEY, live.levels_general_sequence, defaults.levels_general_sequence);
        }

        return result;
    }

    /// <summary>The boosters record from the live text, or from the packaged default when the live one does not parse.</summary>
    public static BoostersRemoteConfig ReadBoosters(string? live, string? packaged)
    {
        if (TryReadBoosters(live, out var config, out var error))
        {
            return config;
        }

        Log.Error($"Remote value \"{BOOSTERS_KEY}\" is unusable ({error}); the packaged default is used.");
        if (TryReadBoosters(packaged, out config, out error))
        {
            return config;
        }

        Log.Error($"The packaged default of \"{BOOSTERS_KEY}\" is unusable too ({error}); no booster is offered.");
        return new BoostersRemoteConfig();
    }

    /// <summary>The boosters configuration and the purchase offers of every present and enabled booster, add number first.</summary>
    public static (Config Config, BuyBoostersInfos BuyInfos) ParseBoosters(BoostersRemoteConfig remote)
    {
        var config = new Config();
        var offers = new BuyBoostersInfos();
        if (remote.addNumberBooster is { isEnabled: true } add)
        {
            Append(new AddNumberBooster(add.addNumber), add);
        }

        if (remote.freezeTimerBooster is { isEnabled: true } freeze)
        {
            Append(new FreezeTimerBooster(freeze.freezeSeconds), freeze);
        }

        if (remote.rightPathBooster is { isEnabled: true } rightPath)
        {
            Append(new RightPathBooster(), rightPath);
        }

        return (config, offers);

        void Append(IBooster booster, BaseBoosterRemoteConfig record)
        {
            config.boosters.Add(booster);
            offers.buyBoostersInfos.Add(new BuyBoosterInfo(record.BoosterType, record.buyAmount, new CurrencyData(CurrencyKey.Coins, record.coinsPrice)));
        }
    }

    private static bool TryReadBoosters(string? text, out BoostersRemoteConfig config, out string error)
    {
        config = new BoostersRemoteConfig();
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty";
            return false;
        }

        try
        {
            config = Engine.Json.JsonUtility.FromJson<BoostersRemoteConfig>(text) ?? new BoostersRemoteConfig();
            error = string.Empty;
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            error = exception.Message;
            return false;
        }
    }

    private static void Add(Dictionary<LevelSequenceType, GeneratorConfig> result, LevelSequenceType sequence, string key, string? live, string? packaged)
    {
        if (!TryCreate(live, out var config, out var reward, out var error))
        {
            Log.Error($"Remote value \"{key}\" is unusable ({error}); the packaged default is used.");
            if (!TryCreate(packaged, out config, out reward, out error))
            {
                Log.Error($"The packaged default of \"{key}\" is unusable too ({error}); the {sequence} sequence has no levels.");
                config = new GeneratorConfig();
                reward = 0;
            }
        }

        result[sequence] = config;
        GlobalRemoteData.CoinsReward[sequence] = reward;
    }

    private static bool TryCreate(string? text, out GeneratorConfig config, out int reward, out string error)
    {
        config = new GeneratorConfig();
        reward = 0;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty";
            return false;
        }

        try
        {
            config = CreateGeneratorConfig(text, out reward);
            error = string.Empty;
            return true;
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return false;
        }
    }
}
