using Core.Boosters;
using Core.Currency;
using Core.Level;
using Core.Managers.Level;
using DovraCommon.Json;
using Engine;
using Game.Boosters;
using Game.Generator;
using Game.Remote;
using KorvexSdk.Config;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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

    /// <summary>The largest coin reward or price a remote record may set.</summary>
    public const int MAX_COINS = 1_000_000;

    /// <summary>The longest time limit a remote level may set (a day).</summary>
    public const float MAX_LEVEL_SECONDS = 86_400f;

    /// <summary>The largest amount per purchase, number added or seconds frozen a remote booster may set.</summary>
    public const int MAX_BOOSTER_VALUE = 1_000;

    /// <summary>Parses a level-sequence text; throws a <see cref="JsonException"/> when it is not JSON of that shape.</summary>
    public static LevelSequenceRemoteConfig? CreateRemoteConfig(string json)
    {
        return JsonConvert.DeserializeObject<LevelSequenceRemoteConfig>(json);
    }

    /// <summary>
    /// The generator configuration of one sequence and its coin reward. Malformed level records and random
    /// difficulties are skipped (and logged); throws a <see cref="JsonException"/> when the text is not a level
    /// sequence or leaves no level.
    /// </summary>
    public static GeneratorConfig CreateGeneratorConfig(string json, out int coinsReward)
    {
        var remote = ReadSequence(json, "level sequence", null, out string problem) ?? throw new JsonSerializationException(problem);
        return ToGeneratorConfig(remote, out coinsReward);
    }

    /// <summary>
    /// Reads a level-sequence text record by record: a level record that is not an object, lacks its key or has
    /// an unknown difficulty or an unusable timer is skipped, and so is an unknown random difficulty, each with a
    /// log line naming <paramref name="key"/>. An unusable coin reward takes <paramref name="fallbackReward"/>.
    /// Null, with the reason, when the text is not an object or leaves no level.
    /// </summary>
    public static LevelSequenceRemoteConfig? ReadSequence(string? text, string key, int? fallbackReward, out string problem)
    {
        var parsed = JsonFields.Parse(text, out problem);
        if (parsed is not JObject root)
        {
            problem = parsed == null ? problem : "not a JSON object";
            return null;
        }

        if (root["levels"] is not JArray levelTokens)
        {
            problem = "no \"levels\" array";
            return null;
        }

        var sequence = new LevelSequenceRemoteConfig { levels = new List<LevelRemoteConfig>(), randomSequences = new List<DifficultyType>() };
        for (int i = 0; i < levelTokens.Count; i++)
        {
            if (TryReadLevel(levelTokens[i], out var level, out string why))
            {
                sequence.levels.Add(level);
            }
            else
            {
                Log.Error($"Remote value \"{key}\": level {i + 1} is skipped ({why}).");
            }
        }

        if (sequence.levels.Count == 0)
        {
            problem = levelTokens.Count == 0 ? "the level list is empty" : "no level record is usable";
            return null;
        }

        if (JsonFields.Has(root, "randomSequences"))
        {
            if (root["randomSequences"] is JArray randomTokens)
            {
                for (int i = 0; i < randomTokens.Count; i++)
                {
                    var holder = new JObject { ["value"] = randomTokens[i] };
                    if (TryReadDifficulty(holder, "value", out var difficulty, out string why))
                    {
                        sequence.randomSequences.Add(difficulty);
                    }
                    else
                    {
                        Log.Error($"Remote value \"{key}\": random difficulty {i + 1} is skipped ({why}).");
                    }
                }
            }
            else
            {
                Log.Error($"Remote value \"{key}\": \"randomSequences\" is not a list; no random difficulties are used.");
            }
        }

        if (JsonFields.TryReadInt(root, "coinsReward", 0, MAX_COINS, out int reward, out string rewardProblem))
        {
            sequence.coinsReward = reward;
        }
        else
        {
            sequence.coinsReward = fallbackReward ?? 0;
            Log.Error($"Remote value \"{key}\": \"coinsReward\" is {rewardProblem}; {sequence.coinsReward} is used.");
        }

        problem = string.Empty;
        return sequence;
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

    /// <summary>
    /// The boosters record from the live text, checked value by value: a booster record that is not an object is
    /// skipped, and a switch, amount or price that is unusable (not positive, not a whole number) takes the packaged
    /// default's value for that booster, each logged. A live text that is not a JSON object gives the packaged record.
    /// </summary>
    public static BoostersRemoteConfig ReadBoosters(string? live, string? packaged)
    {
        var defaults = string.IsNullOrWhiteSpace(packaged) ? new BoostersRemoteConfig() : ReadBoostersText(packaged, BOOSTERS_KEY + " (packaged default)", null, out _);
        var parsed = ReadBoostersText(live, BOOSTERS_KEY, defaults, out string problem);
        if (parsed != null)
        {
            return parsed;
        }

        Log.Error($"Remote value \"{BOOSTERS_KEY}\" is unusable ({problem}); the packaged default is used.");
        if (defaults == null)
        {
            Log.Error($"The packaged default of \"{BOOSTERS_KEY}\" is unusable too; no booster is offered.");
        }

        return defaults ?? new BoostersRemoteConfig();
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

    private static BoostersRemoteConfig? ReadBoostersText(string? text, string key, BoostersRemoteConfig? defaults, out string problem)
    {
        var parsed = JsonFields.Parse(text, out problem);
        if (parsed is not JObject root)
        {
            problem = parsed == null ? problem : "not a JSON object";
            return null;
        }

        return new BoostersRemoteConfig
        {
            addNumberBooster = ReadBooster(root, "addNumberBooster", key, defaults?.addNumberBooster, (record, fallback, log) =>
                TryPositive(record, "addNumber", MAX_BOOSTER_VALUE, fallback?.addNumber, log, out int value)
                    ? new AddNumberBoosterRemoteConfig { addNumber = value }
                    : null),
            freezeTimerBooster = ReadBooster(root, "freezeTimerBooster", key, defaults?.freezeTimerBooster, (record, fallback, log) =>
                TryPositive(record, "freezeSeconds", MAX_BOOSTER_VALUE, fallback?.freezeSeconds, log, out int value)
                    ? new FreezeTimerBoosterRemoteConfig { freezeSeconds = value }
                    : null),
            rightPathBooster = ReadBooster(root, "rightPathBooster", key, defaults?.rightPathBooster, (_, _, _) => new RightPathBoosterRemoteConfig()),
        };
    }

    // One booster's record: its own value (made by create), then the switch, amount and price every booster shares.
    private static T? ReadBooster<T>(JObject root, string name, string key, T? fallback, Func<JObject, T?, Action<string>, T?> create)
        where T : BaseBoosterRemoteConfig
    {
        if (!JsonFields.Has(root, name))
        {
            return null;
        }

        void LogProblem(string message) => Log.Error($"Remote value \"{key}\": {name}.{message}");
        if (root[name] is not JObject record)
        {
            LogProblem(" is not a booster record and is skipped.");
            return null;
        }

        var booster = create(record, fallback, LogProblem);
        if (booster == null)
        {
            return null;
        }

        if (JsonFields.TryReadBool(record, "isEnabled", out bool isEnabled, out string problem))
        {
            booster.isEnabled = isEnabled;
        }
        else
        {
            booster.isEnabled = fallback?.isEnabled ?? false;
            LogProblem($"isEnabled is {problem}; {(booster.isEnabled ? "true" : "false")} is used.");
        }

        if (!TryPositive(record, "buyAmount", MAX_BOOSTER_VALUE, fallback?.buyAmount, LogProblem, out booster.buyAmount)
            || !TryPositive(record, "coinsPrice", MAX_COINS, fallback?.coinsPrice, LogProblem, out booster.coinsPrice))
        {
            return null;
        }

        return booster;
    }

    // A whole number from 1 to max, else the fallback when it is one; false (the booster is skipped) when neither is.
    private static bool TryPositive(JObject record, string field, int max, int? fallback, Action<string> log, out int value)
    {
        if (JsonFields.TryReadInt(record, field, 1, max, out value, out string problem))
        {
            return true;
        }

        if (fallback is > 0 && fallback <= max)
        {
            value = fallback.Value;
            log($"{field} is {problem}; the packaged default {value} is used.");
            return true;
        }

        log($"{field} is {problem} and has no packaged default; the booster is skipped.");
        return false;
    }

    private static void Add(Dictionary<LevelSequenceType, GeneratorConfig> result, LevelSequenceType sequence, string key, string? live, string? packaged)
    {
        var defaults = ReadSequence(packaged, key + " (packaged default)", 0, out string packagedProblem);
        var remote = ReadSequence(live, key, defaults?.coinsReward, out string problem);
        if (remote == null)
        {
            Log.Error($"Remote value \"{key}\" is unusable ({problem}); the packaged default is used.");
            remote = defaults;
            if (remote == null)
            {
                Log.Error($"The packaged default of \"{key}\" is unusable too ({packagedProblem}); the {sequence} sequence has no levels.");
            }
        }

        int reward = 0;
        result[sequence] = remote == null ? new GeneratorConfig() : ToGeneratorConfig(remote, out reward);
        GlobalRemoteData.CoinsReward[sequence] = reward;
    }

    private static GeneratorConfig ToGeneratorConfig(LevelSequenceRemoteConfig remote, out int coinsReward)
    {
        var config = new GeneratorConfig
        {
            randomLevelsDifficulties = remote.randomSequences ?? new List<DifficultyType>(),
        };
        foreach (var level in remote.levels ?? new List<LevelRemoteConfig>())
        {
            config.levelSequence.Add(new LevelData(level.levelKey, level.difficultyType, level.timer));
        }

        coinsReward = remote.coinsReward;
        return config;
    }

    private static bool TryReadLevel(JToken token, out LevelRemoteConfig level, out string problem)
    {
        level = new LevelRemoteConfig();
        if (token is not JObject record)
        {
            problem = "not a level record: " + token.ToString(Formatting.None);
            return false;
        }

        if (!JsonFields.TryReadString(record, "levelKey", out string levelKey, out problem) || levelKey.Length == 0)
        {
            problem = "levelKey " + (problem.Length > 0 ? problem : "empty");
            return false;
        }

        level.levelKey = levelKey;
        if (JsonFields.Has(record, "difficultyType"))
        {
            if (!TryReadDifficulty(record, "difficultyType", out level.difficultyType, out problem))
            {
                problem = "difficultyType " + problem;
                return false;
            }
        }

        if (JsonFields.Has(record, "timer"))
        {
            if (!JsonFields.TryReadFloat(record, "timer", 0f, MAX_LEVEL_SECONDS, out level.timer, out problem))
            {
                problem = "timer " + problem;
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }

    private static bool TryReadDifficulty(JObject record, string name, out DifficultyType difficulty, out string problem)
    {
        difficulty = DifficultyType.None;
        if (!JsonFields.TryReadInt(record, name, int.MinValue, int.MaxValue, out int number, out problem))
        {
            return false;
        }

        if (!Enum.IsDefined(typeof(DifficultyType), number))
        {
            problem = "not a known difficulty: " + number;
            return false;
        }

        difficulty = (DifficultyType)number;
        return true;
    }
}
