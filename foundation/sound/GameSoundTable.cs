using System.Numerics;
using DovraCommon.SoundManager;
using Engine;
using Engine.Audio;

namespace DOVRACommon.SoundManager.Configs;

/// <summary>
/// The game's sound table, built in code over the packaged clips in assets/sounds (one file per key), with the
/// playing-sound template. <see cref="Register"/> makes it the resource the sound manager starts from.
/// </summary>
public static class GameSoundTable
{
    public const string WRAPPER_TEMPLATE_NAME = "AudioSourceWrapper";

    public const string BUTTON = "button";
    public const string COIN = "coin";
    public const string COINS_COLLECTED = "coins_collected";
    public const string WIN = "win";
    public const string LOSE = "lose";
    public const string WHOOSH = "whoosh";
    public const string BOOSTER = "booster";
    public const string NEGATIVE = "negative";
    public const string ENEMY_KILL = "enemy_kill";
    public const string TIMER_TICK = "timer_tick";
    public const string TIMER_WARNING = "timer_warning";
    public const string POPUP_OPEN = "popup_open";
    public const string POPUP_CLOSE = "popup_close";
    public const string STAR = "star";
    public const string MULTIPLIER_TICK = "multiplier_tick";
    public const string REWARD = "reward";
    public const string UNLOCK = "unlock";

    /// <summary>Every key the game plays, in table order.</summary>
    public static readonly string[] Keys =
    {
        BUTTON, COIN, COINS_COLLECTED, WIN, LOSE, WHOOSH, BOOSTER, NEGATIVE, ENEMY_KILL, TIMER_TICK,
        TIMER_WARNING, POPUP_OPEN, POPUP_CLOSE, STAR, MULTIPLIER_TICK, REWARD, UNLOCK,
    };

    /// <summary>Builds the table and registers it as the "SoundManagerConfig" resource.</summary>
    public static SoundManagerConfig Register()
    {
        var config = Create();
        Resources.RegisterAsset(nameof(SoundManagerConfig), config);
        SoundManagerConfig.ResetInstance();
        return config;
    }

    public static SoundManagerConfig Create()
    {
        var config = ConfigAsset.Create<SoundManagerConfig>();
        config.audioSourceWrapperPrefab = CreateWrapperTemplate();
        foreach (var key in Keys)
        {
            var sound = ConfigAsset.Create<SoundConfig>();
            sound.Name = key;
            var clip = AudioClip.Load(key);
            if (clip is not null)
            {
                sound.clips.Add(clip);
            }

            sound.volumeRange = new Vector2(1f, 1f);
            sound.pitchRange = new Vector2(1f, 1f);
            Tune(key, sound, config);
            config.soundsConfigs.Add(new SoundConfigInfo(key, sound));
        }

        return config;
    }

    /// <summary>The template every play is copied from: an audio source and its wrapper.</summary>
    public static AudioSourceWrapper CreateWrapperTemplate()
    {
        var template = GameObject.CreateTemplate(WRAPPER_TEMPLATE_NAME, typeof(AudioSource));
        var wrapper = template.AddComponent<AudioSourceWrapper>();
        wrapper.Source = template.GetComponent<AudioSource>();
        return wrapper;
    }

    // Designer values: sounds that come in bursts are limited so that a shower of coins stays one sound.
    private static void Tune(string key, SoundConfig sound, SoundManagerConfig config)
    {
        switch (key)
        {
            case COIN:
                sound.volumeRange = new Vector2(0.8f, 0.9f);
                sound.pitchRange = new Vector2(0.95f, 1.08f);
                config.soundsLimiter[key] = 3;
                break;
            case WHOOSH:
                sound.pitchRange = new Vector2(0.94f, 1.06f);
                config.soundsLimiter[key] = 1;
                break;
            case ENEMY_KILL:
            case BOOSTER:
            case NEGATIVE:
                sound.pitchRange = new Vector2(0.97f, 1.03f);
                config.soundsLimiter[key] = 2;
                break;
            case MULTIPLIER_TICK:
            case TIMER_TICK:
                sound.volumeRange = new Vector2(0.7f, 0.7f);
                config.soundsLimiter[key] = 1;
                break;
            case WIN:
            case LOSE:
                sound.shouldIgnoreLimit = true;
                break;
        }
    }
}
