using DovraCommon.SoundManager;
using Engine;

namespace DOVRACommon.SoundManager.Controllers;

/// <summary>
/// Keeps a minimum pause, per key, between the end of one play and the start of the next: a delayed key never
/// overlaps itself. Pauses run down in scaled game time.
/// </summary>
public sealed class SoundDelaysController
{
    private readonly List<DelayByKey> delays = new();
    private readonly Dictionary<string, AudioSourceWrapper> activeSounds = new(StringComparer.Ordinal);
    private readonly List<string> finishedKeys = new();

    public IReadOnlyList<DelayByKey> Delays => delays;

    public bool CanPlaySound(string key)
    {
        for (var i = 0; i < delays.Count; i++)
        {
            if (delays[i].key == key)
            {
                return false;
            }
        }

        if (activeSounds.TryGetValue(key, out var playing))
        {
            if (playing.IsAlive())
            {
                return false;
            }

            // Destroyed without finishing (its scene went): it must not hold the key for good.
            activeSounds.Remove(key);
        }

        return true;
    }

    public void AddSoundToCheck(string key, AudioSourceWrapper playing)
    {
        if (!CanPlaySound(key))
        {
            return;
        }

        activeSounds[key] = playing;
        playing.OnFinished += OnSoundFinished;
    }

    public void Tick(float deltaTime)
    {
        for (var i = delays.Count - 1; i >= 0; i--)
        {
            delays[i].delay -= deltaTime;
            if (delays[i].delay <= 0f)
            {
                delays.RemoveAt(i);
            }
        }
    }

    private void OnSoundFinished(AudioSourceWrapper finished)
    {
        finishedKeys.Clear();
        foreach (var pair in activeSounds)
        {
            if (ReferenceEquals(pair.Value, finished))
            {
                finishedKeys.Add(pair.Key);
            }
        }

        foreach (var key in finishedKeys)
        {
            finished.OnFinished -= OnSoundFinished;
            delays.Add(new DelayByKey(key, finished.DelayBetweenSounds));
        }

        if (finishedKeys.Count > 0)
        {
            activeSounds.Remove(finishedKeys[^1]);
        }

        finishedKeys.Clear();
    }
}
